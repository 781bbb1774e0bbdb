namespace Vorn.Sdk.Foundation;

/// <summary>
/// Runs the writes of one file one after another, in the background. Two writes of a file at once can leave a mixture
/// of both, and a quit waits for the background, so that a write still waiting for its turn then is not lost.
/// Writes may be queued from any thread.
/// </summary>
internal sealed class WriteQueue
{
    private readonly Lock _gate = new();
    private Task _last = Task.CompletedTask;

    /// <summary>Starts the write once every write queued before it has ended, and tells when it has.</summary>
    public Task Enqueue(Func<Task> write)
    {
        lock (_gate)
            return _last = After(_last, write);
    }

    private static Task After(Task earlier, Func<Task> write) => Background.Run(async () =>
    {
        // A write that failed has told its own caller so; the next one is written all the same.
        await Task.WhenAny(earlier);
        await write();
    });
}
