/*
 * Runs the AppHarbr monitors as an ad provider would: Initialize, BeforeAdLoadAsync,
 * ValidateAdLoadAsync, then ValidateAdCanShow. ScriptedQuality takes the place of the quality
 * service through Kit; it notes the calls it gets and raises its events when a test says so. Each
 * test writes its configuration with Configure before it starts a monitor. Blocked ads are
 * collected from the analytics events as short texts. Where the service is off or fails to start,
 * ads have to pass.
 */
using Vorn.Sdk.AppHarbrMax;
using Vorn.Sdk.Configuration;
using VornGames.Velkor;

namespace Vorn.Sdk.Tests;

/// <summary>The ad-quality monitors, between the providers and a quality service that the test answers for.</summary>
public sealed class AdQualityMonitorTests : IDisposable
{
    private readonly TestRuntime _run = new();
    private readonly ScriptedQuality _quality = new();
    private readonly List<string> _blocks = [];

    public AdQualityMonitorTests()
    {
        // Installed before a monitor exists, so that the monitors find this service when they
        // start.
        Kit.Install(new KitOptions { AdQualitySdk = _quality });
        AnalyticsEventTracker.EventTracked += report =>
        {
            if (report is AppHarbrAdBlockedEvent blocked)
                _blocks.Add($"{blocked.AdType} {blocked.AdUnitId}");
        };
    }

    public void Dispose() => _run.Dispose();

    [Fact]
    public void A_service_that_is_switched_off_lets_every_ad_through()
    {
        Configure("""{ "Enabled": false, "AndroidApiKey": "key" }""");
        var videos = Start(new AppHarbrRewardedAdMonitor());
        // The unit is blocked in the service, so the acceptance below shows that the service's
        // opinion is not used.
        _quality.Blocked.Add("video");

        _run.Finish(videos.BeforeAdLoadAsync("video"));
        var verdict = videos.ValidateAdLoadAsync("video");

        // Checked before the runtime goes on: with the service off, the verdict must be there at
        // once and not after a wait.
        Assert.True(verdict.IsCompletedSuccessfully);
        Assert.True(_run.Finish(verdict));
        Assert.True(videos.ValidateAdCanShow("video"));
        // Initialized tells that the start is over, not that it worked; with the service off the
        // two differ.
        Assert.Equal((false, true), (AppHarbrInitializer.InitializedSuccessfully, AppHarbrInitializer.Initialized));
        Assert.Empty(_quality.Calls);
    }

    [Theory]
    [InlineData("""{ "Enabled": true }""", "", "AndroidApiKey not set in AppHarbrSdkConfig.")]
    [InlineData("""{ "Enabled": true, "AndroidApiKey": "key" }""", "offline", "failed with error: offline")]
    [InlineData("""{ "Enabled": true, "AndroidApiKey": "key" }""", null, "AppHarbr initialization failed")]
    public void A_service_that_cannot_start_says_why_and_lets_every_ad_through(
        string config, string? answer, string complaint)
    {
        Configure(config);
        _quality.StartAnswer = answer;
        var videos = Start(new AppHarbrRewardedAdMonitor());
        _quality.Blocked.Add("video");

        _run.Finish(videos.BeforeAdLoadAsync("video"));

        Assert.True(_run.Finish(videos.ValidateAdLoadAsync("video")));
        Assert.True(videos.ValidateAdCanShow("video"));
        Assert.True(_run.HasLogged(complaint));
        // A unit must not be handed over to a service that did not start.
        Assert.DoesNotContain("watch video", _quality.Calls);
        Assert.Empty(_blocks);
    }

    [Fact]
    public void Loads_wait_for_the_verdict_and_shows_heed_a_later_block()
    {
        Configure("""{ "Enabled": true, "AndroidApiKey": "key", "MonitorBannerAds": false }""");
        var banners = Start(new AppHarbrBannerAdMonitor());
        var pages = Start(new AppHarbrInterstitialAdMonitor());

        // Banners are switched off in the configuration, so their load passes though no verdict
        // was given, and no "watch banner" turns up in the calls below.
        _run.Finish(banners.BeforeAdLoadAsync("banner", new Ads.BannerStyle()));
        Assert.True(_run.Finish(banners.ValidateAdLoadAsync("banner")));

        _run.Finish(pages.BeforeAdLoadAsync("page"));
        var first = pages.ValidateAdLoadAsync("page");
        // Without a word from the service the load has to stay open.
        _run.Step();
        Assert.False(first.IsCompleted);
        // The analysis comes before the block, so the load is accepted, yet the show that follows
        // is refused.
        _quality.Analyze("page");
        _quality.Block("page");
        Assert.True(_run.Finish(first));
        Assert.False(pages.ValidateAdCanShow("page"));

        _run.Finish(pages.BeforeAdLoadAsync("page"));
        var second = pages.ValidateAdLoadAsync("page");
        // The second load is decided by a block without an analysis, and ends in refusal.
        _quality.Block("page");
        _quality.Block("elsewhere");
        Assert.False(_run.Finish(second));

        // The unit is loaded twice but watched once.
        Assert.Equal(["start", "watch page"], _quality.Calls);
        // Block is called twice for "page" and three reports are expected; the unit "elsewhere",
        // which was not loaded here, adds none.
        Assert.Equal(["Interstitial page", "Interstitial page", "Interstitial page"], _blocks);
    }

