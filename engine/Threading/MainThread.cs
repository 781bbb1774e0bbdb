using System.Collections.Concurrent;

namespace Tillhaven.Engine;

/// <summary>The thread that runs the frames. An <c>await</c> begun on it continues on it, during a frame.</summary>
public static class MainThread
{
    // Work that keeps posting itself must not hold the frame for ever.
    private const int MostCallsPerFrame = 10_000;

    public static SynchronizationContext Context => Queue;

    public static bool IsCurrent => Environment.CurrentManagedThreadId == Queue.ThreadId;

    private static FrameContext Queue => PerRun<FrameContext>.Value;

    /// <summary>Runs <paramref name="action"/> on the main thread, no later than the next frame.</summary>
    public static void Post(Action action) => Queue.Post(static state => (state as Action)?.Invoke(), action);

    /// <summary>Ends in the next frame. For code on the main thread.</summary>
    public static Task NextFrame()
    {
        var queue = Queue;
        return (queue.NextFrame ??= new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously)).Task;
    }

    internal static void Claim()
    {
        Queue.ThreadId = Environment.CurrentManagedThreadId;
        SynchronizationContext.SetSynchronizationContext(Queue);
    }

    internal static void Drain()
    {
        var queue = Queue;
        Claim();
        Interlocked.Exchange(ref queue.NextFrame, null)?.SetResult();
        for (int i = 0; i < MostCallsPerFrame && TryTake(queue, out var call); i++)
            Guard.Run(static posted => posted.Callback(posted.State), call);
    }

    // In a run that must repeat, what a call has set going in the background always reports back within this frame.
    private static bool TryTake(FrameContext queue, out (SendOrPostCallback Callback, object? State) call)
    {
        if (Runtime.Current.Options.Seed != null)
            Background.FinishComputing();
        return queue.Calls.TryDequeue(out call);
    }

    private sealed class FrameContext : SynchronizationContext
    {
        public readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> Calls = new();
        public TaskCompletionSource? NextFrame;
        public int ThreadId;

        public override void Post(SendOrPostCallback callback, object? state) => Calls.Enqueue((callback, state));

        public override SynchronizationContext CreateCopy() => this;
    }
}
