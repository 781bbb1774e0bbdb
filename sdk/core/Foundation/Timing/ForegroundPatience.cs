namespace Vorn.Sdk.Foundation;

/// <summary>
/// Bounds a wait for an outside service by the time spent in the foreground. In the background no frame runs, so an
/// answer that came meanwhile is heard only on the return, and must not be given up for the time spent away.
/// </summary>
internal static class ForegroundPatience
{
    /// <summary>Fails with a <see cref="TimeoutException"/> once it has waited that long in the foreground.</summary>
    public static async Task WaitInForeground(this Task task, TimeSpan patience)
    {
        var waited = ForegroundOnlyStopwatchSource.StartNew();
        using var giveUp = new CancellationTokenSource();
        while (!task.IsCompleted)
        {
            var left = patience - waited.Elapsed;
            if (left <= TimeSpan.Zero)
                throw new TimeoutException();

            // A patience longer than a timer takes, which a patch may give, waits on the answer alone.
            await Task.WhenAny(task, Clock.Delay(InWholeMilliseconds(Clock.ForTimer(left)), giveUp.Token));
        }

        giveUp.Cancel();
        await task;
    }

    /// <inheritdoc cref="WaitInForeground(Task, TimeSpan)"/>
    public static async Task<T> WaitInForeground<T>(this Task<T> task, TimeSpan patience)
    {
        await ((Task)task).WaitInForeground(patience);
        return await task;
    }

    // A delay counts whole milliseconds, and one of less ends at once. Rounded down, the last fraction would be waited
    // out by going round without a pause, and for good on a clock that stands still while a frame runs.
    private static TimeSpan InWholeMilliseconds(TimeSpan left) =>
        TimeSpan.FromMilliseconds(Math.Ceiling(left.TotalMilliseconds));
}