    [Fact]
    public void Answers_that_reach_the_game_as_it_comes_back_from_the_background_are_heeded()
    {
        ForegroundOnlyStopwatchSource.Initialize();
        Configure("""{ "Enabled": true, "AndroidApiKey": "key" }""");
        _quality.StartsOnTheNextFrame = true;
        // Does not use the Start helper, which would finish the start before the game goes to the
        // background.
        var pages = new AppHarbrInterstitialAdMonitor();
        var starting = pages.Initialize();
        // The answer is already posted when the minute away begins. The minute must not make the
        // start give up before the answer is delivered.
        _run.Away(TimeSpan.FromMinutes(1));
        _run.Finish(starting);
        Assert.True(AppHarbrInitializer.InitializedSuccessfully);

        _run.Finish(pages.BeforeAdLoadAsync("page"));
        var verdict = pages.ValidateAdLoadAsync("page");
        // Posted like the start's answer, so the block arrives on the way back. Had the wait run
        // out first, the ad would have been accepted.
        MainThread.Post(() => _quality.Block("page"));
        _run.Away(TimeSpan.FromMinutes(1));

        Assert.False(_run.Finish(verdict));
    }

    /// <summary>
    /// With two dollar signs, single braces are plain JSON and double ones insert the value.
    /// </summary>
    private static void Configure(string json) =>
        Config.Create(new TestCatalog($$"""{ "appharbr-sdk-config": {{json}} }"""));

    /// <summary>
    /// Gives back the monitor in its own type, so that a test can create and start it in one line.
    /// </summary>
    private T Start<T>(T monitor)
        where T : AppHarbrAdMonitor
    {
        _run.Finish(monitor.Initialize());
        return monitor;
    }

    /// <summary>Starts at once, and judges only when the test says so.</summary>
    private sealed class ScriptedQuality : IAdQualitySdk
    {
        public event Action<string?>? InitializationCompleted;

        public event Action<string>? AdAnalyzed;

        public event Action<string>? AdBlocked;

        public List<string> Calls { get; } = [];

        /// <summary>
        /// A test may add a unit here directly, which blocks it without raising an event.
        /// </summary>
        public HashSet<string> Blocked { get; } = [];

        /// <summary>What went wrong in starting, if anything; null for no answer at all.</summary>
        public string? StartAnswer { get; set; } = "";

        /// <summary>Answers the start as a service does that calls back on the main thread.</summary>
        public bool StartsOnTheNextFrame { get; set; }

        /// <summary>
        /// Raises the event alone and leaves Blocked as it is, so a unit can be analyzed and still
        /// be blocked.
        /// </summary>
        public void Analyze(string adUnitId) => AdAnalyzed?.Invoke(adUnitId);

        public void Block(string adUnitId)
        {
            // Added before the event is raised, so a handler that asks IsBlocked already gets
            // true.
            Blocked.Add(adUnitId);
            AdBlocked?.Invoke(adUnitId);
        }

        public void Start(AdQualityOptions options)
        {
            Calls.Add("start");
            // Goes before StartAnswer and reports success. Otherwise the default empty text
            // becomes null, which stands for no error, and any other text is passed on as the
            // error.
            if (StartsOnTheNextFrame)
                MainThread.Post(() => InitializationCompleted?.Invoke(null));
            else if (StartAnswer != null)
                InitializationCompleted?.Invoke(StartAnswer is "" ? null : StartAnswer);
        }

        public void WatchBanner(string adUnitId, string? positionName) => Calls.Add($"watch {adUnitId}");

        public void WatchInterstitial(string adUnitId) => Calls.Add($"watch {adUnitId}");

        public void WatchRewarded(string adUnitId) => Calls.Add($"watch {adUnitId}");

        public void UnwatchBanner(string adUnitId) => Calls.Add($"unwatch {adUnitId}");

        public bool IsBlocked(string adUnitId) => Blocked.Contains(adUnitId);
    }
}
