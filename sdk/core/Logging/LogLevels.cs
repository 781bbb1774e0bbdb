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
    public static bool Includes(this LogLevels levels, LogLevel logLevel) => levels.HasFlag(logLevel switch
    {
        LogLevel.Trace => LogLevels.Trace,
        LogLevel.Info => LogLevels.Info,
        LogLevel.Warning => LogLevels.Warning,
        LogLevel.Error => LogLevels.Error,
        _ => throw new ArgumentOutOfRangeException(nameof(logLevel)),
    });
}
