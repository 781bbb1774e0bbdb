using Vorn.Sdk.Ads;
using Vorn.Sdk.Configuration;
using VornGames.Velkor.Internal.Analytics;

namespace VornGames.Velkor;

/// <summary>Turns every step in an ad's life into analytics events, and counts the ads that were watched.</summary>
public sealed partial class AdsAnalytics
{
    private const string AnyAdWatchedEvent = "count_rv-is_watched";

    private static readonly TimeSpan ImpressionLifetime = TimeSpan.FromDays(30);

    private AttributionAdViewEventManager? _attributionAdViewEventManager;

    public string? LastInterstitialPlacementNameAttempt { get; private set; }

    public string? LastRewardedPlacementNameAttempt { get; private set; }

    private static AdsHistory History => Analytics.Database.AdsHistory;

    private static int LevelId => Analytics.CurrentLevelId;

    private static long GameplaySeconds => Analytics.GameplayClock.GetTotalGameplaySeconds();

    public void Initialize(Adverts adverts, IConfigService configService)
    {
        _attributionAdViewEventManager = new(configService.GetHandle<AttributionConfig>().AdoptingUpdates());
        FollowBanners(adverts);
        FollowInterstitials(adverts.InterstitialAdProvider);
        FollowRewardedVideos(adverts.RewardedAdProvider, adverts.RewardedAdBlocker);

        ForgetOldImpressions();
        Analytics.Database.Save();
    }

    public void UserTriesToShowAnAd(string? placementName, string adTypeName)
    {
        if (adTypeName == InterstitialAdEvent.TypeName)
            LastInterstitialPlacementNameAttempt = placementName;
        else if (adTypeName == RewardedAdEvent.TypeName)
            LastRewardedPlacementNameAttempt = placementName;

        Track(new UserTriesToShowAnAd(placementName, adTypeName, LevelId));
    }

    public void AdProviderShowRequest(string? placementName, string adTypeName) =>
        Track(new AdProviderShowRequest(placementName, adTypeName, LevelId));

    public void AdShowFailed(string? placementName, AdUnavailableReason reason, string adTypeName) =>
        Track(new AdShowFailed(placementName, adTypeName, LevelId, reason.ToString()));

    private static EventId Track(AnalyticsEvent analyticsEvent) => AnalyticsEventTracker.TrackEvent(analyticsEvent);

    // A provider may report from a thread of its own, while the history and the counts are kept on the main thread.
    private static Action<T> OnMainThread<T>(Action<T> handler) =>
        value => ThreadUtils.RunOnMainThreadCurrentOrForget(() => handler(value));

    // A game that is left running for months must not write an ever longer history at every ad.
    private static void RecordImpression(AdType adType)
    {
        ForgetOldImpressions();
        History.AdImpressions.Add(new AdImpression(adType, Clock.UtcNow));
        Analytics.Database.Save();
    }

    /// <summary>
    /// By their age: on the calendar's first days, no date lies thirty days before now. No ad was seen after now, so
    /// one stamped under a date that has been set back since is taken as seen now, and goes in its turn, rather than
    /// count among the last day's until the calendar reaches it.
    /// </summary>
    private static void ForgetOldImpressions()
    {
        var (impressions, now) = (History.AdImpressions, Clock.UtcNow);
        for (int i = 0; i < impressions.Count; i++)
        {
            if (impressions[i].ImpressionTimeUtc > now)
                impressions[i] = impressions[i] with { ImpressionTimeUtc = now };
        }

        impressions.RemoveAll(impression => Clock.Since(impression.ImpressionTimeUtc) > ImpressionLifetime);
    }

    private static void CountWatchedAd(string lifetimeKey, string everySecondAdEvent)
    {
        Announce(AnyAdWatchedEvent);
        int lifetimeCount = Preferences.GetInt(lifetimeKey) + 1;
        Preferences.Set(lifetimeKey, lifetimeCount);
        if (lifetimeCount > 0 && int.IsEvenInteger(lifetimeCount))
            Announce(everySecondAdEvent);
    }

    private static void Announce(string eventName)
    {
        Velkor.Analytics.TrackAttributionEvent(eventName);
        Analytics.DesignEvent(eventName);
    }

    private void FollowBanners(Adverts adverts)
    {
        adverts.BannerAdProvider.AdClicked += info => Track(new BannerAdClicked(info.PlacementName));
        adverts.Banner.Events.AdLoadFailed += info => Track(new BannerAdLoadFailed(info.PlacementName));
        FollowRevenue(adverts.BannerAdProvider, BannerAdEvent.TypeName);
    }

    private void FollowRevenue(IAdProviderEvents provider, string adTypeName) =>
        provider.AdRevenuePaid +=
            OnMainThread<AdRevenueData>(data => OnAdRevenuePaid(data with { AdType = adTypeName }).Detach());

    private async Task OnAdRevenuePaid(AdRevenueData data)
    {
        await PlayerMonetizationProfile.TrackAdRevenue(data);
        AnalyticsEventTracker.TrackAdRevenue(data);
        ThreadUtils.RunOnMainThreadCurrentOrForget(() => _attributionAdViewEventManager?.OnAdRevenue(data));
    }
}
