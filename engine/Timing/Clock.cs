namespace Tillhaven.Engine;

/// <summary>The one source of dates and of waits. Safe on any thread.</summary>
public static class Clock
{
    // Some 49 days, the most that a timer takes.
    private static readonly TimeSpan LongestTimer = TimeSpan.FromMilliseconds(uint.MaxValue - 1);

    public static TimeProvider Provider => Runtime.CurrentOptions?.Clock ?? TimeProvider.System;

    public static DateTime UtcNow => Provider.GetUtcNow().UtcDateTime;

    /// <summary>
    /// In the system's time zone, whatever the provider's own: a local <see cref="DateTime"/> always means that zone.
    /// </summary>
    public static DateTime Now => UtcNow.ToLocalTime();

    /// <summary>
    /// How long ago a date was. A local date is counted by the hours that went by, also across a change of summer
    /// time, which moves the hands of the clock by an hour and not the time: a difference of two local dates counts
    /// the hands.
    /// </summary>
    public static TimeSpan Since(DateTime stamp) => UtcNow - stamp.ToUniversalTime();

    /// <summary>The time that went by from one date to another, counted as <see cref="Since"/> counts it.</summary>
    public static TimeSpan Between(DateTime from, DateTime to) => to.ToUniversalTime() - from.ToUniversalTime();

    /// <summary>
    /// The local date at which a wait from a date ends, counted as <see cref="Since"/> counts it. A wait that would
    /// end beyond either end of the calendar, as one from a clock set to its last days may, ends there.
    /// </summary>
    public static DateTime After(DateTime stamp, TimeSpan wait)
    {
        var start = stamp.ToUniversalTime();
        var end = wait > DateTime.MaxValue - start ? DateTime.MaxValue
            : wait < DateTime.MinValue - start ? DateTime.MinValue
            : start + wait;
        return DateTime.SpecifyKind(end, DateTimeKind.Utc).ToLocalTime();
    }

    /// <summary>
    /// The latest of some dates, or none without any, in the order in which <see cref="Since"/> counts them: a local
    /// date from the second time through the hour that autumn repeats comes after one from the first time round,
    /// whatever the hands showed.
    /// </summary>
    public static DateTime? Latest(IEnumerable<DateTime?> dates) => dates.MaxBy(date => date?.ToUniversalTime());

    /// <summary>
    /// A local date that a wait counts from or to, brought back to at most <paramref name="mostAhead"/> from now,
    /// counted as <see cref="Since"/> counts it. Only a clock set back since it was taken puts it further, and a wait
    /// that went by it would last as long again as the clock went back, a day perhaps. Brought back, the wait starts
    /// again, and lasts its usual length. The hour that the clocks go through twice in autumn brings back nothing.
    /// </summary>
    public static DateTime NotFurtherAhead(DateTime stamp, TimeSpan mostAhead = default) =>
        Since(stamp) < -mostAhead ? After(Now, mostAhead) : stamp;

    /// <summary>
    /// So many seconds, from a live value, which may be any number: one beyond what a <see cref="TimeSpan"/> holds is
    /// taken as the longest or the most negative that it holds, and one that is no number as the longest too: no time
    /// ever comes up to it. A limit made of it runs out as <see cref="ForTimer"/> says.
    /// </summary>
    public static TimeSpan Seconds(double seconds) =>
        double.IsNaN(seconds) || seconds >= TimeSpan.MaxValue.TotalSeconds ? TimeSpan.MaxValue
        : seconds <= TimeSpan.MinValue.TotalSeconds ? TimeSpan.MinValue
        : TimeSpan.FromSeconds(seconds);

    /// <summary>Waits on the clock, which also runs at time scale 0 and in the background.</summary>
    public static Task Delay(TimeSpan duration, CancellationToken cancellation = default) =>
        Task.Delay(duration, Provider, cancellation);

    /// <summary>
    /// A limit as a timer takes it. A limit may come from a live value: one of nothing or less has run out already,
    /// and one longer than a timer can wait never runs out.
    /// </summary>
    public static TimeSpan ForTimer(TimeSpan limit) =>
        limit == Timeout.InfiniteTimeSpan || limit > LongestTimer ? Timeout.InfiniteTimeSpan
        : limit < TimeSpan.Zero ? TimeSpan.Zero
        : limit;

    /// <summary>
    /// A source that cancels itself once the clock has moved on by <paramref name="limit"/>, taken as
    /// <see cref="ForTimer"/> takes it.
    /// </summary>
    public static CancellationTokenSource CancelAfter(TimeSpan limit) => new(ForTimer(limit), Provider);
}
