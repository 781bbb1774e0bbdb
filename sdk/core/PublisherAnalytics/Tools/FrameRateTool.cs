/*
 * Sums frames into two running tallies, one that closes after about a second and one after 30,
 * once a warm-up has passed. A closed second raises the critical count when its rate is low. A
 * closed period sends its average and that count through the callback, then starts both again.
 */
namespace Vorn.Sdk.Analytics.VornAnalytics;

/// <summary>Reports the frame rate twice a minute, with the number of seconds in which the game stuttered.</summary>
internal sealed class FrameRateTool(Action<string, Dictionary<string, object?>> report)
{
    private const double WarmUpSeconds = 15;
    private const double ReportSeconds = 30;
    private const double CriticalRate = 15;

    private double _warmUpLeft = WarmUpSeconds;
    private Tally _second;
    private Tally _period;
    private int _criticalSeconds;

    public void CountFrame(double seconds)
    {
        if ((_warmUpLeft -= seconds) > 0)
            return;

        (_second, _period) = (_second.With(seconds), _period.With(seconds));
        // The tally closes on the first frame that reaches a full second: a freeze of 4 seconds on
        // an empty tally gives a rate of 0.25 and counts as one critical second, not four.
        if (_second.Seconds >= 1)
            (_criticalSeconds, _second) = (_criticalSeconds + (_second.Rate <= CriticalRate ? 1 : 0), default);

        if (_period.Seconds >= ReportSeconds)
            Report();
    }

    private void Report()
    {
        // A rate that rounds to 0, such as 10 frames in 30 seconds, sends no average, yet its
        // critical seconds are still reported below.
        if ((int)Math.Round(_period.Rate) is > 0 and var average)
            report("AverageFPS", new() { ["AverageFps"] = average, ["AppTargetFPS"] = Screen.DrawRate });

        if (_criticalSeconds > 0)
            report("CriticalFPS", new() { ["CriticalFpsCount"] = _criticalSeconds });

        (_period, _criticalSeconds) = (default, 0);
    }

    private readonly record struct Tally(int Frames, double Seconds)
    {
        public double Rate => Frames / Seconds;

        public Tally With(double frameSeconds) => new(Frames + 1, Seconds + frameSeconds);
    }
}
