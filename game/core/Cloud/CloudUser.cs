namespace Tillhaven.Game;

/// <summary>An account in the cloud.</summary>
public sealed record CloudUser(string UserId, string DisplayName);
