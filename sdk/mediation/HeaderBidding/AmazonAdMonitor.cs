/*
 * Attaches the bidder's answer, a bid or an error, to the ad unit as a local extra parameter of
 * the mediation service before the load goes on. Initialize reads the app id from the manifest and
 * starts the bidder. Each BeforeAdLoadAsync picks its slot and ends in FetchBid, the full-screen
 * kinds by way of FetchFirstBid, which lets one request through per slot and unit. A slot id that
 * is absent or empty in the manifest skips the bid without failing the task.
 */
using VornGames.Velkor;

namespace Vorn.Sdk.MediationMax.Amazon;

/// <summary>
/// Fetches a bid before a load and hands it to the mediation service: for every banner, and for the first ad of
/// each full-screen unit.
/// </summary>
public sealed class AmazonAdMonitor : IBannerAdMonitor, IInterstitialAdMonitor, IRewardedAdMonitor
{
    public const string ManifestSection = "applovin_amazon";

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);
    private static readonly Slot Banner = new("banner_ad_unit_id", "banner", "Banner");
    private static readonly Slot Interstitial = new("interstitial_ad_unit_id", "interstitial", "Interstitial");
    private static readonly Slot Rewarded = new("rewarded_video_ad_unit_id", "rewarded video", "Rewarded Video");

    private readonly HashSet<(Slot, string)> _firstLoadRequested = [];
    private readonly ILogger _logger = LoggerFactory.Create(typeof(AmazonAdMonitor));
    private readonly IHeaderBiddingSdk _bidder;
    private readonly IMediationSdk _mediation;
    private bool _initialized;

    /// <summary>In a build without both services the monitor cannot be made, and is left out.</summary>
    public AmazonAdMonitor()
    {
        if (Kit.Options is not { HeaderBiddingSdk: { } bidder, MediationSdk: { } mediation })
            throw new InvalidOperationException("There is no header-bidding service.");

        (_bidder, _mediation) = (bidder, mediation);
    }

    /// <summary>
    /// Serves all three monitor interfaces, so one instance may be initialized several times; the
    /// flag keeps the bidder from being started twice.
    /// </summary>
    public Task Initialize()
    {
        if (!_initialized)
            BeforeInitialization();

        return Task.CompletedTask;
    }

    Task IBannerAdMonitor.BeforeAdLoadAsync(string adUnitId, Ads.IReadOnlyBannerStyle bannerStyle) =>
        FetchBid(Banner, _mediation.Banners, adUnitId);

    Task IInterstitialAdMonitor.BeforeAdLoadAsync(string adUnitId) =>
        FetchFirstBid(Interstitial, _mediation.Interstitials, adUnitId);

    Task IRewardedAdMonitor.BeforeAdLoadAsync(string adUnitId) =>
        FetchFirstBid(Rewarded, _mediation.Rewarded, adUnitId);

    private void BeforeInitialization()
    {
        string? appId = ReadManifest(
            "app_id",
            ifAbsent: "Could not find Amazon App ID in manifest. Skipping initialization...",
            ifEmpty: "Amazon App ID is empty. Skipping initialization...");
        if (appId == null)
            return;

        // The flag is set only after Start returns. If Start throws or the app id is missing, it
        // stays false and a later Initialize tries again.
        _bidder.Start(appId, isTestMode: ApplicationInfo.IsDevelopmentBuild);
        _initialized = true;
        _logger.LogTrace("Initialized");
    }

    /// <summary>
    /// The flag is tested first, so a load that comes before initialization does not use up its
    /// unit's only request. Add returns false for a pair already seen, and the pair is recorded
    /// before the outcome is known: a failed or overdue bid is not asked for again.
    /// </summary>
    private Task FetchFirstBid(Slot slot, IMediatedAds ads, string adUnitId) =>
        _initialized && _firstLoadRequested.Add((slot, adUnitId)) ? FetchBid(slot, ads, adUnitId) : Task.CompletedTask;

    private async Task FetchBid(Slot slot, IMediatedAds ads, string adUnitId)
    {
        string? slotId = ReadManifest(
            slot.Key,
            ifAbsent: $"Cannot find {slot.Name} ad unit id in manifest. Skipping load...",
            ifEmpty: $"Amazon {slot.Title} Ad Unit ID is empty. Skipping load...");
        if (slotId == null)
            return;

        _logger.LogTrace($"Loading {slot.Name} {adUnitId}...");
        // Slots are records and compare by value. Banners ask for 320 by 50; interstitials and
        // rewarded videos both ask for 320 by 480.
        var outcome =
            await ExecuteAmazonAdRequest(slot == Banner ? new BannerBidRequest(slotId) : new VideoBidRequest(slotId));
        // One of the two is set, never both. The error is handed over as well, under its own key.
        if (outcome.AdError is { } error)
            ads.SetLocalExtraParameter(adUnitId, "amazon_ad_error", error);
        else if (outcome.AdResponse is { } bid)
            ads.SetLocalExtraParameter(adUnitId, "amazon_ad_response", bid);
    }

    /// <summary>Fails when the answer is overdue, and the load then goes on without a bid.</summary>
    private Task<AmazonMaxAdResponse> ExecuteAmazonAdRequest(BidRequest request)
    {
        _logger.LogTrace($"Executing AdRequest: {request.GetType().Name}");
        var outcome = new TaskCompletionSource<AmazonMaxAdResponse>();
        _bidder.Load(
            request,
            bid => Finish("Ad load succeed", new(bid, AdError: null)),
            error => Finish($"Ad load error: {error.Message}", new(AdResponse: null, error)));
        // When the wait fails, the exception leaves FetchBid before any parameter is set. An
        // answer that comes later is still logged, but nothing reads it.
        return outcome.Task.WaitInForeground(Patience);

        void Finish(string message, AmazonMaxAdResponse response)
        {
            _logger.LogTrace(message);
            outcome.TrySetResult(response);
        }
    }

    /// <summary>
    /// Returns null for both an absent and an empty value, so callers need a single check; only the
    /// empty one is logged as a warning.
    /// </summary>
    private string? ReadManifest(string key, string ifAbsent, string ifEmpty)
    {
        // For example, "app_id" becomes "s_android_app_id" on Android and "s_ios_app_id" on iOS.
        // On other platforms there is no key, which counts as absent.
        string? platformKey = ApplicationInfo.TargetRuntimePlatform switch
        {
            TargetRuntimePlatform.Android => $"s_android_{key}",
            TargetRuntimePlatform.IOs => $"s_ios_{key}",
            _ => null,
        };

        if (platformKey == null || !VelkorManifestConfiguration.TryGetString(out var id, ManifestSection, platformKey))
            _logger.LogTrace(ifAbsent);
        else if (id.Length == 0)
            _logger.LogWarning(ifEmpty);
        else
            return id;

        return null;
    }

    /// <summary>Where the manifest keeps a kind of ad's slot, and what messages call that kind.</summary>
    private sealed record Slot(string Key, string Name, string Title);

    private sealed record AmazonMaxAdResponse(Bid? AdResponse, BidError? AdError);
}
