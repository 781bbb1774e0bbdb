/*
 * Drives ad loading and showing from the catalog's unit lists down to the calls that reach a
 * FakeAdProvider. Waterfall tests build an AdWaterfall whose loads fail, service tests go through
 * Start, and banner tests that change policies midway go through BannerUnder. The provider answers
 * at once, but retries and the services' own loads need _run to move on, so tests step or run it
 * before they look. Many then compare the order of entries in Calls or the units left in Shown.
 */
using Vorn.Sdk.Ads;
using Vorn.Sdk.Configuration;
using AdType = VornGames.Velkor.AdType;

namespace Vorn.Sdk.Tests;

/// <summary>The waterfalls and the three services, over a provider that answers at once.</summary>
public sealed class AdServiceTests : IDisposable
{
    /// <summary>
    /// The high-value unit comes first, so a provider that fills everything is asked only for
    /// "high", and "low" is reached once "high" has failed.
    /// </summary>
    private const string Units = """{ "Ads": [{ "AdUnitId": "high", "IsHighValue": true }, { "AdUnitId": "low" }] }""";

    private readonly TestRuntime _run = new();
    private readonly FakeAdProvider _videos = new();
    private readonly FakeAdProvider _banners = new();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void A_waterfall_retries_its_last_unit_ever_more_slowly_and_then_gives_up_for_good()
    {
        var times = new List<double>();
        var waterfall = Waterfall(_ => times.Add(Time.RealElapsed));

        Assert.Null(_run.Finish(waterfall.LoadAd(default)));
        Assert.Null(_run.Finish(waterfall.LoadAd(default)));

        // Both calls together make 12 tries. In the first four, "high" and "low" fail at 0
        // seconds, then the last unit is tried again after 0.5 and after a further 0.75, which
        // gives 1.25.
        Assert.Equal(3 * 4, times.Count);
        Assert.Equal([0, 0, 0.5, 1.25], times.Take(4), (expected, actual) => Math.Abs(expected - actual) < 0.05);
    }

    [Fact]
    public void A_waterfall_without_units_gives_up_at_once_however_many_passes_its_config_allows()
    {
        var config = new ReadCounter<RewardedWaterfallConfig>(
            TestCatalog.Service("""{ "sdk-ads-rewarded-waterfall": { "Ads": [], "MaxWaterfallAttempts": 1000000 } }""")
                .GetHandle<RewardedWaterfallConfig>());
        var waterfall = new AdWaterfall<RewardedWaterfallConfig>(_ => Task.FromResult(false), config);

        Assert.Null(_run.Finish(waterfall.LoadAd(default)));
        Assert.Null(_run.Finish(waterfall.LoadAd(default)));

        // The count of failures lands on the full million while the config is read at most 20
        // times, so the passes cannot have been run one by one.
        Assert.Equal(1_000_000, waterfall.FailedWaterfallAttempts);
        Assert.InRange(config.Reads, 1, 20);
    }

    [Fact]
    public void A_cancelled_wait_leaves_no_load_in_progress()
    {
        using var cancellation = new CancellationTokenSource();
        var waterfall = Waterfall(_ => { });
        // The units fail at once, so what is still in progress after this call is the wait before
        // the next try.
        var load = waterfall.LoadAd(cancellation.Token);
        Assert.True(waterfall.IsInProgress);

        cancellation.Cancel();
        _run.Step();

        Assert.Equal((true, false), (load.IsCanceled, waterfall.IsInProgress));
    }

    [Fact]
    public void Videos_load_when_online_and_after_each_show_and_each_change_is_announced()
    {
        (_run.Host.IsOnline, _videos.Fills) = (false, unit => unit == "low");
        var videos = Start().Rewarded;
        var changes = new List<bool>();
        videos.Events.AdAvailabilityChanged += (_, isAvailable) => changes.Add(isAvailable);
        _run.Run(3);
        Assert.Empty(_videos.Calls);

        _run.Host.IsOnline = true;
        _run.Run(2.5f);
        // "high" fails and "low" fills, so there is an ad to show but not a high-value one.
        Assert.Equal((true, false), (videos.IsAdAvailable(), videos.IsHighValueAdAvailable()));

        videos.ShowAd("Shop");
        // The show uses the ad up at once, without waiting for a step or for the video to end.
        Assert.False(videos.IsAdAvailable());
        _run.Run(2);
        // Finish raises AdHidden, which sets off the next load, so the provider must be willing to
        // fill "high" before it is called.
        _videos.Fills = _ => true;
        _videos.Finish("Shop");
        _run.Run(2);

        Assert.True(videos.IsHighValueAdAvailable());
        Assert.Equal([true, false, true], changes);
    }

