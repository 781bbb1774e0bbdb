/*
 * Keeps one count for each EventType and sends an attribution event for every milestone that a
 * count passes. SetValue is where counts change: it compares, tracks and then stores all of them
 * as one string in Preferences. Initialize feeds it the days since install and starts the minute
 * counter, while IncrementValue serves the types that are counted one by one. The position in
 * AllEventTypes is what ties a stored number to its type.
 */
using System.Globalization;
using Vorn.Sdk.Ads;

namespace VornGames.Velkor;

/// <summary>Counts that only ever rise, and tell the attribution service of each milestone once per install.</summary>
public static class AttributionEventCounter
{
    private const string DATA_STORAGE_KEY = "com.vorngames.velkor.attribution_event_counter_data";
    private const string INSTALL_DATE_STORAGE_KEY = "com.vorngames.velkor.attribution_event_counter_install_date";
    private const char DATA_STORAGE_SEPARATOR = '|';
    private const string DateFormat = "yyyy-MM-dd";

    private static CultureInfo Invariant => CultureInfo.InvariantCulture;

    private static Dictionary<EventType, int> CountPerEvent => PerRun<Counts>.Value;

    public static void Initialize()
    {
        CountSessionMinutes();
        // The count may jump by several days. A player who first returns on day 3 passes both 1
        // and 3, and both events are sent.
        SetValue(EventType.Retention, DaysSinceInstall());
    }

    /// <summary>Raises a count, passing every milestone on the way. A lower value changes nothing.</summary>
    public static void SetValue(EventType eventType, int value)
    {
        // Throws for a type that is not in AllEventTypes, since Counts holds only those.
        int before = CountPerEvent[eventType];
        if (value <= before)
            return;

        CountPerEvent[eventType] = value;
        // The old count is excluded and the new one included, so no milestone repeats: going from
        // 4 to 10 rewarded ads sends RV_watched_5 and RV_watched_10.
        foreach (int milestone in eventType.PossibleValues.Where(milestone => milestone > before && milestone <= value))
            Velkor.Analytics.TrackAttributionEvent(string.Format(Invariant, eventType.FormatString, milestone));

        var counts = EventType.AllEventTypes.Select(type => CountPerEvent[type].ToString(Invariant));
        Preferences.Set(DATA_STORAGE_KEY, string.Join(DATA_STORAGE_SEPARATOR, counts));
    }

    public static void IncrementValue(EventType eventType)
    {
        // Refuses Retention and SessionTime, whose values are worked out from elapsed time and
        // passed to SetValue.
        if (!eventType.CanBeIncremented)
            throw new InvalidOperationException("Event type cannot be incremented.");

        SetValue(eventType, CountPerEvent[eventType] + 1);
    }

    // On one schedule for as long as the game plays: a delay for each minute would leave a timer and a task behind.
    private static void CountSessionMinutes()
    {
        // Starts at 0 while the stored count is that of the longest session so far. With 10
        // stored, the first ten minutes change nothing, and the next event comes at minute 20.
        int minutes = 0;
        RuntimeGameClock.Shared.ScheduleCallback(
            () => SetValue(EventType.SessionTime, ++minutes),
            TimeSpan.FromMinutes(1),
            ApplicationEvents.ApplicationQuitCancellationToken);
    }

    private static int DaysSinceInstall()
    {
        var today = DateOnly.FromDateTime(Clock.Now);
        string stored = Preferences.GetString(INSTALL_DATE_STORAGE_KEY);
        // Whole calendar days, not spans of 24 hours. If the device's clock was set back, the
        // result is lower or negative, and SetValue ignores it.
        if (DateOnly.TryParseExact(stored, DateFormat, Invariant, DateTimeStyles.None, out var installDay))
            return today.DayNumber - installDay.DayNumber;

        // With no readable date, today becomes the install day, and later calls count from it.
        Preferences.Set(INSTALL_DATE_STORAGE_KEY, today.ToString(DateFormat, Invariant));
        return 0;
    }

    /// <summary>Something that is counted, and the counts that are worth an event.</summary>
    public sealed record EventType(string FormatString, bool CanBeIncremented, IReadOnlyList<int> PossibleValues)
    {
        /// <summary>
        /// Static initializers run from top to bottom, so each type must stand above AllEventTypes,
        /// or the list would hold null in its place.
        /// </summary>
        public static EventType Retention { get; } = new("Retention_D{0}", CanBeIncremented: false, [1, 3, 7, 14]);

        public static EventType RvWatched { get; } =
            new("RV_watched_{0}", CanBeIncremented: true, [2, 5, 10, 20, 30, 40, 50, 60, 70]);

        public static EventType IsWatched { get; } =
            new("IS_watched_{0}", CanBeIncremented: true, [1, 2, 3, 5, 10, 15, 20, 25, 30, 40, 50, 60, 70, 80]);

        public static EventType SessionTime { get; } =
            new("Session_time_{0}", CanBeIncremented: false, [5, 10, 20, 30]);

        public static EventType LevelAchieved { get; } = new(
            "Level_achieved_{0}",
            CanBeIncremented: true,
            [5, 10, 20, 30, 40, 50, 60, 70, 80, 90, 100, 130, 160, 190, 250, 300, 400, 500, 600, 700]);

        /// <summary>In the order in which their counts are stored.</summary>
        public static IReadOnlyList<EventType> AllEventTypes { get; } =
            [Retention, RvWatched, IsWatched, SessionTime, LevelAchieved];
    }

    private sealed class Counts : Dictionary<EventType, int>
    {
        public Counts()
        {
            // Entries are matched by position, and one that is missing or unreadable becomes 0. A
            // new type therefore belongs at the end of AllEventTypes; put in the middle, it would
            // take over the count of the type after it.
            string[] stored = Preferences.GetString(DATA_STORAGE_KEY).Split(DATA_STORAGE_SEPARATOR);
            foreach (var (index, type) in EventType.AllEventTypes.Index())
                this[type] = int.TryParse(stored.ElementAtOrDefault(index), Invariant, out int count) ? count : 0;
        }
    }
}
