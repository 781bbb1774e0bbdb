/*
 * Brings a wait under way in a running farm, moves the date back with SetBack, and passes time to
 * see when the wait ends. Most tests look twice: once too early, where the thing must still be
 * held back, and once after its usual length. The farm gets a step or a question between SetBack
 * and Pass, so that it can meet the earlier date before the wait is measured. The private helpers
 * ask for an interstitial, a visitor or a find and report whether it came.
 */
using Tillhaven.Services;

namespace Tillhaven.Game.Tests;

/// <summary>
/// A clock that is set back a day while the farm runs holds nothing back for a day: each wait starts again and lasts
/// its usual length, and brings nothing sooner either.
/// </summary>
public sealed class ClockSetBackTests
{
    private static readonly TimeSpan Day = TimeSpan.FromDays(1);

    /// <summary>
    /// The first wait does not grow in step with the multiplier: 1.8 times 70 would be 126, where
    /// 190 is expected.
    /// </summary>
    [Theory]
    [InlineData(true, 1, 70)]
    [InlineData(true, 1.8f, 190)]
    [InlineData(false, 1.8f, 144)]
    public void Interstitials_keep_their_spacing(bool isFirst, float multiplier, int seconds)
    {
        using var farm = TestIsland.Start();
        farm.Game.InterstitalTimingMultiplier = multiplier;
        farm.Ads.ResetInterstitialCoolDown(isFirst);
        SetBack(farm);
        Assert.False(IsInterstitialDue(farm));

        // The two passes bracket the end of the wait: for 70 seconds, it is not yet due after 69
        // and is due after 71.
        Pass(farm, seconds - 1);
        Assert.False(IsInterstitialDue(farm));
        Pass(farm, 2);
        Assert.True(IsInterstitialDue(farm));
    }

    [Fact]
    public void An_absence_in_which_the_date_went_back_still_holds_the_next_interstitial_back()
    {
        using var farm = TestIsland.Start();
        Pass(farm, 200);
        // Shows that the interstitial was due before the absence, so that a refusal afterwards
        // comes from the absence.
        Assert.True(IsInterstitialDue(farm));

        farm.Runtime.Runtime.Pause();
        farm.Runtime.Clock.Advance(TimeSpan.FromMinutes(11));
        // By the calendar the farm now resumes 23 hours and 49 minutes before it was paused,
        // although eleven minutes have gone by.
        SetBack(farm);
        farm.Runtime.Runtime.Resume();
        Assert.False(IsInterstitialDue(farm));
    }

    [Fact]
    public void Merchants_show_their_interstitial_again_after_their_own_pause()
    {
        using var farm = TestIsland.Start();
        farm.Settings.AdOutcome = AdOutcome.Close;
        // An ad must be available first, or a count that stays put could mean a missing ad rather
        // than the pause.
        farm.Runtime.RunUntil(() => farm.Ads.IsInterstitialAdAvailable);
        var shown = new List<int> { Show(farm) };
        SetBack(farm);
        shown.Add(Show(farm));
        Pass(farm, 110);
        shown.Add(Show(farm));
        Pass(farm, 10);
        shown.Add(Show(farm));

        // The counts are running totals. Each Show plays 5 seconds, so counted from the set-back
        // the third request comes after 5 + 110 = 115 seconds and is refused, and the fourth after
        // 115 + 5 + 10 = 130 and is granted.
        Assert.Equal([1, 1, 1, 2], shown);
    }

    [Fact]
    public void Visitors_still_come()
    {
        using var farm = Ranch.Start();
        farm.Player.FreezePlayer();
        Assert.True(VisitorComes(farm), "No visitor came at first.");
        SetBack(farm);
        // Besides checking that nobody comes early, this plays frames at the earlier date before
        // the interval is passed.
        Assert.False(VisitorComes(farm), "A visitor came at once.");

        Pass(farm, farm.Game.MaxPigSpawnInterval);
        Assert.True(VisitorComes(farm));
    }

    [Fact]
    public void The_owl_still_comes()
    {
        using var farm = TestIsland.Start();
        var parcel = farm.Parcel("plot");
        Assert.True(farm.Game.SummonKaeporaGaebora("Hint", parcel));
        SetBack(farm);
        farm.Step();

        // The owl is refused after 9 seconds and comes after 11, so its pause must end between the
        // two.
        Pass(farm, 9);
        Assert.False(farm.Game.SummonKaeporaGaebora("Hint", parcel));
        Pass(farm, 2);
        Assert.True(farm.Game.SummonKaeporaGaebora("Hint", parcel));
    }

    [Fact]
    public void The_owl_still_comes_to_the_foot_of_the_final_strip()
    {
        using var farm = TestIsland.Start();
        farm.Open("step1");
        farm.StandOn("step1");
        farm.Run(4);
        // The owl that came to step1 is sent off at once, so the one found at the end has come
        // after the set-back.
        farm.Game.RevokeKaeporaGaebora(instant: true);
        SetBack(farm);

        farm.StandOn("lane", z: -1.5f);
        // Eleven seconds away from the strip's foot match the time after which the owl comes again
        // in the test before; the return to step1 must then bring it to step2.
        farm.Run(11);
        farm.StandOn("step1");
        farm.Run(8);
        Assert.Equal(farm.Parcel("step2"), farm.Game.CurrentOwl?.Parcel);
    }

