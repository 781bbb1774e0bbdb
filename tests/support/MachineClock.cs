using Microsoft.Extensions.Time.Testing;

namespace Tillhaven.Testing;

/// <summary>
/// The test's clock under a date that can be changed as a machine's owner may change it: steady time and the timers go
/// on as they were.
/// </summary>
internal sealed class MachineClock(FakeTimeProvider steady) : TimeProvider
{
    public TimeSpan DateShift { get; set; }

    public override long TimestampFrequency => steady.TimestampFrequency;

    public override TimeZoneInfo LocalTimeZone => steady.LocalTimeZone;

    public override DateTimeOffset GetUtcNow() => steady.GetUtcNow() + DateShift;

    public override long GetTimestamp() => steady.GetTimestamp();

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period) =>
        steady.CreateTimer(callback, state, dueTime, period);
}
