/*
 * Checks what a launch restores, reports and adapts to: sessions, play time, old saves, the world
 * to load, the strength of the device and the rating prompt. Most tests prepare a save or a
 * device, launch a FarmFixture, change something and relaunch, then read the new game's state or
 * the events it sent. Values carried from one launch to the next are compared exactly, while play
 * time gets a small range, as it grows by frames.
 */
using Newtonsoft.Json.Linq;
using VornGames.Velkor.Internal.Analytics;

namespace Tillhaven.Game.Tests;

public sealed class StartUpTests
{
    [Fact]
    public void Sessions_are_counted_and_the_settings_are_kept()
    {
        using var farm = new FarmFixture();
        Assert.True(farm.HasSent("GameLaunched") && farm.HasSent("Session:GameInitialized"));
        Assert.True(GameController.IsInNormalGameplay);
        farm.Game.Save.MusicActive = false;
        farm.Run(2);

        farm.Relaunch();

        // The second launch reports session 1 as played and started, while the first, above, sent
        // GameInitialized.
        Assert.True(farm.HasSent("Session:1:Played") && farm.HasSent("Session:1:Started"));
        Assert.Equal(["BasePlayer", "BaseWorker"], farm.Save.UnlockedSkins);
        Assert.InRange(farm.Save.PlayTime, 2, 2.1);
        Assert.Equal((1, 0), (Mixer.GainOf(MixerGroup.Effects), Mixer.GainOf(MixerGroup.Music)));
    }

    [Fact]
    public void A_clock_set_back_between_two_launches_reports_no_time_away_below_zero()
    {
        using var farm = new FarmFixture();

        // An end of session ten minutes ahead looks the same as a clock set back since. Plain
        // subtraction would give ten minutes below zero.
        farm.Save.LastSessionEndDT = Clock.Now.AddMinutes(10);
        farm.Game.SaveGame();

        farm.Relaunch(crash: true);

        var started = farm.Tracked.OfType<DesignEvent>().Single(sent => sent.EventName == "Session:1:Started");
        // An event without a score counts as zero here.
        Assert.Equal(0, started.Dimensions.Score ?? 0);
    }

    [Fact]
    public void Play_time_still_counts_after_hundreds_of_hours()
    {
        // A million seconds is about 278 hours. Single-precision numbers of that size lie 0.0625
        // apart, so adding a sixtieth of a second at a time would change nothing.
        using var farm = FarmFixture.FromSave(save => save.PlayTime = 1_000_000);

        farm.Run(2);

        Assert.InRange(farm.Save.PlayTime - 1_000_000, 1.9, 2.2);
    }

    [Fact]
    public void The_save_of_an_old_version_becomes_the_first_world_once()
    {
        const string legacy = """{"HCBalance":77,"Balance":{"m":5,"e":1},"Crops":[{"Name":"Corn","Amount":9}]}""";
        using var farm = FarmFixture.FromFile(legacy, LegacySave.FileName);
        // Makes the new save differ from the old file: a second takeover at the relaunch would
        // bring back 77 instead of 78.
        farm.Game.AddHC(1);

        farm.Relaunch();

        Assert.Equal((78, 5000), (farm.Save.HCBalance, farm.Game.CurrencyAmount));
        Assert.Equal(9, farm.Game.Inventory[FarmFixture.Crop("Corn")]);
        // The balance now belongs to the first world, so the old key must be gone from the top
        // level of what is written.
        Assert.Null(JObject.Parse(JSONUtils.ToJson(farm.Save))["Balance"]);
        Assert.Equal(legacy, File.ReadAllText(farm.PathOf(LegacySave.FileName)));
    }

