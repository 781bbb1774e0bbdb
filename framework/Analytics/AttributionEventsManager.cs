using System.Globalization;
using VornGames.Velkor;

namespace Tillhaven.Framework;

/// <summary>
/// Reports the milestones of an install to attribution: days retained, minutes played, levels, ads watched. What
/// has been sent is kept in the preferences, so that another save changes none of it.
/// </summary>
public sealed class AttributionEventsManager : Singleton<AttributionEventsManager>
{
    private const string InstallDateKey = "InstallDate";
    private const string LastOpenDateKey = "LastOpenDate";

    private static readonly int[] RetentionDays = [1, 3, 7, 14];
    private static readonly int[] SessionMinutes = [5, 10, 20, 30];
    private static readonly int[] Levels = [5, 10, 20, 30];
    private static readonly int[] RewardedCounts = [2, 5, 10, 20, 30, 40, 50];
    private static readonly int[] InterstitialCounts = [1, 2, 3, 5, 10, 15, 20, 25, 30];

    private DateTime _installDate;

    /// <summary>Tells how far the player has come, in whatever the game counts as levels.</summary>
    public required Func<int> CountLevels { get; init; }

    /// <summary>Where the name of each milestone goes.</summary>
    public Action<string> Track { get; init; } = name => Velkor.Analytics.TrackAttributionEvent(name);

    public void RVWatched() => CountAd("RV_WatchedCount", "RV_watched_", RewardedCounts);

    public void ISWatched() => CountAd("IS_WatchedCount", "IS_watched_", InterstitialCounts);

    /// <summary>To be called once for each level, so that every milestone is met exactly once.</summary>
    public void LevelAchieved() => TrackMilestone("Level_achieved_", CountLevels(), Levels);

    /// <summary>Makes the install a day older, to try out retention.</summary>
    public void AddOneDayToInstallationDate()
    {
        _installDate = StoreDate(InstallDateKey, Clock.After(_installDate, -TimeSpan.FromDays(1)));
        CheckRetention();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        var now = Clock.Now;
        _installDate = ReadDate(InstallDateKey) ?? StoreDate(InstallDateKey, now);
        if (ReadDate(LastOpenDateKey) == null)
            StoreDate(LastOpenDateKey, now);

        CheckRetention();
    }

    protected override void OnStart() => StartRoutine(TrackSessionTime());

    protected override void OnPause(bool isPaused)
    {
        if (!isPaused)
            CheckRetention();
    }

    private static DateTime? ReadDate(string key)
    {
        try
        {
            return DateTime.FromBinary(long.Parse(Preferences.GetString(key), CultureInfo.InvariantCulture));
        }
        catch (Exception failure) when (failure is FormatException or OverflowException or ArgumentException)
        {
            return null;
        }
    }

    private static DateTime StoreDate(string key, DateTime date)
    {
        Preferences.Set(key, date.ToBinary().ToString(CultureInfo.InvariantCulture));
        return date;
    }

    private void CheckRetention()
    {
        int days = Clock.Since(_installDate).Days;
        int reached = RetentionDays.LastOrDefault(day => day <= days);
        if (reached > 0)
            TrackOnce($"Retention_D{reached}", $"RetentionSent_{reached}");
    }

    // On game time, which stands still during ads: these are minutes of play.
    private IEnumerator<Wait> TrackSessionTime()
    {
        int waited = 0;
        foreach (int minutes in SessionMinutes)
        {
            yield return Wait.Seconds((minutes - waited) * TimeSpan.SecondsPerMinute);
            waited = minutes;
            TrackOnce($"Session_time_{minutes}", $"SessionTimeSent_{minutes}");
        }
    }

    private void CountAd(string countKey, string eventPrefix, int[] milestones)
    {
        int count = Preferences.GetInt(countKey) + 1;
        Preferences.Set(countKey, count);
        TrackMilestone(eventPrefix, count, milestones);
    }

    private void TrackMilestone(string eventPrefix, int count, int[] milestones)
    {
        if (milestones.Contains(count))
            Track($"{eventPrefix}{count}");
    }

    private void TrackOnce(string eventName, string sentKey)
    {
        if (Preferences.GetInt(sentKey) != 0)
            return;

        Track(eventName);
        Preferences.Set(sentKey, 1);
    }
}
