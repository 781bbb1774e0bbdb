namespace Tillhaven.Game;

/// <summary>The cloud could not be reached, or refused a request.</summary>
public sealed class CloudException(string message, Exception? cause = null) : Exception(message, cause);
