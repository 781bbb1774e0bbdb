namespace Tillhaven.Game.Tests;

/// <summary>
/// A clock set to the last minutes of the calendar, past which no wait can end: the farm plays on and keeps its save,
/// then and once the clock is put right.
/// </summary>
public sealed class CalendarEndTests
{
    private static readonly DateTime LastMinutes = new(9999, 12, 31, 23, 50, 0, DateTimeKind.Utc);

    [Fact]
    public void A_save_written_in_the_last_minutes_loads_then_and_once_the_clock_is_right()
    {
        using var farm = Ranch.Start();
        farm.Game.AddHC(70);
        int gems = farm.Save.HCBalance;
        var shift = LastMinutes - Clock.UtcNow;

        farm.Runtime.ChangeDate(shift);
        farm.Relaunch();
        Assert.Equal(gems, farm.Save.HCBalance);

        farm.Runtime.ChangeDate(-shift);
        farm.Relaunch();
        Assert.Equal(gems, farm.Save.HCBalance);
        Assert.False(Hands.CanRead("could not be read"));
    }
}
