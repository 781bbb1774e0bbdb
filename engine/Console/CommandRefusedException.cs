namespace Tillhaven.Engine;

/// <summary>
/// Thrown by a command that turns down its arguments. The console tells the message alone, as it tells a usage,
/// where any other exception comes with its trace.
/// </summary>
public sealed class CommandRefusedException(string message) : ArgumentException(message);