    [Fact]
    public void The_fish_come_back()
    {
        using var farm = Harbour.Start();
        farm.LandFish(farm.StartFishing());
        farm.Hands.Back();
        farm.Run(5);
        SetBack(farm);

        // Both times are added up, so that the cooldown can end and the spots can still change
        // before the look at this one.
        farm.Run(farm.Game.FishingCooldown + farm.Game.SecondsBetweenChangingSpots);
        Assert.True(farm.Spot("across").IsReady);
    }

    [Fact]
    public void Finds_still_turn_up_in_the_harvest()
    {
        using var farm = TestIsland.Start();
        Assert.True(HarvestUntilAFind(farm), "Nothing was found at first.");
        SetBack(farm);
        Assert.False(HarvestUntilAFind(farm), "A find came at once.");

        Pass(farm, farm.Game.RareDropIntervalMinutes * 60 + 1);
        Assert.True(HarvestUntilAFind(farm));
    }

    [Fact]
    public void A_tree_can_be_filled_for_a_video_again()
    {
        using var farm = OrchardIsland.Start();
        var apple = farm.Tree("apple");
        apple.DropAllFruits();
        // The time is written straight into the game, which starts the wait without playing a
        // video. The dropped fruits leave the tree something to be filled with.
        farm.Game.LastTreeGolded = Clock.Now;
        SetBack(farm);
        farm.Step();

        Pass(farm, farm.Game.SecondsBetweenTreeGoldAction + 1);
        Assert.True(ToolBox.Instance.TryShowRVTool(Field.State.Seed, apple));
    }

    [Fact]
    public void The_cloud_copy_is_still_brought_up_to_date_in_passing()
    {
        using var farm = TestIsland.Start();
        farm.Save.LastCloudSavedTime = Clock.Now;
        SetBack(farm);
        farm.Step();

        Pass(farm, TimeSpan.FromMinutes(11).TotalSeconds);
        farm.Game.CloudSaveManager.TryToSaveToCloudLazy();
        // The log entry tells that the attempt was made, whatever comes of the save itself.
        Assert.True(farm.Runtime.HasLogged("Try lazy save"));
    }

    [Fact]
    public void Enough_gems_still_lead_the_player_to_the_skins()
    {
        using var farm = new FarmFixture();
        farm.Save.LastUnlockSkinTutoShown = Clock.Now;
        SetBack(farm);
        farm.Step();

        Pass(farm, farm.Game.UnlockSkinTutoCooldownSecs + 1);
        // The gift equals the first skin's price, so the gems suffice whatever the balance was.
        farm.Game.AddHC(farm.Game.GetSkinPrice(0));
        farm.Run(1);
        Assert.True(UIController.Instance.UnlockSkinTuto.IsActive);
    }

    /// <summary>Harvests a field over and over, and says whether that turned up a find before long.</summary>
    private static bool HarvestUntilAFind(FarmFixture farm)
    {
        int before = Scenes.FindAll<BonusItemDrop>().Count();
        // Stops at the first new find, or gives up after 20 rounds, which is what "none" means to
        // the callers.
        for (int round = 0; round < 20 && Scenes.FindAll<BonusItemDrop>().Count() == before; round++)
        {
            foreach (var cell in farm.Field("left").FieldCells)
            {
                cell.ChangeState(
                    Field.State.Seed, playParticles: false, spawn: true, farm.Player, instant: true, init: false);
            }
            farm.Step();
        }

        return Scenes.FindAll<BonusItemDrop>().Count() > before;
    }

    /// <summary>
    /// Availability is ignored so that the answer depends on the time passed and not on whether an
    /// ad has loaded.
    /// </summary>
    private static bool IsInterstitialDue(FarmFixture farm) =>
        farm.Ads.IsInterstitialCooldownElapsed("Rain", ignoreAvailability: true);

    private static void SetBack(FarmFixture farm) => farm.Runtime.ChangeDate(-Day);

    private static void Pass(FarmFixture farm, double seconds) =>
        farm.Runtime.Clock.Advance(TimeSpan.FromSeconds(seconds));

    /// <summary>Asks for a merchant's interstitial, and counts those shown so far.</summary>
    private static int Show(FarmFixture farm)
    {
        farm.Ads.ShowHarvestInterstitial();
        // Five seconds let the ad open and close, and its closing is what the count below goes by.
        farm.Run(5);
        return farm.Runtime.Logged.Count(entry => entry.Message.Contains("OnInterstitialAdClosedEvent"));
    }

    private static bool VisitorComes(FarmFixture farm)
    {
        int before = AnimalController.PassingByAnimalCount;
        // The check is called by hand before each step, and up to 20 tries are made before the
        // answer is no.
        for (int attempt = 0; attempt < 20 && AnimalController.PassingByAnimalCount == before; attempt++)
        {
            farm.Game.CheckAdEvents();
            farm.Step();
        }

        return AnimalController.PassingByAnimalCount > before;
    }
}
