namespace Vorn.Sdk.Logging;

/// <summary>A set of <see cref="LogLevel"/>s.</summary>
[Flags]
public enum LogLevels
{
    Nothing = 0,
    Trace = 1,
    Info = 2,
    Warning = 4,
    Error = 8,
    Everything = -1,
}

/// <summary>Relates single levels to sets of levels.</summary>
public static class LogLevelsExtensions
{
    public static bool Includes(this LogLevels levels, LogLevel logLevel) => levels.HasFlag(Flag(logLevel));

    /// <exception cref="ArgumentOutOfRangeException">For a value that is none of the levels.</exception>
    public static void ThrowIfUnknown(this LogLevel logLevel) => Flag(logLevel);

    private static LogLevels Flag(LogLevel logLevel) => logLevel switch
    {
        LogLevel.Trace => LogLevels.Trace,
        LogLevel.Info => LogLevels.Info,
        LogLevel.Warning => LogLevels.Warning,
        LogLevel.Error => LogLevels.Error,
        _ => throw new ArgumentOutOfRangeException(nameof(logLevel)),
    };
}
