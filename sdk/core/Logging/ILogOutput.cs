namespace Vorn.Sdk.Logging;

/// <summary>Somewhere that messages go. Every implementation in the kit is found and used at start-up.</summary>
public interface ILogOutput
{
    bool ConsumesDiscardedLogs => false;

    void Initialize();

    /// <summary>Called with one batch at a time, from any thread.</summary>
    void Push(IReadOnlyList<LogMessage> messages);
}

/// <summary>The output cannot work any more, and is to be removed.</summary>
public sealed class LogOutputUnusableException(string message) : Exception(message);

/// <summary>One batch failed, and the output goes on working.</summary>
public sealed class LogMessageProcessingException(string message) : Exception(message);
