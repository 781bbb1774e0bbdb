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

    private int _timersCreated;

    /// <summary>Each a timer, and with the task that a wait on it makes, garbage once it has fired.</summary>
    public int TimersCreated => _timersCreated;

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        Interlocked.Increment(ref _timersCreated);
        return steady.CreateTimer(callback, state, dueTime, period);
    }
}
