/*
 * Plays rewarded videos through the mediation kit and through the dummy provider, and checks what
 * the kit reports and what the game is told. Start builds the farm and subscribes to the kit's
 * events, which write words into the shared _story; Ask adds the game's reply to the same list as
 * True or False, so its order shows how events and reply interleave. Edits to the catalog go in
 * before Start, which hands its Ship method to the fixture. AssertNextVideoRewards clears _story,
 * so a test checks its own story first.
 */
using Tillhaven.Services;
using Vorn.Sdk.AppHarbrMax;
using VornGames.Velkor;
using VornGames.Velkor.Internal.Analytics;

namespace Tillhaven.Game.Tests;

/// <summary>Every way that a video can end, from the game's request through the real kit and back.</summary>
public sealed class VideoOutcomeTests : IDisposable
{
    private const string Placement = "Gift";

    private readonly EditedCatalog _catalog = new();
    private readonly List<string> _story = [];

    public enum Provider
    {
        Mediation,
        Dummy,
    }

    public void Dispose() => _catalog.Dispose();

    /// <summary>
    /// True and False are the game's reply, and the other words are kit events. Mediation replies
    /// to a reward before the video closes, the dummy only after it, and a failure under mediation
    /// has no started before it.
    /// </summary>
    [Theory]
    [InlineData(Provider.Mediation, AdOutcome.Reward, "started True rewarded closed")]
    [InlineData(Provider.Mediation, AdOutcome.Close, "started closed False")]
    [InlineData(Provider.Mediation, AdOutcome.Fail, "failed False")]
    [InlineData(Provider.Dummy, AdOutcome.Reward, "started closed True rewarded")]
    [InlineData(Provider.Dummy, AdOutcome.Close, "started closed False")]
    [InlineData(Provider.Dummy, AdOutcome.Fail, "started failed False")]
    public void A_video_is_answered_once_and_the_next_one_plays(Provider provider, AdOutcome outcome, string story)
    {
        using var farm = Start(provider);
        farm.WatchVideo(() => Ask(farm), outcome);
        // The story can go on after the reply, as with rewarded and closed under mediation, so a
        // second passes before it is compared.
        farm.Run(1);

        Assert.Equal(story, string.Join(' ', _story));
        Assert.Equal(outcome == AdOutcome.Reward ? 1 : 0, farm.Game.Save.RewardedAdSeen);
        AssertNextVideoRewards(farm);
    }

    [Theory]
    [InlineData(Provider.Mediation)]
    [InlineData(Provider.Dummy)]
    public void Without_fill_the_answer_is_no_at_once(Provider provider)
    {
        using var farm = Start(provider, settings => settings.AdOutcome = AdOutcome.NoFill);
        farm.Run(10);

        AssertRefusedAtOnce(farm);
    }

    [Theory]
    [InlineData(Provider.Mediation)]
    [InlineData(Provider.Dummy)]
    public void A_game_started_offline_gets_its_videos_once_it_is_online(Provider provider)
    {
        using var farm = Start(provider, settings => settings.Online = false);
        farm.Run(10);
        AssertRefusedAtOnce(farm);

        Application.Host.IsOnline = true;
        AssertNextVideoRewards(farm);
    }

    [Theory]
    [InlineData(Provider.Mediation)]
    [InlineData(Provider.Dummy)]
    public void Refusing_consent_costs_the_player_no_video(Provider provider)
    {
        using var farm = Start(
            provider, settings => (settings.ConsentRequired, settings.ConsentAnswer) = (true, ConsentAnswer.Refuse));

        AssertNextVideoRewards(farm);
        // IsType accepts only the exact type, so HouseMediation has to be the configured kit and
        // hold the refusal under the dummy provider too.
        Assert.False(Assert.IsType<HouseMediation>(Kit.Options.MediationSdk).HasUserConsent);
    }

    [Fact]
    public void A_loaded_video_that_gets_blocked_fails_and_gives_way_to_the_next_unit()
    {
        using var farm = Start(Provider.Mediation);
        farm.WaitForVideo();
        // Blocked only after it has loaded, so the request meets a video that was ready a moment
        // ago.
        farm.Execute("BlockAdUnit rewarded-high");
        // With a reward as the set outcome, the failure below can come only from the block.
        farm.Settings.AdOutcome = AdOutcome.Reward;

        Ask(farm);
        farm.Run(1);
        Assert.True(Hands.CanRead("could not be played"));
        farm.Hands.Back();

        Assert.Equal(["failed", "False"], _story);
        AssertNextVideoRewards(farm);
        Assert.Contains(farm.Tracked, sent => sent is AppHarbrAdBlockedEvent { AdUnitId: "rewarded-high" });
        // Single also proves that the blocked video left no duration event, as the one found
        // belongs to the next unit.
        Assert.Equal("rewarded-default", farm.Tracked.OfType<AdDurationEvent>().Single().AdUnit);
    }

