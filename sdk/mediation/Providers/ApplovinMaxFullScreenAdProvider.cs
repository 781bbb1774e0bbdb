/*
 * Holds the steps that interstitials and rewarded videos share. The base class's InitializeAsync
 * calls Subscribe, which ties the service's callbacks to the handlers here; these raise the public
 * events, after telling the monitors or analytics where a display or its end is concerned. ShowAd
 * only starts a show, and its outcome arrives later through those handlers.
 */
using Vorn.Sdk.Ads;

namespace Vorn.Sdk.MediationMax;

/// <summary>Loads and shows one kind of full-screen ad through the mediation service.</summary>
public abstract class ApplovinMaxFullScreenAdProvider(
    IMediatedFullScreenAds ads,
    IFullScreenAdMonitorBundle monitors,
    ILogger logger,
    IMaxInitializer maxInitializer,
    AdAnalytics analyticsController)
    : ApplovinMaxAdProvider(ads, monitors, logger, maxInitializer, analyticsController), IFullScreenAdProviderEvents
{
    public event Action<IAdInfo>? AdShown;

    public event Action<IAdInfo>? AdShowFailed;

    public event Action<IAdInfo>? AdHidden;

    public event Action<VornGames.Velkor.AdRevenueData>? AdRevenuePaid;

    protected IMediatedFullScreenAds Ads { get; } = ads;

    protected abstract string LoadExceptionMessage { get; }

    private IFullScreenAdMonitorBundle Monitors { get; } = monitors;

    public bool CanShowAd(string adId) => Ads.IsReady(adId);

    public Task<bool> LoadAdAsync(string adUnitId) => LoadAsync(adUnitId, () => TryLoadAd(adUnitId));

    public void ShowAd(string adId, string? placementName)
    {
        // A refused show never reaches the service, so no callback will follow: the failure is
        // raised here, and the load is given up as consumed.
        if (!Monitors.ValidateAdCanShow(adId))
        {
            EventSafeInvoker.SafeInvoke(AdShowFailed, new AdInfo(adId, placementName), Logger);
            Monitors.AdLoadConsumed(adId);
            return;
        }

        string customData = AnalyticsController.MakeFullScreenAdCustomData(adId, placementName);
        // Begins before the service takes over the screen, so that the whole show is covered;
        // OnAdDisplayFailed ends it if nothing appears.
        AnalyticsController.StartTrackingAppKilledDuringAd(adId);
        Ads.Show(adId, placementName, customData);
    }

    protected static IAdInfo Describe(MediatedAd ad) => new AdInfo(ad.AdUnitId, ad.Placement);

    protected override void Subscribe()
    {
        Ads.Displayed += OnAdDisplayedEvent;
        Ads.DisplayFailed += OnAdDisplayFailed;
        Ads.Hidden += OnAdHiddenEvent;
        Ads.RevenuePaid += OnAdRevenuePaid;
    }

    protected override IAdInfo NoteClick(string adUnitId, MediatedAd ad)
    {
        AnalyticsController.RegisterAdClicked(adUnitId);
        return Describe(ad);
    }

    /// <summary>
    /// True means only that the service was asked, and the base class then waits for its answer.
    /// After an exception, false makes it skip that wait.
    /// </summary>
    private async Task<bool> TryLoadAd(string adUnitId)
    {
        try
        {
            await Monitors.BeforeAdLoadAsync(adUnitId);
            // Must precede Load, so that the setting is in place for this request.
            DisableAutoRetries(adUnitId);
            AnalyticsController.RegisterAdLoadStarted(adUnitId);
            Ads.Load(adUnitId);
            return true;
        }
        catch (Exception exception)
        {
            Logger.LogError(LoadExceptionMessage, exception);
            return false;
        }
    }

    private void OnAdDisplayedEvent(string adUnitId, MediatedAd ad)
    {
        // The load is used up as soon as the ad appears, not when it is hidden.
        Monitors.AdLoadConsumed(adUnitId);
        AnalyticsController.RegisterAdDisplayed(adUnitId);
        EventSafeInvoker.SafeInvoke(AdShown, Describe(ad), Logger);
    }

    private void OnAdDisplayFailed(string adUnitId, MediationError error, MediatedAd ad)
    {
        Monitors.AdLoadConsumed(adUnitId);
        AnalyticsController.StopTrackingAppKilledDuringAd(adUnitId);
        EventSafeInvoker.SafeInvoke(AdShowFailed, Describe(ad), Logger);
    }

    private void OnAdHiddenEvent(string adUnitId, MediatedAd ad)
    {
        AnalyticsController.RegisterAdHidden(adUnitId, ad);
        EventSafeInvoker.SafeInvoke(AdHidden, Describe(ad), Logger);
    }

    private void OnAdRevenuePaid(string adUnitId, MediatedAd ad) =>
        EventSafeInvoker.SafeInvoke(AdRevenuePaid, ApplovinMaxAdRevenue.CreateAdRevenueData(ad), Logger);
}
