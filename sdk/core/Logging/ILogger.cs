namespace Vorn.Sdk.Logging;

/// <summary>What a class of the kit writes its messages to. Safe on any thread.</summary>
public interface ILogger
{
    /// <param name="context">The scene object that the message is about, if any.</param>
    void Log(LogLevel level, string message, ISceneObject? context, Exception? exception);

    [LoggerMethod]
    void LogTrace(string message) => Log(LogLevel.Trace, message, null, null);

    [LoggerMethod]
    void LogInfo(string message) => Log(LogLevel.Info, message, null, null);

    [LoggerMethod]
    void LogWarning(string message) => Log(LogLevel.Warning, message, null, null);

    [LoggerMethod]
    void LogError(string message) => Log(LogLevel.Error, message, null, null);

    [LoggerMethod]
    void LogError(Exception exception, ISceneObject? context = null) => Log(LogLevel.Error, "", context, exception);

    [LoggerMethod]
    void LogError(string message, Exception exception) => Log(LogLevel.Error, message, null, exception);
}
