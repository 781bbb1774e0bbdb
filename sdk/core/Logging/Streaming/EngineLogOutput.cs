/*
 * Turns each message of a batch into one text and writes it to the engine's log at the message's
 * level. Format joins the message, its exception and its stack trace, in that order, using the
 * Describe overloads, and puts the category in front if the configuration asks for it.
 */
using System.Diagnostics;
using Vorn.Sdk.Configuration;

namespace Vorn.Sdk.Logging;

/// <summary>Writes the kit's messages to the engine's log, each with its exception and its stack trace.</summary>
public sealed class EngineLogOutput(IConfigHandle<LoggerConfig> config) : ILogOutput
{
    public void Initialize() => config.AdoptingUpdates();

    public void Push(IReadOnlyList<LogMessage> messages)
    {
        foreach (var message in messages)
            EngineLog.Write(message.Level, Format(message));
    }

    private static string Describe(Exception exception)
    {
        string block = $"{exception.GetType().Name}: {exception.Message}";
        if (exception.StackTrace is { } trace)
            block += $"\n{trace}";

        // Recursion puts the innermost exception first: for A caused by B, the text is B's block,
        // then "Rethrow as" and A's block.
        return exception.InnerException is { } inner ? $"{Describe(inner)}\nRethrow as {block}" : block;
    }

    /// <summary>
    /// Skips only the leading frames marked as logger methods, so the trace starts at the code that
    /// logged; a marked method further down stays.
    /// </summary>
    private static string Describe(StackTrace trace) => string.Join('\n', trace.GetFrames()
        .SkipWhile(frame => frame.GetMethod()?.IsDefined(typeof(LoggerMethodAttribute), inherit: false) == true)
        .Select(Describe));

    private static string Describe(StackFrame frame)
    {
        if (frame.GetMethod() is not { } method)
            return "<unknown method>";

        string parameters = string.Join(", ", method.GetParameters().Select(parameter => parameter.ParameterType.Name));
        string place = frame.GetFileName() is { } file ? $" (at {file}:{frame.GetFileLineNumber()})" : "";
        return $"{method.DeclaringType?.FullName ?? "Unknown"}:{method.Name}({parameters}){place}";
    }

    private string Format(LogMessage message)
    {
        string text = message.Message;
        if (message.Exception is { } exception)
            text += (text.Length == 0 ? "" : "\n") + Describe(exception);

        if (message.StackTrace is { } trace)
            text += "\n" + Describe(trace);

        // The first category is the logger's full one, ahead of its parents: for "Vorn.Sdk.Net"
        // the text starts with "[Vorn.Sdk.Net]".
        return config.Config.PrefixLogMessageWithItsCategory && message.SourceCategories is [var category, ..]
            ? $"[{category}] {text}"
            : text;
    }
}
