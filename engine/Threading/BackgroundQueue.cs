namespace Tillhaven.Engine;

/// <summary>
/// Work in the <see cref="Background"/>, one piece after another, in the order it was queued: the writes of one file,
/// say, where two at once could leave a mixture of both. A quit waits for the background, so that a piece still
/// waiting for its turn then is not lost. Work may be queued from any thread.
/// </summary>
public sealed class BackgroundQueue
{
    private readonly Lock _gate = new();
    private Task _last = Task.CompletedTask;

    /// <summary>Starts the work once everything queued before it has ended, and tells when it has.</summary>
    public Task Enqueue(Func<Task> work) => Enqueue(async () =>
    {
        await work();
        return true;
    });

    /// <inheritdoc cref="Enqueue(Func{Task})"/>
    public Task<T> Enqueue<T>(Func<Task<T>> work)
    {
        lock (_gate)
        {
            var earlier = _last;
            var turn = Background.Run(async () =>
            {
                // A piece that failed has told its own caller so; the next one runs all the same.
                await earlier.ConfigureAwait(
                    ConfigureAwaitOptions.ContinueOnCapturedContext | ConfigureAwaitOptions.SuppressThrowing);
                return await work();
            });
            _last = turn;
            return turn;
        }
    }
}
