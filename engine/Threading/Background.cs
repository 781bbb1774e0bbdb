namespace Tillhaven.Engine;

/// <summary>
/// Work on the thread pool that the engine keeps count of. A driver that steps faster than real time calls
/// <see cref="Settle"/> between frames, so that results land in the same frame on every run. Code that runs here
/// awaits without <c>ConfigureAwait(false)</c>, which would take it out of the count.
/// </summary>
public static class Background
{
    private static readonly TimeSpan LongestComputation = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan OneFrame = TimeSpan.FromSeconds(Time.UnscaledDelta);

    private static CountingContext Context => PerRun<CountingContext>.Value;

    public static Task Run(Action work) => Run(() =>
    {
        work();
        return Task.CompletedTask;
    });

    public static Task<T> Run<T>(Func<T> work) => Run(() => Task.FromResult(work()));

    public static Task Run(Func<Task> work) => Begin(work).Unwrap();

    public static Task<T> Run<T>(Func<Task<T>> work) => Begin(work).Unwrap();

    /// <summary>
    /// Marks a wait for something outside the process, such as a server. Until it is disposed, frames are held to
    /// real time, so that a timeout on the game's clock gives the other side a fair chance.
    /// </summary>
    public static IDisposable WaitingOutside() => new OutsideWait(Context);

    /// <summary>
    /// Blocks until nothing is being computed, and for up to a frame while something outside is awaited.
    /// </summary>
    public static void Settle()
    {
        Context.Outside.WaitForZero(OneFrame);
        FinishComputing();
    }

    internal static void FinishComputing() => Context.Running.WaitForZero(LongestComputation);

    /// <summary>Lets what is running finish its current stretch, and resumes nothing after that.</summary>
    internal static void Stop()
    {
        Context.IsStopped = true;
        FinishComputing();
    }

    private static Task<T> Begin<T>(Func<T> work)
    {
        var begun = new TaskCompletionSource<T>();
        Context.Post(_ => Complete(begun, work), null);
        return begun.Task;
    }

    private static void Complete<T>(TaskCompletionSource<T> source, Func<T> work)
    {
        try
        {
            source.SetResult(work());
        }
        catch (Exception exception)
        {
            source.TrySetException(exception);
        }
    }

    private sealed class CountingContext : SynchronizationContext
    {
        public readonly WorkCounter Running = new();
        public readonly WorkCounter Outside = new();
        public volatile bool IsStopped;

        public override SynchronizationContext CreateCopy() => this;

        public override void Post(SendOrPostCallback callback, object? state)
        {
            if (IsStopped)
                return;

            Running.Add(1);
            ThreadPool.QueueUserWorkItem(Execute, (callback, state), preferLocal: false);
        }

        private void Execute((SendOrPostCallback Callback, object? State) call)
        {
            SetSynchronizationContext(this);
            Guard.Run(static posted => posted.Callback(posted.State), call);
            SetSynchronizationContext(null);
            Running.Add(-1);
        }
    }

    private sealed class OutsideWait : IDisposable
    {
        private CountingContext? _context;

        public OutsideWait(CountingContext context)
        {
            _context = context;
            context.Outside.Add(1);
        }

        public void Dispose() => Interlocked.Exchange(ref _context, null)?.Outside.Add(-1);
    }
}
