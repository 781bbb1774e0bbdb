using Newtonsoft.Json.Linq;
using Vorn.Sdk.AppHarbrMax;
using Vorn.Sdk.Configuration;
using Vorn.Sdk.MediationMax;
using Vorn.Sdk.MediationMax.Amazon;
using VornGames.Velkor;

namespace Vorn.Sdk.Tests;

/// <summary>Loads and shows through the mediation service, and the monitors on their way.</summary>
public sealed class MediationProviderTests : IDisposable
{
    private readonly TestRuntime _run = new();
    private readonly FakeMediation _sdk = new();
    private readonly SilentServices _services = new();
    private readonly RecordingLogger _logger = new();
    private readonly RecordingAdAnalytics _analytics = new();
    private readonly IConfigService _catalog;

    public MediationProviderTests()
    {
        // Has to come before a monitor is built, as the monitors are not handed their services by
        // the tests.
        Kit.Install(new KitOptions { MediationSdk = _sdk, AdQualitySdk = _services, HeaderBiddingSdk = _services });
        _catalog = Config.Create(new TestCatalog("""
            {
                "appharbr-sdk-config": { "Enabled": true, "AndroidApiKey": "key" },
                "sdk-max-ad-load-event": { "ShouldSendDiagnosticData": true }
            }
            """));
        Sdk.LiveOps.LiveOpsService.CreateInstance();
    }

    public void Dispose() => _run.Dispose();

