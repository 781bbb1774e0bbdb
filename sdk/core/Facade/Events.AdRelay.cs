/*
 * Subscribes to the banner, interstitial and rewarded services and passes their events on to the
 * subscriber lists in Ads, with each ad described as an AdInfo. Relay should run once for a given
 * set of services: every call adds new handlers, so a second one would make the game hear each
 * event twice.
 */
using Vorn.Sdk.Ads;

namespace VornGames.Velkor;

// Turns the events of the kit's ad services into the game's.
public static partial class Events
{
    internal static void Relay(IAdverts adverts)
    {
        adverts.Banner.Events.AdLoaded += Raising(Ads.BannerLoaded, AdType.Banner);
        adverts.Banner.Events.AdLoadFailed += Raising(Ads.BannerLoadFailed, AdType.Banner);
        Relay(adverts.Interstitial.Events);
        Relay(adverts.Rewarded.Events);
    }

    private static void Relay(IInterstitialAdEvents interstitials)
    {
        interstitials.AdShown += Raising(Ads.InterstitialShowSucceeded, AdType.Interstitial);
        interstitials.AdShowFailed += Raising(Ads.InterstitialShowFailed, AdType.Interstitial);
        interstitials.AdHidden += Raising(Ads.InterstitialClosed, AdType.Interstitial);
        // Only a gain is passed on; the game hears nothing when an interstitial stops being
        // available. The info may be null here, which leaves the placement id null.
        interstitials.AdAvailabilityChanged += (info, isAvailable) =>
        {
            if (isAvailable)
                Ads.InterstitialReady.All?.Invoke(new AdInfo(info?.AdUnitId, AdType.Interstitial));
        };
    }

    private static void Relay(IRewardedAdEvents videos)
    {
        videos.AdShown += Raising(Ads.RewardedStarted, AdType.RewardedVideo);
        videos.AdShowFailed += Raising(Ads.RewardedShowFailed, AdType.RewardedVideo);
        videos.AdHidden += Raising(Ads.RewardedClosed, AdType.RewardedVideo);
        // Unlike interstitials, both gain and loss are passed on, with the flag first.
        videos.AdAvailabilityChanged += (info, isAvailable) =>
            Ads.RewardedAvailabilityChanged.All?.Invoke(isAvailable, new AdInfo(info?.AdUnitId, AdType.RewardedVideo));
        // A reward without a placement name reports an empty string.
        videos.AdRewardEarned += (info, reward) => Ads.RewardEarned.All?.Invoke(
            new VideoAdReward(reward.AdPlacementName ?? "", reward.Name, reward.Amount),
            new AdInfo(info.AdUnitId, AdType.RewardedVideo));
    }

    /// <summary>
    /// Takes the list object, not its handlers: All is read at each raise, so handlers that are
    /// added after Relay has run are still called.
    /// </summary>
    private static Action<IAdInfo> Raising(Subscribers<Action<AdInfo>> subscribers, AdType adType) =>
        info => subscribers.All?.Invoke(new AdInfo(info.AdUnitId, adType));
}
