/*
 * Keeps a record for each ad unit's banner and passes the work on to the mediation service. A load
 * goes through the base class's LoadAsync, which calls TryLoadAd: the monitors come first, then
 * Create makes the banner and stores its record, and the base class waits for the service's
 * answer. ShowAd, HideAd and SetAdStyle look the record up by index and throw for a unit without
 * one, so a load must have created it. Discard drops record and banner together.
 */
using Vorn.Sdk.Ads;
using Vorn.Sdk.ValueConverters;

namespace Vorn.Sdk.MediationMax;

/// <summary>Banners from the mediation service, one to an ad unit.</summary>
public sealed class ApplovinMaxBannerAdProvider : ApplovinMaxAdProvider, IBannerAdProvider
{
    /// <summary>
    /// Compared with width² + height², so a layout whose diagonal is under 0.00001 units counts as
    /// having no size.
    /// </summary>
    private const float LeastSquaredSize = 1e-10f;

    private readonly Dictionary<string, BannerInfo> _createdBanners = [];
    private readonly IMediatedBanners _banners;
    private readonly BannerAdMonitorBundle _bannerAdMonitor;

    public ApplovinMaxBannerAdProvider(
        IMediationSdk sdk,
        ILogger logger,
        IMaxInitializer maxInitializer,
        AdAnalytics analyticsController,
        IEnumerable<IBannerAdMonitor> adMonitors)
        : this(sdk.Banners, new BannerAdMonitorBundle(adMonitors, logger), logger, maxInitializer, analyticsController)
    {
    }

    /// <summary>
    /// Takes the bundle ready-made, so that the same instance reaches both the base class and
    /// _bannerAdMonitor.
    /// </summary>
    private ApplovinMaxBannerAdProvider(
        IMediatedBanners banners,
        BannerAdMonitorBundle monitors,
        ILogger logger,
        IMaxInitializer maxInitializer,
        AdAnalytics analyticsController)
        : base(banners, monitors, logger, maxInitializer, analyticsController) =>
        (_banners, _bannerAdMonitor) = (banners, monitors);

    /// <summary>Never raised: banners report no revenue.</summary>
    public event Action<VornGames.Velkor.AdRevenueData>? AdRevenuePaid { add { } remove { } }

    /// <summary>
    /// The base class runs the lambda only after it has begun listening for answers, so the
    /// service's reply to Create can't be missed.
    /// </summary>
    public Task<bool> LoadAdAsync(string adUnitId, string? placementName, IReadOnlyBannerStyle style) =>
        LoadAsync(adUnitId, () => TryLoadAd(adUnitId, placementName, style));

    /// <summary>
    /// True from Create until Discard, so already before the service has answered the load.
    /// </summary>
    public bool CanShowAd(string adId) => _createdBanners.ContainsKey(adId);

    public void ShowAd(string adId)
    {
        _createdBanners[adId].IsShown = true;
        _banners.Show(adId);
    }

    public void HideAd(string adId)
    {
        _createdBanners[adId].IsShown = false;
        _banners.Hide(adId);
    }

    public void DestroyAd(string adId)
    {
        _bannerAdMonitor.AdLoadConsumed(adId);
        Discard(adId);
    }

    public IReadOnlyBannerStyle? GetAdStyle(string adId) => _createdBanners.GetValueOrDefault(adId)?.BannerStyle;

    public void SetAdStyle(string adId, IReadOnlyBannerStyle style)
    {
        _createdBanners[adId].BannerStyle = style;
        _banners.SetBackgroundColor(adId, style.BackgroundColor);
        _banners.SetPosition(adId, GetMaxBannerPosition(style));
    }

    /// <summary>
    /// Gives an empty rectangle for a banner that is unknown, hidden or not laid out yet.
    /// </summary>
    public RectInt GetAdRect(string adId)
    {
        if (!IsShown(adId))
            return default;

        var (x, y, width, height) = _banners.GetLayout(adId);
        if (width * width + height * height < LeastSquaredSize)
            return default;

        float density = _banners.ScreenDensity;
        // The layout counts down from the top of the screen, the result up from the bottom. With a
        // density of 2, a screen 2000 pixels high, y = 900 and height = 50, the bottom lies at
        // 2000 - 1800 - 100 = 100.
        float bottom = Screen.Height - y * density - height * density;
        return RectInt.Round(x * density, bottom, width * density, height * density);
    }

    protected override void Subscribe() =>
        AnalyticsController.CustomBannerDataInvalidated += UpdateAllCustomBannerData;

    /// <summary>
    /// The placement comes from the stored record, and is null once the banner has been discarded.
    /// </summary>
    protected override IAdInfo NoteClick(string adUnitId, MediatedAd ad) =>
        new AdInfo(adUnitId, _createdBanners.GetValueOrDefault(adUnitId)?.PlacementName);

    /// <summary>
    /// Any position other than Top becomes Bottom, since the service's banners know just these two
    /// edges.
    /// </summary>
    private static BannerPosition GetMaxBannerPosition(IReadOnlyBannerStyle style) =>
        style.Position == BannerPosition.Top ? BannerPosition.Top : BannerPosition.Bottom;

    private bool IsShown(string adId) => _createdBanners.GetValueOrDefault(adId) is { IsShown: true };

    private async Task<bool> TryLoadAd(string adUnitId, string? placementName, IReadOnlyBannerStyle style)
    {
        try
        {
            await _bannerAdMonitor.BeforeAdLoadAsync(adUnitId, style);
            AnalyticsController.RegisterAdLoadStarted(adUnitId);
            Create(adUnitId, placementName, style);
            return true;
        }
        catch (Exception exception)
        {
            Logger.LogError("Exception while loading a banner ad.", exception);
            // Works even if the failure came before Create, as removing a missing key does
            // nothing. When a reload fails here, the banner of the earlier load goes too.
            Discard(adUnitId);
            return false;
        }
    }

    private void Create(string adUnitId, string? placementName, IReadOnlyBannerStyle style)
    {
        _banners.Create(adUnitId, GetMaxBannerPosition(style));
        _banners.SetExtraParameter(adUnitId, "adaptive_banner", "true");
        DisableAutoRetries(adUnitId);

        // A banner that is loaded again stays on the screen meanwhile.
        _createdBanners[adUnitId] = new BannerInfo(placementName) { BannerStyle = style, IsShown = IsShown(adUnitId) };
        // Must follow the storing of the record, which SetAdStyle looks up by index.
        SetAdStyle(adUnitId, style);
        _banners.SetPlacement(adUnitId, placementName);
        UpdateCustomBannerData(adUnitId, placementName);
    }

    private void Discard(string adUnitId)
    {
        _createdBanners.Remove(adUnitId);
        _banners.Destroy(adUnitId);
    }

    private void UpdateCustomBannerData(string adUnitId, string? placementName) =>
        _banners.SetCustomData(adUnitId, AnalyticsController.MakeBannerAdCustomData(adUnitId, placementName));

    /// <summary>
    /// Custom data is set when a banner is created, so banners that outlive a change in it need
    /// theirs made again.
    /// </summary>
    private void UpdateAllCustomBannerData()
    {
        foreach (var (adUnitId, banner) in _createdBanners)
            UpdateCustomBannerData(adUnitId, banner.PlacementName);
    }
}
