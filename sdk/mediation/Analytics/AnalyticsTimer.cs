namespace Vorn.Sdk.MediationMax;

/// <summary>A stopwatch for each ad unit, in whole milliseconds of foreground time.</summary>
internal sealed class AnalyticsTimer
{
    private readonly Dictionary<string, TimeSpan> _adStartTimes = [];

    private static TimeSpan Now =>
        TimeSpan.FromMilliseconds(Math.Round(GameClock.UnpausedUnscaledTime * TimeSpan.MillisecondsPerSecond));

    public void Start(string adUnitId) => _adStartTimes[adUnitId] = Now;

    /// <returns>The time since the start, or zero if there was none.</returns>
    public TimeSpan Stop(string adUnitId) => _adStartTimes.Remove(adUnitId, out var start) ? Now - start : default;
}
