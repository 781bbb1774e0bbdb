/*
 * Checks that a BackgroundQueue runs its work one piece at a time in the order given, and that a
 * piece which fails faults its own task without stopping the pieces behind it.
 */
namespace Tillhaven.Engine.Tests;

public sealed class BackgroundQueueTests : IDisposable
{
    private readonly TestRuntime _run = new();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void Work_runs_in_the_order_queued_and_goes_on_past_a_piece_that_failed()
    {
        var queue = new BackgroundQueue();
        var door = new TaskCompletionSource();
        var done = new List<string>();

        var first = queue.Enqueue(async () =>
        {
            await door.Task;
            done.Add("first");
        });
        var failing = queue.Enqueue(() => Task.FromException(new InvalidOperationException("refused")));
        // Reads the count when it runs, so 1 shows that it waited for the first piece; overtaking
        // it would give 0.
        var last = queue.Enqueue(() => Task.FromResult(done.Count));
        _run.Step(3);
        Assert.Empty(done);

        door.SetResult();
        Assert.Equal(1, _run.Finish(last));
        Assert.Equal(["first"], done);
        Assert.True(first.IsCompletedSuccessfully);
        Assert.Equal("refused", Assert.IsType<InvalidOperationException>(failing.Exception?.InnerException).Message);
    }
}
