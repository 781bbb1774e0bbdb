/*
 * Checks which ads a PolicyAdBlocker refuses and for how long. Tests change the shared _config
 * first and then call Blocker, which turns it into policies at that moment, while impressions and
 * levels go to _state, which the blocker keeps consulting. SecondsUntilAllowed turns a refusal
 * into a number by moving the test clock on. Two tests look past the blocker, at an impression
 * raised on another thread and at the onboarding flag.
 */
using Vorn.Sdk.Ads;
using VornGames.Velkor;

namespace Vorn.Sdk.Tests;

/// <summary>The rules that hold ads back: a first session, recent impressions, levels and switched-off kinds.</summary>
public sealed class AdPolicyTests : IDisposable
{
    private readonly TestRuntime _run = new();
    private readonly AdPolicyConfig _config = new() { UseAdPolicies = true };
    private readonly AdsGameState _state = new(new RuntimeGameClock());

    public AdPolicyTests() => _run.Step();

    public void Dispose() => _run.Dispose();

    [Theory]
    [InlineData(AdType.Banner, true, 400)]
    [InlineData(AdType.Interstitial, true, 300)]
    [InlineData(AdType.RewardedVideo, true, 0)]
    [InlineData(AdType.Banner, false, 0)]
    [InlineData(AdType.Interstitial, false, 0)]
    public void Only_a_first_session_begins_without_ads(AdType adType, bool isFirstSession, int seconds) =>
        Assert.Equal(seconds, SecondsUntilAllowed(Blocker(isFirstSession), adType));

    /// <summary>
    /// One impression of either kind holds an interstitial back for 90 seconds, whereas of the
    /// counts tried for rewarded videos only 50 causes a wait: 49 and 51 give 0. The 301 means that
    /// the show is still refused after 300 whole seconds.
    /// </summary>
    [Theory]
    [InlineData(AdType.Interstitial, 1, AdType.Interstitial, 90)]
    [InlineData(AdType.RewardedVideo, 1, AdType.Interstitial, 90)]
    [InlineData(AdType.RewardedVideo, 49, AdType.RewardedVideo, 0)]
    [InlineData(AdType.RewardedVideo, 50, AdType.RewardedVideo, 301)]
    [InlineData(AdType.RewardedVideo, 51, AdType.RewardedVideo, 0)]
    public void Impressions_hold_later_ads_back(AdType shown, int count, AdType next, int seconds)
    {
        for (int i = 0; i < count; i++)
            _state.RecordAdImpression(shown);

        Assert.Equal(seconds, SecondsUntilAllowed(Blocker(), next));
    }

    [Fact]
    public void A_refusal_gives_every_reason_and_levels_lift_theirs()
    {
        var interstitials = _config.InterstitialAdPolicies;
        (interstitials.ShowFrequencyLevels, interstitials.ShowFrequencySeconds, interstitials.ShowBootDelay) =
            (1, 0, 5);
        var blocker = Blocker();
        _state.RecordAdImpression(AdType.Interstitial);

        Assert.Equal(
            "Game startup delay (0:00:05)\nComplete 1 levels since last Interstitial impression",
            blocker.CreateCannotShowAdMessage(AdType.Interstitial));
        // The level lifts the second reason alone, so the 5 seconds of startup delay are what is
        // left to wait.
        _state.RecordLevelCompleted();
        Assert.Equal(5, SecondsUntilAllowed(blocker, AdType.Interstitial));
    }

    [Fact]
    public void A_switched_off_kind_is_not_even_loaded_unless_policies_are_off_too()
    {
        _config.BannerAdPolicies.AllowAds = false;
        Assert.False(Blocker().CanPreloadAd(AdType.Banner));

        // The next call to Blocker picks this up. With policies off, neither AllowAds nor a first
        // session refuses the banner.
        _config.UseAdPolicies = false;
        Assert.True(Blocker(isFirstSession: true).CanShowAd(AdType.Banner));
    }

    [Fact]
    public void An_impression_that_a_provider_reports_from_its_own_thread_is_counted_on_the_main_one()
    {
        var videos = new FakeAdProvider();
        var state = new AdsGameStateController(videos, new NoOpInterstitialAdProvider()).GameState;
        var provider = new Thread(() => videos.ShowAd("unit", "Shop"));
        provider.Start();
        // Join makes sure that the event has been raised, so a count of 0 means that it waits for
        // the next step.
        provider.Join();
        Assert.Equal(0, state.GetAdImpressionCount(AdType.RewardedVideo));

        _run.Step();
        Assert.Equal(1, state.GetAdImpressionCount(AdType.RewardedVideo));
    }

    [Fact]
    public void Only_the_first_run_is_an_onboarding_session()
    {
        Assert.True(OnboardingSessionInfo.IsOnboardingSession);
        _run.Relaunch();
        Assert.False(OnboardingSessionInfo.IsOnboardingSession);
    }

    private PolicyAdBlocker Blocker(bool isFirstSession = false)
    {
        var blocker = new PolicyAdBlocker(_state);
        blocker.SetPolicies(AdPolicies.FromConfig(_config, isFirstSession));
        return blocker;
    }

    /// <summary>
    /// Gives 0 when the ad is allowed at once and 1000 when it is still refused at the cap. The
    /// clock stays where the loop leaves it, so a second call in one test starts later.
    /// </summary>
    private int SecondsUntilAllowed(PolicyAdBlocker blocker, AdType adType)
    {
        int seconds = 0;
        for (; seconds < 1000 && !blocker.CanShowAd(adType); seconds++)
            _run.Clock.Advance(TimeSpan.FromSeconds(1));

        return seconds;
    }
}
