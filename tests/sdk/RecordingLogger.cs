using System.Collections.Concurrent;

namespace Vorn.Sdk.Tests;

/// <summary>Keeps the warnings and errors of the one class that a test hands it to.</summary>
public sealed class RecordingLogger : ILogger
{
    public ConcurrentQueue<string> Complaints { get; } = new();

    public void Log(LogLevel level, string message, ISceneObject? context, Exception? exception)
    {
        if (level >= LogLevel.Warning)
            Complaints.Enqueue($"{level}: {message} {exception?.Message}".Trim());
    }
}
