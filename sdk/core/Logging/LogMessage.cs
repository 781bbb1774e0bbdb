using System.Diagnostics;

namespace Vorn.Sdk.Logging;

/// <summary>One message on its way to the outputs.</summary>
/// <param name="SourceCategories">The logger's category and its parents, most specific first.</param>
public sealed record LogMessage(LogLevel Level, string Message, IReadOnlyList<string> SourceCategories)
{
    public ISceneObject? Context { get; init; }

    public Exception? Exception { get; init; }

    public StackTrace? StackTrace { get; init; }

    /// <summary>Whether the filter refused it, so that only outputs that ask for such messages get it.</summary>
    public bool IsDiscarded { get; init; }

    public DateTime Timestamp { get; } = Clock.UtcNow;
}
