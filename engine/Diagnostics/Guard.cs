namespace Tillhaven.Engine;

/// <summary>Calls into other people's code so that an exception is logged and ends only that call.</summary>
public static class Guard
{
    public static void Run(Action? action) => Run(static call => call?.Invoke(), action);

    public static void Run<T>(Action<T> action, T argument)
    {
        try
        {
            action(argument);
        }
        catch (Exception exception)
        {
            Log.Unhandled(exception);
        }
    }

    /// <summary>Calls every handler of an event, whatever the ones before it threw.</summary>
    public static void Raise(Action? handlers)
    {
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
            Run(handler);
    }

    /// <inheritdoc cref="Raise(Action)"/>
    public static void Raise<T>(Action<T>? handlers, T argument)
    {
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
            Run(handler, argument);
    }

    /// <summary>Lets a task run on with nobody waiting for it. A failure is logged; a cancellation is not.</summary>
    public static void Detach(this Task task) =>
        task.ContinueWith(
            static failed => Log.Unhandled(failed.Exception?.InnerException ?? new AggregateException()),
            CancellationToken.None,
            TaskContinuationOptions.OnlyOnFaulted | TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);
}