    [Fact]
    public void Starting_the_ads_again_relays_each_event_once_and_loads_once_after_a_show()
    {
        var adverts = Start();
        // Start has initialised the ads already, so this is the second time. Handlers attached
        // twice would show up below as a second AdShown or a second load after the video closes.
        _run.Finish(adverts.InitializeAsync());
        var shown = new List<IAdInfo>();
        adverts.Rewarded.Events.AdShown += shown.Add;
        _run.Run(2.5f);
        adverts.Rewarded.ShowAd("Shop");
        _run.Step();
        int calls = _videos.Calls.Count;

        _videos.Finish("Shop");
        _run.Run(2);

        Assert.Single(shown);
        Assert.Equal(["load high"], _videos.Calls.Skip(calls));
    }

    [Fact]
    public void A_video_that_a_provider_closes_from_its_own_thread_is_followed_by_a_load_on_the_main_one()
    {
        var videos = Start().Rewarded;
        _run.Run(2.5f);
        videos.ShowAd("Shop");
        // The count taken here is also the index of the next call, which is how the last line
        // finds the load that follows the close.
        int calls = _videos.Calls.Count;

        var provider = new Thread(() => _videos.Finish("Shop"));
        provider.Start();
        provider.Join();
        Assert.Equal(calls, _videos.Calls.Count);

        _run.Step();
        Assert.Equal("load high", _videos.Calls[calls]);
    }

    [Fact]
    public void A_consumer_that_throws_on_news_of_availability_hears_the_next_change_all_the_same()
    {
        var videos = Start().Rewarded;
        var changes = new List<bool>();
        videos.Events.AdAvailabilityChanged += (_, isAvailable) =>
        {
            changes.Add(isAvailable);
            // Only the first change throws. The second must still arrive, and the exception must
            // be found in the log.
            if (changes.Count == 1)
                throw new InvalidOperationException("A screen that has gone away.");
        };
        _run.Run(2.5f);

        videos.ShowAd("Shop");
        _run.Run(2);

        Assert.Equal([true, false], changes);
        Assert.True(_run.HasLogged("A screen that has gone away."));
    }

    [Fact]
    public void Without_a_provider_a_show_fails_at_once()
    {
        // Start passes no interstitial provider, so there is no unit to name and the failed ad
        // carries a null id beside its placement.
        var interstitials = Start().Interstitial;
        var failed = new List<IAdInfo>();
        interstitials.Events.AdShowFailed += failed.Add;

        interstitials.ShowAd("Shop");

        Assert.Equal([new AdInfo(null, "Shop")], failed);
        Assert.True(_run.HasLogged("Ad show failed: AdNotLoaded"));
    }

    [Theory]
    [InlineData(false, "load high, show, hide")]
    [InlineData(true, "load high, hide")]
    public void A_refused_banner_shows_when_it_may_unless_hidden_meanwhile(bool isHiddenMeanwhile, string calls)
    {
        var banner = Start("""{ "UseAdPolicies": true }""").Banner;
        banner.LoadAd(null);
        // The policies of a fresh run refuse this show, which is kept as a wish until the 400
        // seconds are over. Hiding withdraws the wish, so no "show" follows. HideAd is then called
        // twice in all, yet the provider hears one "hide".
        banner.ShowAd();
        _run.Run(2);
        if (isHiddenMeanwhile)
            banner.HideAd();

        _run.Clock.Advance(TimeSpan.FromSeconds(400));
        _run.Run(2);
        banner.HideAd();

        Assert.Equal(calls, string.Join(", ", _banners.Calls));
    }

