/*
 * Checks that Clock.After stops at the end of DateTime's range when a wait would pass it, in
 * either direction, and adds a wait that fits exactly.
 */
using System.Globalization;

namespace Tillhaven.Engine.Tests;

public sealed class ClockTests
{
    [Theory]
    [InlineData("9999-12-31T23:50:00", 1)]
    [InlineData("0001-01-01T00:10:00", -1)]
    public void A_wait_that_would_end_beyond_the_calendar_ends_at_its_edge(string from, int direction)
    {
        var stamp = DateTime.SpecifyKind(DateTime.Parse(from, CultureInfo.InvariantCulture), DateTimeKind.Utc);
        var edge = direction > 0 ? DateTime.MaxValue : DateTime.MinValue;

        var end = Clock.After(stamp, TimeSpan.FromHours(direction));

        Assert.Equal(edge, end.ToUniversalTime());
        // About ten minutes remain before the edge, so the hour was cut short but five minutes
        // fit.
        var near = Clock.After(stamp, TimeSpan.FromMinutes(5 * direction));
        Assert.Equal(stamp.AddMinutes(5 * direction), near.ToUniversalTime());
    }
}
