namespace Vorn.Sdk.Logging;

/// <summary>How serious a message is.</summary>
public enum LogLevel
{
    Trace = 0,
    Info = 1000,
    Warning = 2000,
    Error = 3000,
}
