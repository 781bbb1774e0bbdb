/*
 * Holds the game's subscriptions to ad events. Each public event only forwards add and remove to
 * its own Subscribers list in Ads, and the relay in the other part of this class raises the event
 * by invoking that list's All. Nothing is replayed: a handler hears only what is raised after it
 * was added. Because a list keeps an equal handler once, a single remove undoes any number of
 * adds.
 */
namespace VornGames.Velkor;

// The outcomes of ads. They stay silent until the kit is initialised. The ad services pass on no clicks, failed
// interstitial loads or banner screens, so those events are never raised: AdsAnalytics hears such news first hand.
public static partial class Events
{
    /// <summary>
    /// The flag is true when a video became available and false when it no longer is, so a handler
    /// must read it before it enables a button.
    /// </summary>
    public static event Action<bool, AdInfo> onRewardedVideoAvailabilityChangedEvent
    {
        add => Ads.RewardedAvailabilityChanged.Add(value);
        remove => Ads.RewardedAvailabilityChanged.Remove(value);
    }

    /// <summary>
    /// Raised from the service's own reward event, separately from the closed event, so a reward
    /// should be granted here and not on closing.
    /// </summary>
    public static event Action<VideoAdReward, AdInfo> onRewardedVideoAdRewardedEvent
    {
        add => Ads.RewardEarned.Add(value);
        remove => Ads.RewardEarned.Remove(value);
    }

    /// <summary>
    /// Follows the service's AdShown, as the interstitial's show-succeeded event does.
    /// </summary>
    public static event Action<AdInfo> onRewardedVideoAdStartedEvent
    {
        add => Ads.RewardedStarted.Add(value);
        remove => Ads.RewardedStarted.Remove(value);
    }

    /// <summary>
    /// The AdInfo may have a null PlacementId, namely when nothing was loaded to show.
    /// </summary>
    public static event Action<AdInfo> onRewardedVideoAdShowFailedEvent
    {
        add => Ads.RewardedShowFailed.Add(value);
        remove => Ads.RewardedShowFailed.Remove(value);
    }

    public static event Action<AdInfo> onRewardedVideoAdClosedEvent
    {
        add => Ads.RewardedClosed.Add(value);
        remove => Ads.RewardedClosed.Remove(value);
    }

    public static event Action<AdInfo> onRewardedVideoAdClickedEvent
    {
        add => Ads.RewardedClicked.Add(value);
        remove => Ads.RewardedClicked.Remove(value);
    }

    /// <summary>
    /// Raised only when availability is reported as true. There is no counterpart for its loss, so
    /// ask IsInterstitialAvailable again before showing.
    /// </summary>
    public static event Action<AdInfo> onInterstitialAdReadyEvent
    {
        add => Ads.InterstitialReady.Add(value);
        remove => Ads.InterstitialReady.Remove(value);
    }

    public static event Action<AdInfo> onInterstitialAdLoadFailedEvent
    {
        add => Ads.InterstitialLoadFailed.Add(value);
        remove => Ads.InterstitialLoadFailed.Remove(value);
    }

    public static event Action<AdInfo> onInterstitialAdShowSucceededEvent
    {
        add => Ads.InterstitialShowSucceeded.Add(value);
        remove => Ads.InterstitialShowSucceeded.Remove(value);
    }

    public static event Action<AdInfo> onInterstitialAdShowFailedEvent
    {
        add => Ads.InterstitialShowFailed.Add(value);
        remove => Ads.InterstitialShowFailed.Remove(value);
    }

    public static event Action<AdInfo> onInterstitialAdClickedEvent
    {
        add => Ads.InterstitialClicked.Add(value);
        remove => Ads.InterstitialClicked.Remove(value);
    }

    /// <summary>
    /// Follows the service's AdHidden. A show that fails is reported by the show-failed event
    /// instead.
    /// </summary>
    public static event Action<AdInfo> onInterstitialAdClosedEvent
    {
        add => Ads.InterstitialClosed.Add(value);
        remove => Ads.InterstitialClosed.Remove(value);
    }

    /// <summary>
    /// The AdInfo here has the type Banner. It also converts implicitly to a string, which gives
    /// its PlacementId.
    /// </summary>
    public static event Action<AdInfo> onBannerAdLoadedEvent
    {
        add => Ads.BannerLoaded.Add(value);
        remove => Ads.BannerLoaded.Remove(value);
    }

    public static event Action<AdInfo> onBannerAdLoadFailedEvent
    {
        add => Ads.BannerLoadFailed.Add(value);
        remove => Ads.BannerLoadFailed.Remove(value);
    }

    public static event Action<AdInfo> onBannerAdClickedEvent
    {
        add => Ads.BannerClicked.Add(value);
        remove => Ads.BannerClicked.Remove(value);
    }

    public static event Action<string> onBannerAdScreenPresentedEvent
    {
        add => Ads.BannerScreenPresented.Add(value);
        remove => Ads.BannerScreenPresented.Remove(value);
    }

    public static event Action onBannerAdScreenDismissedEvent
    {
        add => Ads.BannerScreenDismissed.Add(value);
        remove => Ads.BannerScreenDismissed.Remove(value);
    }

    /// <summary>
    /// Both the accessors above and the relay reach the lists through this property, so they must
    /// keep using the same PerRun instance to meet.
    /// </summary>
    private static AdSubscribers Ads => PerRun<AdSubscribers>.Value;

    /// <summary>
    /// The fields are readonly for a reason: the relay's Raising handlers hold on to the list
    /// objects themselves, so a list that was swapped for a new one would no longer be raised.
    /// Handlers change inside a list, through Add and Remove.
    /// </summary>
    private sealed class AdSubscribers
    {
        /// <summary>
        /// The delegate's parameter order must match both the public event and the relay's Invoke:
        /// flag first, then the ad.
        /// </summary>
        public readonly Subscribers<Action<bool, AdInfo>> RewardedAvailabilityChanged = new();
        public readonly Subscribers<Action<VideoAdReward, AdInfo>> RewardEarned = new();
        public readonly Subscribers<Action<AdInfo>> RewardedStarted = new();
        public readonly Subscribers<Action<AdInfo>> RewardedShowFailed = new();
        public readonly Subscribers<Action<AdInfo>> RewardedClosed = new();
        public readonly Subscribers<Action<AdInfo>> RewardedClicked = new();
        public readonly Subscribers<Action<AdInfo>> InterstitialReady = new();
        public readonly Subscribers<Action<AdInfo>> InterstitialLoadFailed = new();
        public readonly Subscribers<Action<AdInfo>> InterstitialShowSucceeded = new();
        public readonly Subscribers<Action<AdInfo>> InterstitialShowFailed = new();
        public readonly Subscribers<Action<AdInfo>> InterstitialClicked = new();
        public readonly Subscribers<Action<AdInfo>> InterstitialClosed = new();
        public readonly Subscribers<Action<AdInfo>> BannerLoaded = new();
        public readonly Subscribers<Action<AdInfo>> BannerLoadFailed = new();
        public readonly Subscribers<Action<AdInfo>> BannerClicked = new();
        public readonly Subscribers<Action<string>> BannerScreenPresented = new();
        public readonly Subscribers<Action> BannerScreenDismissed = new();
    }
}
