namespace Tillhaven.Engine;

/// <summary>Tells a loop how many fixed frames to step before each draw, so that the game keeps real time.</summary>
public sealed class FramePacer(TimeProvider clock)
{
    /// <summary>A longer stall is forgotten rather than caught up with.</summary>
    public const int MostStepsAtOnce = 8;

    // A display at the game's own rate lets some frames through a little early; they still get their one step.
    private const double Slack = 0.25;

    private long _lastStamp = clock.GetTimestamp();
    private double _owedSteps;

    /// <summary>How long a loop that draws may sleep, going by <see cref="Screen.DrawRate"/>.</summary>
    public TimeSpan UntilNextDraw => UntilDue(Time.FramesPerSecond / Screen.DrawRate);

    /// <summary>
    /// Steps the frames that are due, and spreads what was posted to <see cref="Input"/> since the last draw over
    /// them, as the pointer went.
    /// </summary>
    /// <param name="runtime">The run whose frames they are.</param>
    /// <param name="afterEachStep">
    /// Reads what a single frame leaves, such as a sound that starts and ends between two draws of a slow display.
    /// </param>
    public void StepDueFrames(Runtime runtime, Action? afterEachStep = null)
    {
        int due = TakeDueSteps();
        Input.SpreadOver(due);
        for (int steps = due; steps > 0; steps--)
        {
            runtime.Step();
            afterEachStep?.Invoke();
        }
    }

    public int TakeDueSteps()
    {
        long now = clock.GetTimestamp();
        _owedSteps = Math.Min(_owedSteps + StepsIn(clock.GetElapsedTime(_lastStamp, now)), MostStepsAtOnce);
        _lastStamp = now;

        int due = _owedSteps is >= 1 - Slack and < 1 ? 1 : (int)_owedSteps;
        _owedSteps -= due;
        return due;
    }

    /// <summary>Forgets the time that has passed, as after a pause.</summary>
    public void Restart() => (_lastStamp, _owedSteps) = (clock.GetTimestamp(), 0);

    private static double StepsIn(TimeSpan time) => time.TotalSeconds * Time.FramesPerSecond;

    private TimeSpan UntilDue(int steps) => TimeSpan.FromSeconds(
        Math.Max(0, steps - _owedSteps - StepsIn(clock.GetElapsedTime(_lastStamp))) / Time.FramesPerSecond);
}
