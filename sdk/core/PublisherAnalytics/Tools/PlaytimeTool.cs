using System.Globalization;

namespace Vorn.Sdk.Analytics.VornAnalytics;

/// <summary>
/// The seconds played in this session and since the install. The total that the preferences keep runs up to an
/// interval ahead of the play, so that no event carries more than a run that is killed leaves to the next, and a frame
/// that raises events writes nothing for them.
/// </summary>
internal sealed class PlaytimeTool
{
    private const string SessionTimeKey = "VornAnalyticsSessionTime";
    private const string TotalPlaytimeKey = "VornAnalyticsTotalPlaytime";
    private const double SaveIntervalSeconds = 30;

    // A float would stop taking in frames after a few days of play.
    private double _total = Preferences.GetFloat(TotalPlaytimeKey);
    private double _session;
    private double _kept;

    public PlaytimeTool() => _kept = _total;

    public string TotalText => _total.ToString("0.00", CultureInfo.InvariantCulture);

    public void StartSession() => _session = 0;

    public void Advance(float seconds)
    {
        // Half an interval ahead at least, so that an event sent before the end of the frame that writes the total,
        // and a kill then, still leaves the next run what an earlier frame wrote, which is more. The total kept moves
        // on before the play, which an event on another thread may read at any moment.
        double total = _total + seconds;
        _session += seconds;
        if (total + SaveIntervalSeconds / 2 > _kept)
        {
            // Just after the launch or a return, the file holds no more than the play so far: this frame's events may
            // go out before the frame ends and writes the total ahead, and a kill then would leave the next run less.
            bool isFileBehind = total > _kept;
            Keep(total + SaveIntervalSeconds);
            if (isFileBehind)
                Preferences.SaveIfChanged();
        }

        _total = total;
    }

    /// <summary>Keeps the total as it stands, as the app leaves the screen and may not come back.</summary>
    public void Save() => Keep(_total);

    private void Keep(double total)
    {
        float kept = NotBelow(total);
        Preferences.Set(SessionTimeKey, (float)_session);
        Preferences.Set(TotalPlaytimeKey, kept);
        _kept = kept;
    }

    // The nearest float may lie below a total that an event has already carried.
    private static float NotBelow(double seconds)
    {
        float nearest = (float)seconds;
        return nearest < seconds ? MathF.BitIncrement(nearest) : nearest;
    }
}
