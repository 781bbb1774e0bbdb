/*
 * Checks how the game tunes itself to the ads a player sees. Interstitials seen without a video
 * raise RVState step by step and a video lowers it; the state and the videos in the recent buckets
 * then set the fish, the interstitial timing and how often offers come. Each test plays ads on a
 * farm from TestIsland and reads the outcome from Game and its save.
 */
using Tillhaven.Services;

namespace Tillhaven.Game.Tests;

public sealed class AdaptiveMonetizationTests : IDisposable
{
    private readonly FarmFixture _farm = TestIsland.Start();

    private GameController Game => _farm.Game;

    public void Dispose() => _farm.Dispose();

    [Theory]
    [InlineData(false, new[] { 7, 12, 17 })]
    [InlineData(true, new[] { 3, 6, 11 })]
    public void Interstitials_alone_raise_the_state_and_sooner_for_one_who_has_watched(bool hasWatched, int[] rises)
    {
        if (hasWatched)
            Watch("Pig");

        // The state equals the number of rises reached: with 7, 12 and 17, the twelfth
        // interstitial makes it 2. Six more after the last rise show that it stops at 3.
        for (int seen = 1; seen <= rises[^1] + 6; seen++)
        {
            _farm.WatchInterstitial(() => _farm.Ads.ShowInterstitial("Rain", force: true));
            Assert.Equal((RVStates)rises.Count(rise => rise <= seen), Game.RVState);
        }

        _farm.Relaunch(crash: true);
        Assert.Equal([2, 1, 1, 0, 0, 0], Game.FishIndex);
        Assert.Equal(1.8f, Game.InterstitalTimingMultiplier);
    }

    /// <summary>
    /// From ALotMoreIV a video leads one step down, to HardRVPush; from the lower states it leads
    /// straight to Default.
    /// </summary>
    [Theory]
    [InlineData(RVStates.Default, RVStates.Default, 1)]
    [InlineData(RVStates.SoftRVPush, RVStates.Default, 1)]
    [InlineData(RVStates.HardRVPush, RVStates.Default, 1)]
    [InlineData(RVStates.ALotMoreIV, RVStates.HardRVPush, 3)]
    public void A_video_lowers_the_state(RVStates before, RVStates after, int rareFish)
    {
        Game.RVState = before;
        Watch("Pig");

        Assert.Equal((after, rareFish), (Game.RVState, Game.FishIndex.Count(kind => kind == 0)));
    }

    [Fact]
    public void A_state_is_reported_only_the_first_time_even_after_a_crash()
    {
        Game.RVState = RVStates.SoftRVPush;
        _farm.Relaunch(crash: true);
        // Leaving the state and entering it again after the relaunch must send nothing, so the
        // list of reported states has to come through the crash.
        Game.RVState = RVStates.Default;
        Game.RVState = RVStates.SoftRVPush;

        Assert.Equal(
            ["Design:Adaptation:Value:First_SoftRVPush"],
            _farm.Tracked.Select(sent => sent.EventName).Where(name => name.StartsWith("Design:Adaptation")));
    }

    [Fact]
    public void An_offer_comes_more_often_until_its_videos_have_left_the_buckets()
    {
        // The frequency rises by a quarter with the third and the fifth video.
        float[] frequencies = [.. Enumerable.Range(0, 5).Select(_ => WatchAndRead("Unicorn"))];
        Assert.Equal([1, 1, 1.25f, 1.25f, 1.5f], frequencies);
        Assert.Equal((2, 1), (Game.UnicornMultiplier, Game.FishingCooldownFrequency));

        // Each step opens a new bucket. As four are kept, the fourth step pushes out the one with
        // the five Unicorn videos, and the frequency drops from 1.5 to 1. Four fishing videos then
        // lie in the buckets and give 1.25, as four Unicorn ones did.
        frequencies = [.. Enumerable.Range(0, 4).Select(_ =>
        {
            _farm.Runtime.Away(TimeSpan.FromHours(12));
            return WatchAndRead("InterBut_Fishing");
        })];
        Assert.Equal([1.5f, 1.5f, 1.5f, 1], frequencies);
        Assert.Equal(1.25f, Game.FishingCooldownFrequency);

        float WatchAndRead(string placement)
        {
            Watch(placement);
            return Game.AnimalSpawnCooldownFrequency;
        }
    }

    [Fact]
    public void A_video_counts_in_its_bucket_even_if_it_is_cut_short()
    {
        _farm.WatchInterstitial(() => _farm.Ads.ShowInterstitial("Rain", force: true));
        Assert.Equal(1, Game.Save.IVnoRV);
        Watch("Pig", AdOutcome.Close);

        var bucket = Assert.Single(Game.Save.Buckets);
        Assert.Equal((1, 1), (bucket.IVPlacement["rainInterstitial"], bucket.RVPlacement["Pig"]));
        // Closing the video early leaves RewardedAdSeen at 0, yet the video still ends the run of
        // interstitials that IVnoRV counts.
        Assert.Equal((0, 0), (Game.Save.IVnoRV, Game.Save.RewardedAdSeen));
    }

    [Fact]
    public void The_remote_switches_freeze_the_tuning()
    {
        DVR.ActivateAdaptiveMonetizationValue.SetValue(false);
        DVR.ActivateAdaptiveMonetizationIntensity.SetValue(false);
        Game.RVState = RVStates.ALotMoreIV;
        // Five Unicorn videos bring the multiplier to 2 in the test above, so with nine here a
        // result of 1 shows the switch at work.
        Game.Save.CurrentBucket.RVPlacement["Unicorn"] = 9;
        Watch("Pig");

        Assert.Equal((1, 1), (Game.InterstitalTimingMultiplier, Game.UnicornMultiplier));
    }

    private void Watch(string placement, AdOutcome outcome = AdOutcome.Reward) =>
        _farm.WatchVideo(() => _farm.Ads.ShowRewarded(placement, _ => { }), outcome);
}