    [Theory]
    [InlineData("")]
    [InlineData("""{"HCBalance":""")]
    public void An_old_save_that_cannot_be_read_stays_where_it_is(string legacy)
    {
        using var farm = FarmFixture.FromFile(legacy, LegacySave.FileName);

        farm.Relaunch();

        // 30 is the balance of a new game, which starts while the unreadable file stays as it was.
        Assert.Equal(30, farm.Save.HCBalance);
        Assert.Equal(legacy, File.ReadAllText(farm.PathOf(LegacySave.FileName)));
    }

    /// <summary>
    /// Worlds are indexed from zero. Two worlds reached load index 1; nine would ask for index 8,
    /// but the last that can be loaded is 2. The save still keeps its nine entries.
    /// </summary>
    [Theory]
    [InlineData(2, 1)]
    [InlineData(9, 2)]
    public void The_last_world_reached_is_loaded_while_there_is_such_a_world(int worldsReached, int loaded)
    {
        using var farm = FarmFixture.FromSave(save => save.GetWorldSave(worldsReached - 1, autoExtend: true));

        Assert.Equal(loaded, WorldController.Instance.CurrentWorldIndex);
        farm.Relaunch();
        Assert.Equal((loaded, worldsReached), (WorldController.Instance.CurrentWorldIndex, farm.Save.WorldSaves.Count));
    }

    /// <summary>
    /// Both limits must be met for the high-end settings: 3000 of memory and 4 processors. The
    /// first two cases each miss one of them by one.
    /// </summary>
    [Theory]
    [InlineData(2999, 8, "Device:LowEnd", 30)]
    [InlineData(3000, 3, "Device:LowEnd", 30)]
    [InlineData(3000, 4, "Device:HighEnd", 60)]
    public void A_weak_machine_draws_less(int memory, int processors, string designEvent, int drawRate)
    {
        using var farm = new FarmFixture(adjust: options => options with { Device = new Device(memory, processors) });

        Assert.True(farm.HasSent(designEvent));
        Assert.Equal(drawRate, Screen.DrawRate);
    }

    [Theory]
    [InlineData("mini-game")]
    [InlineData("rain")]
    public void A_weak_machine_keeps_its_short_shadows_after_a_scene_that_changed_them(string scene)
    {
        using var farm = new FarmFixture(adjust: options => options with { Device = new Device(2999, 8) });
        Assert.Equal(20, Lighting.Current.ShadowDistance);

        if (scene == "rain")
        {
            farm.Execute("StartRain");
            farm.Run(1);
            farm.Hands.Back();
        }
        else
        {
            // The half-second change ends within the run below, so the mini-game ends at distance
            // 5, not on the way there.
            Lighting.Current.TweenShadowDistance(5, 0.5f);
            farm.Run(1);
            farm.Game.OnMiniGameEnded();
        }

        // Time for the distance to return. It must come to 20, this machine's own value, not to
        // that of a stronger one.
        farm.Run(3);
        Assert.Equal(20, Lighting.Current.ShadowDistance);
    }

    [Fact]
    public void A_rating_is_asked_for_when_due_and_never_again_once_given()
    {
        using var farm = new FarmFixture();
        // Twenty minutes is too early and twenty-four is enough, so the prompt falls due between
        // the two.
        farm.Runtime.Away(TimeSpan.FromMinutes(20));
        Assert.False(farm.Game.TryShowingRating(force: false));

        farm.Runtime.Clock.Advance(TimeSpan.FromMinutes(4));
        Assert.True(farm.Game.TryShowingRating(force: false));
        farm.Run(1);
        Assert.True(Hands.CanRead("Do you like Tillhaven?") && farm.Player.IsFreeze);
        farm.Hands.Tap("Yes");

        Assert.True(farm.HasSent("Rating:Accepted") && GameController.IsInNormalGameplay);
        farm.Relaunch();
        // Two days is far beyond the first wait, so the refusal comes from the rating already
        // given, which the relaunch must have remembered.
        farm.Runtime.Clock.Advance(TimeSpan.FromDays(2));
        Assert.False(farm.Game.TryShowingRating(force: false));
    }
}
