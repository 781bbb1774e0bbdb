namespace Tillhaven.Engine;

/// <summary>Frame time. Every frame stands for the same length of time, whatever the display does.</summary>
public static class Time
{
    public const int FramesPerSecond = 60;

    /// <summary>The length of a frame, whatever the time scale.</summary>
    public const float UnscaledDelta = 1f / FramesPerSecond;

    /// <summary>The scaled time between two fixed steps.</summary>
    public const float FixedDelta = 0.02f;

    /// <summary>
    /// How near its end a timed change counts as over, so that sixty frames make a whole second whatever the rounding.
    /// </summary>
    internal const double RoundingSlack = 1e-5;

    /// <summary>How fast game time runs, from the next frame on. At 0 the frames go on but game time stands.</summary>
    public static float Scale
    {
        get => Current.Scale;
        set => Current.Scale = Math.Max(0, value);
    }

    /// <summary>The game time that this frame stands for.</summary>
    public static float Delta => Current.Delta;

    /// <summary>Game time since launch, in seconds.</summary>
    public static double Elapsed => Current.Elapsed;

    /// <summary>The length of all frames since launch, in seconds. It stands still in the background.</summary>
    public static double UnscaledElapsed => (double)Current.Frame / FramesPerSecond;

    /// <summary>Seconds on the <see cref="Clock"/> since launch, time in the background included.</summary>
    public static double RealElapsed => Clock.Provider.GetElapsedTime(Current.LaunchStamp).TotalSeconds;

    public static int Frame => Current.Frame;

    private static State Current => PerRun<State>.Value;

    internal static void BeginFrame()
    {
        var state = Current;
        state.Frame++;
        state.Delta = UnscaledDelta * state.Scale;
        state.Elapsed += state.Delta;
    }

    internal static bool TakeFixedStep()
    {
        var state = Current;
        if (state.FixedElapsed + FixedDelta > state.Elapsed)
            return false;

        state.FixedElapsed += FixedDelta;
        return true;
    }

    private sealed class State
    {
        public readonly long LaunchStamp = Clock.Provider.GetTimestamp();
        public float Scale = 1;
        public float Delta = UnscaledDelta;
        public double Elapsed;
        public double FixedElapsed;
        public int Frame;
    }
}
