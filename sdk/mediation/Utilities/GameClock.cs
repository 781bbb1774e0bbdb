/*
 * Adds up background time from the application's pause and resume notices, which arrive once Init
 * has subscribed, and subtracts it from real time. A pause still under way is not subtracted until
 * it ends.
 */
namespace Vorn.Sdk.MediationMax;

/// <summary>Real time since the launch, less what the application spent in the background.</summary>
public static class GameClock
{
    /// <summary>In seconds.</summary>
    public static double UnpausedUnscaledTime => Time.RealElapsed - BackgroundTime;

    /// <summary>In seconds.</summary>
    public static double BackgroundTime => PerRun<State>.Value.BackgroundTime;

    public static void Init() => Application.PauseChanged += OnApplicationPaused;

    internal static void OnApplicationPaused(bool isPaused)
    {
        var state = PerRun<State>.Value;
        // Paused at 10 and resumed at 25, this adds 15. A resume with no pause before it adds
        // nothing.
        if (!isPaused && state.LastPauseTimestamp is { } pausedAt)
            state.BackgroundTime += Math.Max(0, Time.RealElapsed - pausedAt);

        state.LastPauseTimestamp = isPaused ? Time.RealElapsed : null;
    }

    private sealed class State
    {
        public double BackgroundTime;
        public double? LastPauseTimestamp;
    }
}
