/*
 * Turns what an interstitial provider reports into analytics events and counts the ads that were
 * watched. FollowInterstitials hooks up the handlers, and moves AdShown to the main thread because
 * OnInterstitialShown changes the history and the stored counts. An interstitial counts as watched
 * once it is shown, while a rewarded video counts when its reward is earned.
 */
using Vorn.Sdk.Ads;
using VornGames.Velkor.Internal.Analytics;

namespace VornGames.Velkor;

// What is tracked of interstitials.
public sealed partial class AdsAnalytics
{
    private const string LifetimeInterstitialAdsWatchedKey = "com.vorngames.velkor.lifetime_is_watched";
    private const string InterstitialADFirstTimeKey = "com.vorngames.velkor.interstitial_ad_first_time_";

    private static void OnInterstitialShown(IAdInfo info)
    {
        // Comes before RecordImpression, whose save of the database then takes this count along.
        History.InterstitialAdsWatched++;
        RecordImpression(AdType.Interstitial);
        AttributionEventCounter.IncrementValue(AttributionEventCounter.EventType.IsWatched);
        AttributionEvents.TrackInterstitialWatched();
        Track(new InterstitialAdShowSucceeded(info.PlacementName, LevelId));
        // The name is tested before the claim, so an ad without a placement claims nothing.
        if (info.PlacementName is { Length: > 0 } placement
            && OncePerDevice.Claim(InterstitialADFirstTimeKey + placement))
        {
            Track(new InterstitialAdFirstWatchedEver(placement, LevelId, GameplaySeconds));
        }

        // A lifetime count of 1 sends only the event for any watched ad; 2 adds count_2is_watched,
        // 3 does not, 4 does again.
        CountWatchedAd(LifetimeInterstitialAdsWatchedKey, "count_2is_watched");
    }

    private void FollowInterstitials(IInterstitialAdProviderEvents provider)
    {
        provider.AdLoaded += info => Track(new InterstitialAdReady(info.PlacementName, LevelId));
        provider.AdLoadFailed += info => Track(new InterstitialAdLoadFailed(info.PlacementName, LevelId));
        provider.AdShown += OnMainThread<IAdInfo>(OnInterstitialShown);
        provider.AdShowFailed += info => Track(new InterstitialAdShowFailed(info.PlacementName, LevelId));
        provider.AdClicked += info => Track(new InterstitialAdClicked(info.PlacementName, LevelId));
        provider.AdHidden += info => Track(new InterstitialAdClosed(info.PlacementName, LevelId));
        FollowRevenue(provider, InterstitialAdEvent.TypeName);
    }
}
