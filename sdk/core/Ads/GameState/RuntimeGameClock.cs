namespace Vorn.Sdk.Ads;

/// <summary>Real time since the launch, on the engine's one clock.</summary>
public sealed class RuntimeGameClock : IGameClock
{
    /// <summary>The clock of what looks at something outside, such as the network, for the whole run.</summary>
    public static IGameClock Shared { get; } = new RuntimeGameClock();

    public TimeSpan TimeSinceStartup => TimeSpan.FromSeconds(Time.RealElapsed);

    public Task Delay(TimeSpan duration, CancellationToken token) => Clock.Delay(duration, token);

    public void ScheduleCallback(Action callback, TimeSpan interval, CancellationToken token) =>
        new Schedule(callback, interval, token).Arm();

    /// <summary>
    /// One timer, set anew after each call: ticks allocate nothing, and do not pile up in the background.
    /// </summary>
    private sealed class Schedule(Action callback, TimeSpan interval, CancellationToken token)
    {
        private readonly SynchronizationContext _mainThread = ThreadInfo.MainThreadSynchronizationContext;

        private ITimer Timer => field ??= Clock.Provider.CreateTimer(
            _ => _mainThread.Post(static state => (state as Schedule)?.Tick(), this),
            state: null,
            Timeout.InfiniteTimeSpan,
            Timeout.InfiniteTimeSpan);

        public void Arm() => Timer.Change(interval, Timeout.InfiniteTimeSpan);

        private void Tick()
        {
            if (token.IsCancellationRequested)
                return;

            callback();
            Arm();
        }
    }
}
