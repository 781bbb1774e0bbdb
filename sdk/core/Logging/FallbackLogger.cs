namespace Vorn.Sdk.Logging;

/// <summary>Writes every message straight to the engine's log, for use before the configuration is there.</summary>
public sealed class FallbackLogger : ILogger
{
    public void Log(LogLevel level, string message, ISceneObject? context, Exception? exception)
    {
        if (exception != null)
            message = message.Length == 0 ? exception.ToString() : $"{message}\n{exception}";

        EngineLog.Write(level, message);
    }
}

/// <summary>Gives a <see cref="FallbackLogger"/> for any category.</summary>
public sealed class FallbackLoggerFactory : ILoggerFactory
{
    public ILogger Create(string? category) => new FallbackLogger();
}
