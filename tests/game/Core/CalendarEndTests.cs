using Tillhaven.Services;

namespace Tillhaven.Game.Tests;

/// <summary>
/// A clock set to the last minutes of the calendar, past which no wait can end: the farm plays on and keeps its save,
/// then and once the clock is put right. So it does on the calendar's first day, before which no wait can begin.
/// </summary>
public sealed class CalendarEndTests
{
    private static readonly DateTime LastMinutes = new(9999, 12, 31, 23, 50, 0, DateTimeKind.Utc);
    private static readonly DateTime FirstDay = new(1, 1, 1, 12, 0, 0, DateTimeKind.Utc);

    private static IReadOnlyList<Notification> Scheduled => PerRun<StoredNotificationCenter>.Value.Scheduled;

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

    [Fact]
    public void The_farm_plays_on_and_reminds_no_later_than_the_calendar_goes()
    {
        using var farm = Ranch.Start();
        farm.Runtime.Away(TimeSpan.FromMinutes(1));
        Assert.Contains(Scheduled, note => note.RepeatsEveryDay);

        // The date moves while the game is closed, and the daily reminders wait for it in their file.
        farm.Runtime.Runtime.Quit();
        farm.Runtime.ChangeDate(LastMinutes - Clock.UtcNow);
        farm.Relaunch(crash: true);
        farm.Runtime.Away(TimeSpan.FromMinutes(1));
        float played = farm.Save.PlayTime;
        farm.Run(2);

        Assert.True(farm.Save.PlayTime > played);
        Assert.DoesNotContain(Scheduled, note => note.RepeatsEveryDay);
        Assert.All(Scheduled, note => Assert.InRange(note.Time.ToUniversalTime(), Clock.UtcNow, DateTime.MaxValue));
    }

    [Fact]
    public void A_farm_set_to_the_calendars_first_day_launches_and_plays()
    {
        using var farm = Ranch.Start();
        farm.Runtime.ChangeDate(FirstDay - Clock.UtcNow);
        farm.Relaunch();
        float played = farm.Save.PlayTime;
        farm.Run(2);

        Assert.True(farm.Save.PlayTime > played);
    }

    [Fact]
    public void Golden_tools_bought_in_the_last_minutes_count_down_to_its_end()
    {
        using var farm = new FarmFixture();
        farm.Runtime.ChangeDate(LastMinutes - Clock.UtcNow);
        var manager = farm.Game.SuperFarmerManager;
        manager.OnSuperFarmerBought(30);
        farm.Run(1);

        Assert.True(farm.Player.IsSuperFarmer);
        Assert.InRange(manager.Save.RemainingSuperFarmerTime.TotalMinutes, 29.9, 30);
    }
}
