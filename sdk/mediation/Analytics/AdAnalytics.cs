/*
 * Turns the callbacks of one kind of ad into analytics events, and sends them through the external
 * analytics. Load events depend on the config, while durations and interrupted shows are reported
 * regardless of it. Timers and clicks are kept in memory by ad unit, but the note of an open ad is
 * stored on the device, so that the next run's Initialize can report it.
 */
using Vorn.Sdk.Configuration;
using VornGames.Velkor;
using VornGames.Velkor.Internal.Analytics;

namespace Vorn.Sdk.MediationMax;

/// <summary>
/// Reports the loads and shows of one kind of ad, and a run that ended during one. A failure here stops no ad.
/// </summary>
public sealed class AdAnalytics(IExternalAnalytics externalAnalytics, IConfigService configService, AdType adType)
{
    /// <summary>
    /// Kept apart from the duration timer, because both are keyed by ad unit and a load started
    /// during a show would overwrite the show's start.
    /// </summary>
    private readonly AnalyticsTimer _loadTimer = new();
    private readonly AnalyticsTimer _durationTimer = new();
    private readonly HashSet<string> _clickedAdUnits = [];

    private readonly IConfigHandle<AdLoadAnalyticsConfig> _configHandle =
        configService.GetHandle<AdLoadAnalyticsConfig>().AdoptingUpdates();

    public event Action? CustomBannerDataInvalidated
    {
        add => externalAnalytics.CustomBannerDataInvalidated += value;
        remove => externalAnalytics.CustomBannerDataInvalidated -= value;
    }

    private bool IsSendingAllowed => _configHandle.Config.IsSendingAllowed;

    private bool SendsDiagnostics => _configHandle.Config.ShouldSendDiagnosticData;

    public Task Initialize()
    {
        TrackIfLastSessionEndedDuringAnAd();
        return externalAnalytics.Initialize();
    }

    public void RegisterAdLoadStarted(string adUnitId)
    {
        if (!IsSendingAllowed)
            return;

        _loadTimer.Start(adUnitId);
        Track(new AdLoadStartedEvent(adType, adUnitId));
    }

    public void RegisterAdLoaded(string adUnitId, MediatedAd ad)
    {
        // With no recorded start, as when sending was first allowed midway through the load, the
        // load time comes out as zero.
        if (IsSendingAllowed)
            Track(new AdLoadSucceededEvent(adType, adUnitId, _loadTimer.Stop(adUnitId), ad, SendsDiagnostics));
    }

    public void RegisterAdLoadFailed(string adUnitId, MediationError? error)
    {
        if (IsSendingAllowed)
            Track(new AdLoadFailedEvent(adType, adUnitId, _loadTimer.Stop(adUnitId), error, SendsDiagnostics));
    }

    public void RegisterAdDisplayed(string adUnitId) => _durationTimer.Start(adUnitId);

    public void RegisterAdClicked(string adUnitId) => _clickedAdUnits.Add(adUnitId);

    public void RegisterAdHidden(string adUnitId, MediatedAd ad)
    {
        // A show that starts at 10 s and ends at 25.5 s of foreground time gives 15.5.
        float seconds = (float)_durationTimer.Stop(adUnitId).TotalSeconds;
        // Remove both reads and clears the click, so the unit's next show begins as not clicked.
        Track(new AdDurationEvent(adType, ad.NetworkName, adUnitId, seconds, _clickedAdUnits.Remove(adUnitId)));
        StopTrackingAppKilledDuringAd(adUnitId);
    }

    /// <summary>
    /// One record is kept for all kinds of ad, so this replaces an earlier one.
    /// </summary>
    public void StartTrackingAppKilledDuringAd(string adUnitId) =>
        AnalyticsDataStore.StoreAppKilledDuringAdData(adType, adUnitId);

    /// <summary>
    /// Clears the record only if it names this unit, so hiding one ad leaves the note of another
    /// alone.
    /// </summary>
    public void StopTrackingAppKilledDuringAd(string adUnitId) =>
        AnalyticsDataStore.ClearAppKilledDuringAdData(adUnitId);

    public string MakeFullScreenAdCustomData(string adUnitId, string? placementName) =>
        externalAnalytics.GetCustomFullScreenAdDataFor(adUnitId, placementName);

    public string MakeBannerAdCustomData(string adUnitId, string? placementName) =>
        externalAnalytics.GetCustomBannerDataFor(adUnitId, placementName);

    /// <summary>
    /// Only the first kind of ad to start reads the last run's record: by the time the next kind starts, the record
    /// may be that of an ad that is open now.
    /// </summary>
    private void TrackIfLastSessionEndedDuringAnAd()
    {
        var lastSession = PerRun<LastSession>.Value;
        if (lastSession.IsChecked)
            return;

        lastSession.IsChecked = true;
        // Reading also deletes the record, so an interrupted show is not reported again at the
        // following launch.
        if (AnalyticsDataStore.GetAndClearAppKilledDuringAdData() is { } open)
            Track(new AppKilledDuringAdEvent(open.AdType, open.PlacementId, open.Timestamp));
    }

    private void Track(AnalyticsEvent analyticsEvent)
    {
        // An exception from the tracker is logged and goes no further, so RegisterAdHidden still
        // gets to clear the open-ad record.
        try
        {
            externalAnalytics.TrackEvent(analyticsEvent);
        }
        catch (Exception exception)
        {
            Log.Error(exception);
        }
    }

    private sealed class LastSession
    {
        public bool IsChecked;
    }
}