    [Fact]
    public void A_shown_banner_still_hides_once_a_live_change_has_switched_banners_off()
    {
        var policies = new PolicyAdBlocker(new AdsGameState(new RuntimeGameClock()));
        var banner = BannerUnder(policies);
        banner.LoadAd(null);
        _run.Run(1.5f);
        banner.ShowAd();

        var switchedOff = new AdPolicyConfig { UseAdPolicies = true, BannerAdPolicies = { AllowAds = false } };
        policies.SetPolicies(AdPolicies.FromConfig(switchedOff, isFirstGameSession: false));
        // Banners are refused by now, but the hide must pass: were it refused too, the banner
        // would stay on the screen.
        banner.HideAd();

        Assert.Equal(["load high", "show", "hide"], _banners.Calls);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_shown_banner_goes_when_asked_though_a_show_asked_for_again_waits_for_the_policies(bool destroys)
    {
        var policies = new PolicyAdBlocker(new AdsGameState(new RuntimeGameClock()));
        var banner = BannerUnder(policies);
        banner.LoadAd(null);
        _run.Run(1.5f);
        banner.ShowAd();

        policies.SetPolicies(AdPolicies.FromConfig(new() { UseAdPolicies = true }, isFirstGameSession: true));
        // This refused show leaves a wish behind while the first banner is still on the screen.
        // Hiding or destroying must deal with both, taking the banner off and dropping the wish,
        // or it would come back once the 400 seconds have passed.
        banner.ShowAd();
        if (destroys)
            banner.DestroyAd();
        else
            banner.HideAd();

        Assert.Empty(_banners.Shown);
        _run.Clock.Advance(TimeSpan.FromSeconds(400));
        _run.Run(2);
        Assert.Empty(_banners.Shown);
    }

    [Fact]
    public void A_banner_that_is_replaced_between_two_ticks_still_shows()
    {
        var banner = Start().Banner;
        banner.LoadAd(null);
        _run.Run(1.5f);

        // Nothing ticks between these three calls, so the show is asked for while no ad is loaded.
        // It is remembered and carried out after the second load, which is why "show" follows that
        // load in the list.
        banner.DestroyAd();
        banner.ShowAd();
        banner.LoadAd(null);
        _run.Run(1);
        // Of these two changes only the second reaches the provider as a call, "style Top".
        banner.AdStyle.Position = BannerPosition.Bottom;
        banner.AdStyle.Position = BannerPosition.Top;

        Assert.Equal(["load high", "destroy", "load high", "show", "style Top"], _banners.Calls);
    }

    [Fact]
    public void A_shown_banner_whose_reload_finds_nothing_can_still_be_hidden()
    {
        var banner = Start().Banner;
        banner.LoadAd(null);
        _run.Run(1.5f);
        banner.ShowAd();

        _banners.Fills = _ => false;
        banner.LoadAd("Map");
        // Six seconds leave time for the reload to fail and be retried. The old banner is on the
        // screen all the while, so the service must go on remembering its unit for the hide to
        // reach it.
        _run.Run(6);
        banner.HideAd();
        banner.DestroyAd();

        // Loads are left out, as their number depends on the retries.
        Assert.Equal(["show", "hide", "destroy"], _banners.Calls.Where(call => !call.StartsWith("load")));
    }

    [Theory]
    [InlineData(false, "low")]
    [InlineData(true, "")]
    public void A_banner_reloaded_from_another_unit_takes_the_place_of_the_one_on_the_screen(
        bool refusesShowsNow, string shown)
    {
        var policies = new PolicyAdBlocker(new AdsGameState(new RuntimeGameClock()));
        var banner = BannerUnder(policies);
        banner.LoadAd(null);
        _run.Run(1.5f);
        banner.ShowAd();

        // A first session holds banners back for minutes, but lets them load.
        if (refusesShowsNow)
            policies.SetPolicies(AdPolicies.FromConfig(new() { UseAdPolicies = true }, isFirstGameSession: true));

        _banners.Fills = unit => unit == "low";
        banner.LoadAd("Map");
        _run.Run(1);
        // Shown is a set of units, so a "high" left behind would appear next to "low". With shows
        // refused, the old banner goes all the same and nothing takes its place yet.
        Assert.Equal(shown, string.Join(',', _banners.Shown));

        // The one held back goes on the screen as soon as the policies let it.
        _run.Clock.Advance(TimeSpan.FromSeconds(400));
        _run.Run(2);
        Assert.Equal("low", string.Join(',', _banners.Shown));
        banner.HideAd();
        Assert.Empty(_banners.Shown);
    }

    [Fact]
    public void A_banner_hidden_once_its_provider_had_lost_it_stays_off_when_another_unit_s_takes_its_place()
    {
        var banner = Start().Banner;
        banner.LoadAd(null);
        _run.Run(1.5f);
        banner.ShowAd();

        // Drop takes the unit out of Shown and makes CanShowAd false, so the hide finds no banner
        // to take down. It must still cancel the wish to show, or "low" would go on the screen
        // once it loads.
        _banners.Drop("high");
        banner.HideAd();
        _banners.Fills = unit => unit == "low";
        banner.LoadAd("Map");
        _run.Run(1);

        Assert.Empty(_banners.Shown);
    }

    /// <summary>
    /// A null style in the catalog must not leave the service without one: it falls back to the
    /// bottom position and a colour with no red. The colour text of the first row gives a red of 1.
    /// </summary>
    [Theory]
    [InlineData("""{ "Position": "Top", "BackgroundColor": "#FF0000FF" }""", BannerPosition.Top, 1)]
    [InlineData("null", BannerPosition.Bottom, 0)]
    public void The_catalog_gives_the_banner_its_first_style(string json, BannerPosition position, float red)
    {
        var service = TestCatalog.Service($$"""{ "sdk-ads-banner-waterfall": { "DefaultBannerStyle": {{json}} } }""");
        var style = service.GetHandle<BannerWaterfallConfig>().Config.DefaultBannerStyle;

        Assert.Equal((position, red), (style.Position, style.BackgroundColor.R));
    }

    [Fact]
    public void A_waterfall_steps_over_the_holes_that_a_live_list_of_units_may_have()
    {
        var tried = new List<string>();
        var waterfall = Waterfall(tried.Add, units: """{ "Ads": [null, { "AdUnitId": "low" }, null] }""");

        Assert.Null(_run.Finish(waterfall.LoadAd(default)));
        // The last unit is retried after a failure, so "low" may be noted more than once; Distinct
        // reduces the list to the units that were tried at all.
        Assert.Equal(["low"], tried.Distinct());
    }

    /// <summary>
    /// Builds a waterfall that never gets an ad: the callback is told of the unit, then the load
    /// answers false.
    /// </summary>
    private static AdWaterfall<RewardedWaterfallConfig> Waterfall(Action<string> onFailedLoad, string units = Units) =>
        new(
            unit =>
            {
                onFailedLoad(unit);
                return Task.FromResult(false);
            },
            TestCatalog.Service($$"""{ "sdk-ads-rewarded-waterfall": {{units}} }""")
                .GetHandle<RewardedWaterfallConfig>());

    /// <summary>
    /// Starts a banner service over policies that the caller keeps, so that a test can tighten them
    /// while the banner is up. They begin with a default config and no first session, under which a
    /// show goes through at once.
    /// </summary>
    private PolicyBasedBannerAdProvider BannerUnder(PolicyAdBlocker policies)
    {
        policies.SetPolicies(AdPolicies.FromConfig(new AdPolicyConfig(), isFirstGameSession: false));
        var service = TestCatalog.Service($$"""{ "sdk-ads-banner-waterfall": {{Units}} }""");
        var banner = new PolicyBasedBannerAdProvider(
            _banners, service, new TypedAdBlocker(policies, AdType.Banner), new RuntimeGameClock(),
            new PlatformConnectivity(), new RecordingLogger());
        _run.Finish(banner.InitializeAsync());
        return banner;
    }

    /// <summary>
    /// Hands back ads that are initialised but may not have loaded yet, so callers run on for a
    /// while first. The default policies let ads show even in a fresh run.
    /// </summary>
    private Adverts Start(string policies = "{}")
    {
        var service = TestCatalog.Service($$"""
            {
                "sdk-ads-rewarded-waterfall": {{Units}},
                "sdk-ads-banner-waterfall": {{Units}},
                "sdk-ad-policies": {{policies}}
            }
            """);
        var adverts = new Adverts(service, _videos, interstitial: null, _banners);
        _run.Finish(adverts.InitializeAsync());
        return adverts;
    }

    /// <summary>Counts the looks that a waterfall takes at its config, one or two for each pass that it runs.</summary>
    private sealed class ReadCounter<T>(IConfigHandle<T> handle) : IConfigHandle<T>
    {
        /// <summary>
        /// Subscribers are passed on to the wrapped handle, so its updates reach them as if the
        /// counter were not there.
        /// </summary>
        public event Action? UpdateAvailable
        {
            add => handle.UpdateAvailable += value;
            remove => handle.UpdateAvailable -= value;
        }

        public int Reads { get; private set; }

        public T Config
        {
            get
            {
                Reads++;
                return handle.Config;
            }
        }

        public bool IsUpToDate => handle.IsUpToDate;

        public void UpdateConfig() => handle.UpdateConfig();
    }
}
