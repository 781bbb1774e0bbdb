namespace VornGames.Velkor;

/// <summary>The kit's ways of running work on the main thread.</summary>
public static class ThreadUtils
{
    private static TaskScheduler Scheduler => PerRun<State>.Value.Scheduler
        ?? throw new InvalidOperationException("The main thread's scheduler has not been recorded yet.");

    /// <summary>Records the main thread's scheduler. For the main thread, at launch.</summary>
    public static void Initialize() =>
        PerRun<State>.Value.Scheduler = TaskScheduler.FromCurrentSynchronizationContext();

    /// <summary>Blocks until the action has run, so it is not for work that the main thread waits for.</summary>
    public static void RunOnMainThread(Action action) => RunOnMainThread(() =>
    {
        action();
        return true;
    });

    /// <inheritdoc cref="RunOnMainThread(Action)"/>
    public static T RunOnMainThread<T>(Func<T> function) =>
        ThreadInfo.IsMainThread ? function() : RunOnMainThreadAsync(function).GetAwaiter().GetResult();

    /// <summary>Queues the action, even when called on the main thread.</summary>
    public static void RunAndForgetOnMainThread(Action action) => MainThread.Post(action);

    /// <summary>Runs the action now when on the main thread, and queues it otherwise.</summary>
    public static void RunOnMainThreadCurrentOrForget(Action action)
    {
        if (ThreadInfo.IsMainThread)
            action();
        else
            RunAndForgetOnMainThread(action);
    }

    public static Task RunOnMainThreadAsync(Action action, CancellationToken token = default) =>
        Task.Factory.StartNew(action, token, TaskCreationOptions.None, Scheduler);

    public static Task<T> RunOnMainThreadAsync<T>(Func<T> function, CancellationToken token = default) =>
        Task.Factory.StartNew(function, token, TaskCreationOptions.None, Scheduler);

    public static Task ContinueWithOnMainThread<TTask>(
        this TTask task, Action<TTask> action, CancellationToken token = default)
        where TTask : Task => task.ContinueWith(_ => action(task), token, TaskContinuationOptions.None, Scheduler);

    public static Task<T> ContinueWithOnMainThread<TTask, T>(
        this TTask task, Func<TTask, T> function, CancellationToken token = default)
        where TTask : Task => task.ContinueWith(_ => function(task), token, TaskContinuationOptions.None, Scheduler);

    private sealed class State
    {
        public TaskScheduler? Scheduler;
    }
}
