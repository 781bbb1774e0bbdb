namespace Tillhaven.Engine;

/// <summary>How serious an entry of the <see cref="Log"/> is.</summary>
public enum LogKind
{
    Info,
    Warning,
    Error,

    /// <summary>An exception that nobody caught before it reached the engine.</summary>
    Unhandled,
}

/// <summary>One line of the <see cref="Log"/>, as its listeners receive it.</summary>
public readonly record struct LogEntry(LogKind Kind, string Message)
{
    public override string ToString() => Kind == LogKind.Info ? Message : $"{Kind}: {Message}";
}

/// <summary>The application's log. Any thread may write; where it goes is up to the listeners.</summary>
public static class Log
{
    /// <summary>Raised on the thread that wrote. Listeners are dropped with the runtime.</summary>
    public static event Action<LogEntry> Written
    {
        add => PerRun<State>.Value.Written += value;
        remove => PerRun<State>.Value.Written -= value;
    }

    public static void Info(string message) => Write(LogKind.Info, message);

    public static void Warning(string message) => Write(LogKind.Warning, message);

    public static void Error(string message) => Write(LogKind.Error, message);

    /// <summary>Reports a failure that the caller has dealt with.</summary>
    public static void Error(Exception exception) => Write(LogKind.Error, exception.ToString());

    internal static void Unhandled(Exception exception) => Write(LogKind.Unhandled, exception.ToString());

    private static void Write(LogKind kind, string message) =>
        PerRun<State>.Value.Written?.Invoke(new LogEntry(kind, message));

    private sealed class State
    {
        public Action<LogEntry>? Written;
    }
}
