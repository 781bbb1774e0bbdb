/*
 * Turns time into Corn and checks that no minute is paid twice. Each case gets its own farm, since
 * xUnit builds a new instance for it, and Dispose ends that farm. A test places the player, moves
 * the runtime's clock by sleep, pause or relaunch, and reads the credit back as stock divided by
 * the worker's rate. All but the test that counts file writes end in AssertCreditedForGood, which
 * saves, wakes the barn and relaunches to look for a second payment.
 */
namespace Tillhaven.Game.Tests;

/// <summary>Each minute that a barn's worker spends unwatched is credited once.</summary>
public sealed class AwayTimeTests : IDisposable
{
    /// <summary>
    /// The stock can only measure time while the barn has room. At level 0 it holds 100, which a
    /// new Corn worker's 20 a minute fills in 5 minutes, while two hours bring 2,400.
    /// </summary>
    private const int RoomyBarn = 99;

    private static readonly TimeSpan TenMinutes = TimeSpan.FromMinutes(10);

    private readonly FarmFixture _farm = BarnIsland.WithCornWorker(barnLevel: RoomyBarn);

    private float MinutesCredited => _farm.StockOf("Corn") / _farm.Barn.Workers[0].GetFillPerMinute;

    public void Dispose() => _farm.Dispose();

    [Theory]
    [InlineData(10.5, 10)]
    [InlineData(180, 120)]
    public void Sleep_is_credited_on_waking_in_whole_minutes_up_to_two_hours(double slept, int credited)
    {
        GoTo("far");
        // The sections run from west to east, so the barn's is the first. It sleeps because the
        // player is two sections away; from "next" it is a neighbour and wakes.
        Assert.Equal([false, true, true], _farm.World.Sections.Select(section => section.IsAwake));
        _farm.Runtime.Clock.Advance(TimeSpan.FromMinutes(slept));

        GoTo("next");

        Assert.All(_farm.World.Sections, section => Assert.True(section.IsAwake));
        AssertCreditedForGood(credited);
    }

    [Fact]
    public void The_seconds_of_a_started_minute_are_credited_with_the_next_sleep()
    {
        GoTo("far");
        _farm.Runtime.Clock.Advance(TimeSpan.FromMinutes(10.5));
        // A save in the middle of a minute must keep the started half: 10.5 and 0.5 make 11, where
        // rounding each part down would give 10.
        _farm.Game.SaveGame();
        _farm.Runtime.Clock.Advance(TimeSpan.FromMinutes(0.5));

        GoTo("next");

        AssertCreditedForGood(11);
    }

    [Theory]
    [InlineData("far")]
    [InlineData("yard")]
    public void A_pause_is_credited_once_asleep_or_awake(string place)
    {
        GoTo(place);
        _farm.Runtime.Away(TenMinutes);

        AssertCreditedForGood(10);
    }

    [Theory]
    [InlineData("far", false)]
    [InlineData("yard", false)]
    [InlineData("yard", true)]
    public void The_time_between_two_launches_is_credited_once(string place, bool crash)
    {
        GoTo(place);
        _farm.Game.SaveGame();
        _farm.Relaunch(TenMinutes, crash);

        AssertCreditedForGood(10);
    }

    [Theory]
    [InlineData("far")]
    [InlineData("yard")]
    public void A_pause_that_ends_in_a_quit_is_credited_with_the_time_after_it(string place)
    {
        GoTo(place);
        // There is no Resume before the relaunch, so the ten paused minutes and the ten closed
        // ones must both be found at the next launch.
        _farm.Runtime.Runtime.Pause();
        _farm.Runtime.Clock.Advance(TenMinutes);
        _farm.Relaunch(TenMinutes);

        AssertCreditedForGood(20);
    }

    [Fact]
    public void A_pause_that_ends_in_a_quit_is_saved_once()
    {
        _farm.Runtime.Runtime.Pause();
        _farm.Runtime.Clock.Advance(TenMinutes);
        // Counting starts after Pause, so only what Quit writes to the save file is measured.
        using var writes = new FileReplacements(_farm.Runtime.DataFolder, FarmFixture.SaveFile);

        _farm.Runtime.Runtime.Quit();

        Assert.Equal(1, writes.Count());
    }

    [Theory]
    [InlineData("far")]
    [InlineData("yard")]
    public void A_clock_set_backwards_neither_gives_nor_takes(string place)
    {
        GoTo(place);
        _farm.Runtime.Away(TenMinutes);
        _farm.Runtime.Runtime.Pause();
        SetTheClockBack();
        _farm.Runtime.Runtime.Resume();
        Assert.Equal(10, MinutesCredited);

        _farm.Game.SaveGame();
        SetTheClockBack();
        _farm.Relaunch(crash: true);
        AssertCreditedForGood(10);
    }

    /// <summary>Saving, waking and launching again must all find nothing more to credit.</summary>
    private void AssertCreditedForGood(int minutes)
    {
        Assert.Equal(minutes, MinutesCredited);
        _farm.Game.SaveGame();
        GoTo("yard");
        _farm.Relaunch();
        Assert.Equal(minutes, MinutesCredited);
    }

    /// <summary>
    /// Thirty minutes back is more than the ten just credited, so the clock lands 20 minutes before
    /// the start of the test, and 50 before it on the second call.
    /// </summary>
    private void SetTheClockBack() =>
        _farm.Runtime.Clock.AdjustTime(_farm.Runtime.Clock.GetUtcNow() - 3 * TenMinutes);

    private void GoTo(string label)
    {
        _farm.StandOn(label);
        _farm.Step();
    }
}
