namespace Vorn.Sdk.Ads;

/// <summary>The time by which ads are paced: real time, which no pause or time scale of the game holds.</summary>
public interface IGameClock
{
    TimeSpan TimeSinceStartup { get; }

    Task Delay(TimeSpan duration, CancellationToken token);

    /// <summary>Calls back on the main thread after each interval, until cancelled or the callback throws.</summary>
    void ScheduleCallback(Action callback, TimeSpan interval, CancellationToken token);

    /// <summary>
    /// Ends once the condition holds, looking again on the main thread after each interval. One schedule serves the
    /// whole wait, where a delay for each look would leave a timer and a task behind it: a player offline may wait
    /// for as long as he plays.
    /// </summary>
    Task WaitUntil(Func<bool> condition, TimeSpan interval, CancellationToken token)
    {
        if (condition())
            return Task.CompletedTask;

        var met = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var looking = CancellationTokenSource.CreateLinkedTokenSource(token);
        looking.Token.Register(() => met.TrySetCanceled(token));
        ScheduleCallback(Look, interval, looking.Token);
        return met.Task;

        void Look()
        {
            try
            {
                if (!condition())
                    return;

                met.TrySetResult();
            }
            catch (Exception failure)
            {
                met.TrySetException(failure);
            }

            looking.Cancel();
            looking.Dispose();
        }
    }
}
