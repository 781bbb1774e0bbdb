using System.Globalization;

namespace Vorn.Sdk.Analytics.VornAnalytics;

/// <summary>
/// The seconds played in this session and since the install, saved every half minute, at a pause, and whenever an
/// event carries the total.
/// </summary>
internal sealed class PlaytimeTool
{
    private const string SessionTimeKey = "VornAnalyticsSessionTime";
    private const string TotalPlaytimeKey = "VornAnalyticsTotalPlaytime";
    private const double SaveIntervalSeconds = 30;

    // A float would stop taking in frames after a few days of play.
    private double _total = Preferences.GetFloat(TotalPlaytimeKey);
    private double _session;
    private double _unsaved;

    /// <summary>
    /// The total for an event to carry, kept at once: a run that is killed never pauses, and the next must not report
    /// less play than this one already has.
    /// </summary>
    public string TakeTotalText()
    {
        Save();
        return _total.ToString("0.00", CultureInfo.InvariantCulture);
    }

    public void StartSession() => _session = 0;

    public void Advance(float seconds)
    {
        (_total, _session, _unsaved) = (_total + seconds, _session + seconds, _unsaved + seconds);
        if (_unsaved >= SaveIntervalSeconds)
            Save();
    }

    public void Save()
    {
        _unsaved = 0;
        Preferences.Set(SessionTimeKey, (float)_session);
        Preferences.Set(TotalPlaytimeKey, (float)_total);
    }
}
