using Microsoft.Extensions.Time.Testing;

namespace Tillhaven.Playtest;

/// <summary>Time that passes only when told to, under a date that can be changed as on a real machine.</summary>
public sealed class SessionClock(DateTimeOffset start) : TimeProvider
{
    private readonly FakeTimeProvider _steady = new(start.ToUniversalTime());
    private TimeSpan _shift;

    public override long TimestampFrequency => _steady.TimestampFrequency;

    public override TimeZoneInfo LocalTimeZone => _steady.LocalTimeZone;

    public void Advance(TimeSpan by) => _steady.Advance(by);

    /// <summary>Sets the date forward or back. No time passes, so timers do not notice.</summary>
    public void Shift(TimeSpan by) => _shift += by;

    public override DateTimeOffset GetUtcNow() => _steady.GetUtcNow() + _shift;

    public override long GetTimestamp() => _steady.GetTimestamp();

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period) =>
        _steady.CreateTimer(callback, state, dueTime, period);
}
