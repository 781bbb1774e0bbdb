namespace Vorn.Sdk.Foundation;

/// <summary>
/// Starts stopwatches that stand still while the application is in the background. They all read one shared count
/// of foreground time, so nothing has to keep track of them. Safe on any thread.
/// </summary>
public static class ForegroundOnlyStopwatchSource
{
    /// <summary>Starts following the application's pauses. For the main thread, at launch.</summary>
    public static void Initialize() => Application.PauseChanged += PerRun<ForegroundTime>.Value.Pause;

    public static IStopwatch StartNew() => new ForegroundOnlyStopwatch(PerRun<ForegroundTime>.Value);

    private sealed class ForegroundOnlyStopwatch(ForegroundTime time) : IStopwatch
    {
        private readonly TimeSpan _start = time.Total;

        public TimeSpan Elapsed => time.Total - _start;
    }

    private sealed class ForegroundTime
    {
        private readonly Lock _gate = new();
        private readonly TimeProvider _clock = Clock.Provider;
        private TimeSpan _beforeLastPause;
        private long? _resumedAt = Clock.Provider.GetTimestamp();

        public TimeSpan Total
        {
            get
            {
                lock (_gate)
                    return _beforeLastPause + (_resumedAt is { } start ? _clock.GetElapsedTime(start) : default);
            }
        }

        public void Pause(bool paused)
        {
            lock (_gate)
            {
                _beforeLastPause = Total;
                _resumedAt = paused ? null : _clock.GetTimestamp();
            }
        }
    }
}
