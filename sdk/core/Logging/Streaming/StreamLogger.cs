namespace Vorn.Sdk.Logging;

/// <summary>Tags messages with a category and its parents, and hands them to the stream.</summary>
internal sealed class StreamLogger(FilteredLogStream stream, string? category) : ILogger
{
    private readonly string[] _categories = [.. WithParents(category)];

    [LoggerMethod]
    public void Log(LogLevel level, string message, ISceneObject? context, Exception? exception) =>
        stream.Add(new LogMessage(level, message, _categories) { Context = context, Exception = exception });

    private static IEnumerable<string> WithParents(string? category)
    {
        for (; !string.IsNullOrEmpty(category); category = category[..Math.Max(0, category.LastIndexOf('.'))])
            yield return category;
    }
}