    [Fact]
    public void A_load_ends_only_on_its_own_units_callback()
    {
        var videos = Videos();
        // Both loads are open together, so an answer that were taken for any unit would end the
        // wrong one.
        var (first, second) = (videos.LoadAdAsync("a"), videos.LoadAdAsync("b"));

        // Half a second passes before the failure, which is the 500 ms expected in the report
        // below.
        _run.Run(0.5f);
        _sdk.Fail("b");
        Assert.False(_run.Finish(second));
        Assert.False(first.IsCompleted);
        _sdk.Fill("a");
        Assert.True(_run.Finish(first));

        var failure = _analytics.Tracked.OfType<AdLoadFailedEvent>().Single().GetData();
        // The failure as FakeMediation.Fail makes it: code 204 and no waterfall, whose name is
        // reported as the text "null".
        object?[] expected = ["rv", "b", 500L, 204, "null"];
        string[] keys = ["ad_type", "ad_unit", "load_time_ms", "wf_error_code", "wf_name"];
        Assert.Equal(expected, keys.Select(key => failure[key]));
        Assert.Equal(0.0, _analytics.Tracked.OfType<AdLoadSucceededEvent>().Single().GetData()["revenue"]);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_monitor_that_throws_accepts_and_leaves_the_verdict_to_the_others(bool otherAccepts)
    {
        // Two monitors throw at every call, in Initialize too, which Videos has to survive. The
        // last one alone then decides both the load and the show.
        var videos = Videos(new ThrowingMonitor(), new ThrowingMonitor(), new FixedMonitor(otherAccepts));
        int failedShows = 0;
        videos.AdShowFailed += _ => failedShows++;

        var load = videos.LoadAdAsync("a");
        _sdk.Fill("a");
        videos.ShowAd("a", "Shop");

        // If it accepts, the load succeeds and no show fails; if it refuses, the load gives false
        // and the show is reported as failed once.
        Assert.Equal((otherAccepts, otherAccepts ? 0 : 1), (_run.Finish(load), failedShows));
        // Two monitors throw before the load but one complaint is expected, as a load logs its
        // first failure.
        Assert.Single(_logger.Complaints, line => line.Contains("calling IRewardedAdMonitor.BeforeAdLoadAsync"));
        Assert.Contains(_logger.Complaints, line => line.Contains("calling IRewardedAdMonitor.ValidateAdCanShow"));
    }

    [Fact]
    public void Every_monitor_has_its_say_and_a_load_logs_the_first_failure_in_their_order()
    {
        // The first monitor is cancelled before the load and refuses after it. The second must be
        // asked all the same, which Validations shows.
        var cancelled = new ScriptedMonitor(Task.FromCanceled(new CancellationToken(canceled: true)), accepts: false);
        var failing = new ScriptedMonitor(Task.FromException(new InvalidOperationException("second")), accepts: true);
        var bundle = new RewardedAdMonitorBundle([cancelled, failing], _logger);

        _run.Finish(bundle.BeforeAdLoadAsync("a"));
        Assert.False(_run.Finish(bundle.ValidateAdLoadAsync("a")));

        Assert.Equal(1, failing.Validations);
        // The cancelled task comes first in the order, so it is the one logged, and the text
        // "second" of the other failure must not appear.
        var complaint = Assert.Single(_logger.Complaints);
        Assert.Contains("Error while calling IRewardedAdMonitor.BeforeAdLoadAsync", complaint);
        Assert.DoesNotContain("second", complaint);
    }

    [Fact]
    public void Services_that_never_answer_only_delay_a_load()
    {
        var videos = Videos(new AppHarbrRewardedAdMonitor(), Bidding());
        var load = videos.LoadAdAsync("a");

        // The bidder does not call back, so the request reaches the service when the wait for a
        // bid has run out.
        _run.RunUntil(() => _sdk.Calls.Contains("load a"));
        _sdk.Fill("a");
        // The ad is there, but the quality service gives no verdict. After four seconds the load
        // still waits for it, and in the end it accepts the ad.
        _run.Run(4);
        Assert.False(load.IsCompleted);
        Assert.True(_run.Finish(load));
    }

    [Fact]
    public void Only_a_units_first_video_gets_a_bid_but_every_banner_does()
    {
        // A refused bid still leaves a call on the mediation service, so the calls show for which
        // loads a bid was asked.
        _services.RefusesToBid = true;
        var monitor = Bidding();
        _run.Finish(monitor.Initialize());
        for (int i = 0; i < 2; i++)
        {
            // One monitor serves both kinds of ad, and the cast chooses which kind the load is
            // for.
            _run.Finish(((IRewardedAdMonitor)monitor).BeforeAdLoadAsync("video"));
            _run.Finish(((IBannerAdMonitor)monitor).BeforeAdLoadAsync("banner", new Ads.BannerStyle()));
        }

        Assert.Equal(["amazon_ad_error video", "amazon_ad_error banner", "amazon_ad_error banner"], _sdk.Calls);
    }

    [Fact]
    public void Without_an_app_id_only_banners_get_bids()
    {
        _services.RefusesToBid = true;
        // The video's own id is given; the app id alone is missing, and that is enough to leave
        // the video without a bid.
        var monitor = Bidding("banner_ad_unit_id", "rewarded_video_ad_unit_id");
        _run.Finish(monitor.Initialize());
        _run.Finish(((IRewardedAdMonitor)monitor).BeforeAdLoadAsync("video"));
        _run.Finish(((IBannerAdMonitor)monitor).BeforeAdLoadAsync("banner", new Ads.BannerStyle()));

        Assert.Equal(["amazon_ad_error banner"], _sdk.Calls);
    }

    [Fact]
    public void A_bid_that_reaches_the_game_as_it_comes_back_from_the_background_goes_with_the_load()
    {
        ForegroundOnlyStopwatchSource.Initialize();
        // The bid is posted to the main thread, so it waits there while the game is away and is
        // delivered on the return.
        _services.BidsOnTheNextFrame = true;
        var monitor = Bidding();
        _run.Finish(monitor.Initialize());

        var bidding = ((IBannerAdMonitor)monitor).BeforeAdLoadAsync("banner", new Ads.BannerStyle());
        _run.Away(TimeSpan.FromMinutes(1));
        _run.Finish(bidding);

        // The minute in the background must not use up the time allowed for the bid: the response
        // has to be passed on, not dropped.
        Assert.Equal(["amazon_ad_response banner"], _sdk.Calls);
    }

    [Fact]
    public void An_impression_carries_the_users_properties_after_its_own_keys()
    {
        // Set in the order zone, animal, but expected as animal, zone, so the order of setting
        // must not show in the result.
        VornGames.Velkor.Analytics.SetUserProperty("zone", 2);
        VornGames.Velkor.Analytics.SetUserProperty("animal", "cow");

        // Needs no load, as FakeMediation counts each unit as ready. With no monitors the show
        // leaves a single call, the custom data, which Single below relies on.
        Videos().ShowAd("a", "Shop");

        Assert.Equal(
            "placement impression_id splitrunid segment_bit_array total_playtime level app_version animal zone",
            string.Join(' ', JObject.Parse(_sdk.Calls.Single()).Properties().Select(property => property.Name)));
    }

    [Fact]
    public void Only_the_first_kind_of_ad_to_start_reports_an_ad_that_the_last_run_ended_in()
    {
        var (videos, pages) = (Analytics(AdType.RewardedVideo), Analytics(AdType.Interstitial));
        // Written before either kind is initialized, so it counts as left by the run before.
        pages.StartTrackingAppKilledDuringAd("last");

        _run.Finish(videos.Initialize());
        // This ad belongs to the present run. Were the start of the second kind to look at the
        // record again, it would report "open" as an ad that the app was killed in.
        videos.StartTrackingAppKilledDuringAd("open");
        _run.Finish(pages.Initialize());

        var report = Assert.Single(_analytics.Tracked.OfType<AppKilledDuringAdEvent>());
        // The type is "is" though the rewarded kind made the report: it comes from the record and
        // not from the reporter.
        Assert.Equal(("is", "last"), (report.AdType, report.AdUnit));
    }

    [Fact]
    public void A_banner_has_a_rectangle_in_pixels_while_it_shows()
    {
        // The height is needed for the expected rectangle: 50 units at a density of 2.625 make 131
        // pixels, and 2400 less 131 puts the banner at 2269.
        Screen.Resize(1080, 2400);
        var banners = new ApplovinMaxBannerAdProvider(_sdk, _logger, _services, Analytics(AdType.Banner), []);
        _run.Finish(banners.InitializeAsync());
        var load = banners.LoadAdAsync("a", null, new Ads.BannerStyle());
        _sdk.Fill("a");

        Assert.True(_run.Finish(load));
        // Being loaded is not enough; until it is shown the banner takes up no space.
        Assert.Equal(default, banners.GetAdRect("a"));
        banners.ShowAd("a");
        Assert.Equal(new(0, 2269, 840, 131), banners.GetAdRect("a"));
    }

    [Fact]
    public void A_banner_whose_place_a_quicker_load_took_is_not_taken_back()
    {
        var banners = new ApplovinMaxBannerAdProvider(_sdk, _logger, _services, Analytics(AdType.Banner), []);
        // The order in the list matters: a load that fails on "a" goes on to "b".
        var units = TestCatalog.Service("""
            { "sdk-ads-banner-waterfall": { "Ads": [{ "AdUnitId": "a" }, { "AdUnitId": "b" }] } }
            """);
        var adverts = new Ads.Adverts(units, rewarded: null, interstitial: null, banners);
        _run.Finish(adverts.InitializeAsync());
        var banner = adverts.Banner;
        banner.LoadAd(null);
        _run.Step();
        _sdk.Fill("a");
        _run.Run(1.5f);
        banner.ShowAd();

        // Two loads overlap from here on. The one for Map fails on "a" and moves on to "b"; the
        // one for Shop then begins again with "a".
        banner.LoadAd("Map");
        _run.Step();
        _sdk.Fail("a");
        _run.Step();
        banner.LoadAd("Shop");
        _run.Step();
        // "b" is filled first and takes the banner's place. The fill of "a" that follows comes too
        // late and must not push it out.
        _sdk.Fill("b");
        _run.Step();
        _sdk.Fill("a");
        _run.Run(1);

        Assert.NotEqual(default, banners.GetAdRect("b"));
        // Hiding has to reach "b": had the late load taken over, "b" would keep its rectangle on
        // the screen.
        banner.HideAd();
        Assert.Equal(default, banners.GetAdRect("b"));
        // Catches failures in tasks that nobody waits for, such as the load that came too late.
        Assert.Empty(_run.TakeUnhandled());
    }

    private static AmazonAdMonitor Bidding(params string[] keys)
    {
        var manifest = new VelkorManifestConfiguration();
        // Without arguments all three ids are set; a test that names keys gets just those, which
        // is how the app id is left out.
        foreach (string key in keys is [] ? ["app_id", "banner_ad_unit_id", "rewarded_video_ad_unit_id"] : keys)
            manifest.SetEntry("id", AmazonAdMonitor.ManifestSection, $"s_android_{key}");

        // Registered before the monitor is built, so that the ids are in place when it looks for
        // them.
        Resources.Register(VelkorManifestConfiguration.ResourcePath, () => manifest);
        return new AmazonAdMonitor();
    }

    /// <summary>
    /// Each kind of ad gets its own instance, but all report to the same recorder, so a test sees
    /// their reports in one list.
    /// </summary>
    private AdAnalytics Analytics(AdType adType) => new(_analytics, _catalog, adType);

    private ApplovinMaxRewardedAdProvider Videos(params IRewardedAdMonitor[] monitors)
    {
        var videos =
            new ApplovinMaxRewardedAdProvider(_sdk, _logger, _services, Analytics(AdType.RewardedVideo), monitors);
        // Finished before a test sees the provider, as loading and showing come after the start.
        _run.Finish(videos.InitializeAsync());
        return videos;
    }

    /// <summary>
    /// The methods of the interface that are not written here fall back to its default ones.
    /// </summary>
    private sealed class FixedMonitor(bool accepts) : IRewardedAdMonitor
    {
        public Task<bool> ValidateAdLoadAsync(string adUnitId) => Task.FromResult(accepts);

        public bool ValidateAdCanShow(string adUnitId) => accepts;
    }

    /// <summary>
    /// Takes a task that has already ended, so that the failure lies in the task and not in the
    /// call.
    /// </summary>
    private sealed class ScriptedMonitor(Task beforeLoad, bool accepts) : IRewardedAdMonitor
    {
        public int Validations { get; private set; }

        public Task BeforeAdLoadAsync(string adUnitId) => beforeLoad;

        public Task<bool> ValidateAdLoadAsync(string adUnitId)
        {
            Validations++;
            return Task.FromResult(accepts);
        }
    }

    /// <summary>
    /// Throws from the call itself, before there is a task to await, so a caller that guards just
    /// the await would let it through.
    /// </summary>
    private sealed class ThrowingMonitor : IRewardedAdMonitor
    {
        public Task Initialize() => throw new InvalidOperationException();

        public Task BeforeAdLoadAsync(string adUnitId) => throw new InvalidOperationException();

        public Task<bool> ValidateAdLoadAsync(string adUnitId) => throw new InvalidOperationException();

        public bool ValidateAdCanShow(string adUnitId) => throw new InvalidOperationException();

        public void AdLoadConsumed(string adUnitId) => throw new InvalidOperationException();
    }

    /// <summary>Outside services that start, and then give neither verdict nor bid.</summary>
    private sealed class SilentServices : IAdQualitySdk, IHeaderBiddingSdk, IMaxInitializer
    {
        public event Action<string?>? InitializationCompleted;

        public event Action<string>? AdAnalyzed { add { } remove { } }

        public event Action<string>? AdBlocked { add { } remove { } }

        public bool RefusesToBid { get; set; }

        /// <summary>Bids as a service does that answers on the main thread.</summary>
        public bool BidsOnTheNextFrame { get; set; }

        public Task Initialize() => Task.CompletedTask;

        /// <summary>
        /// Answers during the call, with null for no error, so the quality service counts as
        /// started and the missing verdict is all that a load waits for.
        /// </summary>
        public void Start(AdQualityOptions options) => InitializationCompleted?.Invoke(null);

        /// <summary>
        /// With neither switch set no callback is made, and the caller has to stop waiting by
        /// itself. If both are set, the refusal wins.
        /// </summary>
        public void Load(BidRequest request, Action<Bid> onSuccess, Action<BidError> onFailure)
        {
            if (RefusesToBid)
                onFailure(new BidError("No bid"));
            else if (BidsOnTheNextFrame)
                MainThread.Post(() => onSuccess(new Bid(Price: 0.01)));
        }

        public bool IsBlocked(string adUnitId) => false;

        public void Start(string appId, bool isTestMode) { }

        public void WatchBanner(string adUnitId, string? positionName) { }

        public void WatchInterstitial(string adUnitId) { }

        public void WatchRewarded(string adUnitId) { }

        public void UnwatchBanner(string adUnitId) { }
    }
}