    [Theory]
    [InlineData(Provider.Mediation)]
    [InlineData(Provider.Dummy)]
    public void A_policy_blocks_videos_until_its_cooldown_is_over(Provider provider)
    {
        // One video is allowed, and the next has to wait out a cooldown of 60 seconds.
        _catalog.Set("sdk-ad-policies", """
            { "UseAdPolicies": true, "RewardedAdPolicies": { "ShowImprLimit": 1, "ShowImprLimitCooldown": 60 } }
            """);
        using var farm = Start(provider);
        AssertNextVideoRewards(farm);
        Assert.Equal(60, farm.Tracked.OfType<RewardedAdCapHit>().Single().RewardedCooldown);

        // Late events of the first video land before the story is cleared; AssertRefusedAtOnce
        // compares the whole list and would trip over them.
        farm.Run(5);
        _story.Clear();
        AssertRefusedAtOnce(farm);

        // With the five seconds already run, this minute takes the clock past the 60 seconds.
        farm.Runtime.Clock.Advance(TimeSpan.FromMinutes(1));
        AssertNextVideoRewards(farm);
    }

    [Fact]
    public void A_run_that_is_killed_during_a_video_pays_nothing_and_is_reported_once()
    {
        using var farm = Start(Provider.Mediation);
        farm.WaitForVideo();
        // Read with no run between it and the request, so the reported opening time can be
        // compared for equality.
        var openedAt = Clock.UtcNow;
        Ask(farm);
        farm.Run(2);

        farm.Relaunch(after: TimeSpan.FromMinutes(1), crash: true);
        Assert.Equal(0, farm.Game.Save.RewardedAdSeen);
        AssertNextVideoRewards(farm);
        // This second crash comes after a video that ended, so a report repeated at launch would
        // make the Single below fail.
        farm.Relaunch(crash: true);
        farm.WaitForVideo();

        var report = Assert.Single(farm.Tracked.OfType<AppKilledDuringAdEvent>());
        Assert.Equal(("rv", "rewarded-high", openedAt), (report.AdType, report.AdUnit, report.AdOpenTimestamp));
    }

    [Fact]
    public void During_a_video_the_game_is_still_and_silent_and_takes_no_second_request()
    {
        using var farm = Start(Provider.Mediation);
        farm.WaitForVideo();
        Ask(farm);
        farm.Run(1);
        Ask(farm);
        farm.Hands.Tap(Screen.Size / 2);
        Assert.Equal((0, 0), (Time.Scale, Mixer.GainOf(MixerGroup.Music)));

        farm.Run(6);
        Assert.Equal(["started", "True", "rewarded", "closed"], _story);
        Assert.Equal((1, 1), (Time.Scale, Mixer.GainOf(MixerGroup.Music)));
    }

    [Fact]
    public void A_scene_that_is_loaded_again_hears_of_each_video_once()
    {
        using var farm = Start(Provider.Mediation);
        farm.Execute("ResetSave");

        AssertNextVideoRewards(farm);
        Assert.Equal(1, farm.Game.Save.RewardedAdSeen);
    }

    [Theory]
    [InlineData(47, true)]
    [InlineData(49, false)]
    public void First_videos_and_milestones_are_reported(int hoursSinceInstall, bool isEarly)
    {
        using var farm = Start(Provider.Mediation);
        farm.Game.Save.RewardedAdSeen = 7;
        farm.Game.Save.InstallTime = Clock.UtcNow.AddHours(-hoursSinceInstall);
        foreach (string placement in new[] { "A", "B", "C" })
            farm.WatchVideo(() => farm.Ads.ShowRewarded(placement, _ => { }));

        Assert.Equal(
            ["Rewarded:FirstWatched:A", "Rewarded:FirstWatchedSession:B"],
            farm.Tracked.Select(sent => sent.EventName).Where(name => name.Contains("FirstWatched")));
        Assert.Equal(isEarly, farm.HasSent("Rewarded:10th_First_48h"));
    }

    private FarmFixture Start(Provider provider, Action<Settings>? configure = null)
    {
        if (provider == Provider.Dummy)
            _catalog.ForceDummyAds();

        var farm = new FarmFixture(farm => configure?.Invoke(farm.Settings), _catalog.Ship);
        // The handlers are added after the fixture is built, so whatever is raised during its
        // construction stays out of the story.
        Events.onRewardedVideoAdStartedEvent += _ => _story.Add("started");
        Events.onRewardedVideoAdRewardedEvent += (_, _) => _story.Add("rewarded");
        Events.onRewardedVideoAdShowFailedEvent += _ => _story.Add("failed");
        Events.onRewardedVideoAdClosedEvent += _ => _story.Add("closed");
        return farm;
    }

    private void Ask(FarmFixture farm) => farm.Ads.ShowRewarded(Placement, isWatched => _story.Add($"{isWatched}"));

    /// <summary>
    /// The caller must come with an empty _story. Nothing runs between the request and the checks,
    /// so the refusal has to arrive within the call itself.
    /// </summary>
    private void AssertRefusedAtOnce(FarmFixture farm)
    {
        Ask(farm);
        Assert.Equal(["False"], _story);
        Assert.Equal((1, false), (Time.Scale, farm.Ads.IsInAd));
    }

    /// <summary>
    /// First makes sure that whatever came before left time running and no ad open. Only the
    /// replies are compared, because the order of the events differs between the providers; one
    /// True and nothing else means one answer.
    /// </summary>
    private void AssertNextVideoRewards(FarmFixture farm)
    {
        Assert.Equal((1, false), (Time.Scale, farm.Ads.IsInAd));
        _story.Clear();
        farm.WatchVideo(() => Ask(farm));
        Assert.Equal(["True"], _story.Where(line => line is "True" or "False"));
    }
}
