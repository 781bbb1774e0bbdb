namespace Tillhaven.Playtest;

/// <summary>A step could not do what the script asked. The message says why, in one line.</summary>
public sealed class StepFailedException(string message) : Exception(message);
