/*
 * Listens to the ad kit's static events for as long as its component lives. OnCreate subscribes
 * the handlers and OnDestroy removes them. The handlers pass the outcome of an ad to the
 * AdsManager on the same node as completed, closed or dismissed, and record it for analytics.
 * Records go two ways: named events through the manager, and typed ones through Report, which adds
 * the network.
 */
using VornGames.Velkor;

namespace Tillhaven.Framework;

/// <summary>Turns the kit's ad events into the steps of the ads manager on its node, and into analytics.</summary>
public sealed class AdsEventListener : Component
{
    public string AdNetwork { get; init; } = AdsManager.UnknownNetwork;

    /// <summary>
    /// Looked up at first use and then kept, so a manager put on the node later in its place would
    /// not be noticed.
    /// </summary>
    private AdsManager Ads => field ??= Node.Require<AdsManager>();

    protected override void OnCreate()
    {
        // Without a manager the component removes itself before subscribing, so no handler can run
        // with nothing to pass its event to.
        if (Node.Get<AdsManager>() == null)
        {
            Log.Error("Missing reference to AdsManagerScript.  Please fix in the editor.");
            Remove();
            return;
        }

        // Each subscription here needs its counterpart in OnDestroy. A handler left behind would
        // keep this component referenced and go on being called after its scene is gone.
        Events.onRewardedVideoAdRewardedEvent += OnVideoRewarded;
        Events.onRewardedVideoAdClosedEvent += OnVideoClosed;
        Events.onRewardedVideoAdShowFailedEvent += OnVideoShowFailed;
        Events.onRewardedVideoAdClickedEvent += OnVideoClicked;
        Events.onRewardedVideoAvailabilityChangedEvent += OnVideoAvailabilityChanged;
        Events.onInterstitialAdReadyEvent += OnInterstitialReady;
        Events.onInterstitialAdLoadFailedEvent += OnInterstitialLoadFailed;
        Events.onInterstitialAdClosedEvent += OnInterstitialClosed;
        Events.onInterstitialAdShowSucceededEvent += OnInterstitialShown;
        Events.onInterstitialAdShowFailedEvent += OnInterstitialShowFailed;
        Events.onInterstitialAdClickedEvent += OnInterstitialClicked;
        Events.onBannerAdLoadedEvent += OnBannerLoaded;
        Events.onBannerAdLoadFailedEvent += OnBannerLoadFailed;
        Events.onBannerAdClickedEvent += OnBannerClicked;
        Events.onBannerAdScreenPresentedEvent += OnBannerExpanded;
        Events.onBannerAdScreenDismissedEvent += OnBannerCollapsed;
    }

    // The kit outlives the scene.
    protected override void OnDestroy()
    {
        // Removing a handler that was never added does nothing, so this also holds when OnCreate
        // gave up early.
        Events.onRewardedVideoAdRewardedEvent -= OnVideoRewarded;
        Events.onRewardedVideoAdClosedEvent -= OnVideoClosed;
        Events.onRewardedVideoAdShowFailedEvent -= OnVideoShowFailed;
        Events.onRewardedVideoAdClickedEvent -= OnVideoClicked;
        Events.onRewardedVideoAvailabilityChangedEvent -= OnVideoAvailabilityChanged;
        Events.onInterstitialAdReadyEvent -= OnInterstitialReady;
        Events.onInterstitialAdLoadFailedEvent -= OnInterstitialLoadFailed;
        Events.onInterstitialAdClosedEvent -= OnInterstitialClosed;
        Events.onInterstitialAdShowSucceededEvent -= OnInterstitialShown;
        Events.onInterstitialAdShowFailedEvent -= OnInterstitialShowFailed;
        Events.onInterstitialAdClickedEvent -= OnInterstitialClicked;
        Events.onBannerAdLoadedEvent -= OnBannerLoaded;
        Events.onBannerAdLoadFailedEvent -= OnBannerLoadFailed;
        Events.onBannerAdClickedEvent -= OnBannerClicked;
        Events.onBannerAdScreenPresentedEvent -= OnBannerExpanded;
        Events.onBannerAdScreenDismissedEvent -= OnBannerCollapsed;
    }

    private void OnVideoRewarded(VideoAdReward reward, AdInfo info)
    {
        Log.Info("RewardedVideoRewardUser");
        // The placement comes from the manager, not from the event, and is read before AdComplete
        // so that nothing done there can change what is reported.
        Report(AdAction.RewardReceived, AdType.RewardedVideo, Ads.CurrentAdPlacement);
        Ads.AdComplete(AdsManager.RewardedUnit);
        // Attribution is optional: with no manager for it the reward still counts.
        AttributionEventsManager.Current?.RVWatched();
    }

    private void OnVideoClosed(AdInfo info)
    {
        Log.Info($"RewardedVideoClosed{info.PlacementId}");
        // AdClosed waits for the end of the frame, so a reward raised later in this same frame
        // still reaches AdComplete first. Calling it here directly would reverse the two.
        StartRoutine(ICloseAtEndOfFrame());
    }

    /// <summary>Some networks report the reward just after the close, and it must still count.</summary>
    private IEnumerator<Wait> ICloseAtEndOfFrame()
    {
        yield return Wait.EndOfFrame;
        Ads.AdClosed();
    }

    /// <summary>
    /// A failed show is passed on as a partial dismissal, so the manager hears of an end to the ad
    /// without a completion. Interstitials do the same with their own unit.
    /// </summary>
    private void OnVideoShowFailed(AdInfo info)
    {
        Report(AdAction.FailedShow, AdType.RewardedVideo, Ads.CurrentAdPlacement);
        Ads.AdDismissedPartial(AdsManager.RewardedUnit);
    }

    private void OnVideoClicked(AdInfo info) => Report(AdAction.Clicked, AdType.RewardedVideo, Ads.CurrentAdPlacement);

    private void OnVideoAvailabilityChanged(bool isAvailable, AdInfo info)
    {
        // Only a change to available is reported. No ad need be showing at this point, so the
        // placement comes from the event, with a fallback when it has none.
        if (isAvailable)
            Report(AdAction.Loaded, AdType.RewardedVideo, info.PlacementId ?? AdsManager.UnknownPlacement);
    }

    private void OnInterstitialReady(AdInfo info)
    {
        // The kit may have an ad ready before the game is initialized. The named event is then
        // left out, while the typed report is still sent.
        if (GameManagerBase.IsGameInitialized)
            Ads.TrackAdEvent("Interstitial:Ready");
        Report(AdAction.Loaded, AdType.Interstitial, AdsManager.UnknownPlacement);
    }

    /// <summary>
    /// A failed load is only recorded; the manager is given no step to take, since no ad was on
    /// show.
    /// </summary>
    private void OnInterstitialLoadFailed(AdInfo info) => Ads.TrackAdEvent("Interstitial:LoadFailed");

    private void OnInterstitialClosed(AdInfo info)
    {
        Log.Info($"ADEVENTLISTENER EVENT > OnInterstitialAdClosedEvent > frame: {Time.Frame}");
        // An interstitial has no reward event, so its close is what completes it, at once and
        // without the wait that videos need.
        Ads.AdComplete(AdsManager.InterstitialUnit);
    }

    private void OnInterstitialShown(AdInfo info)
    {
        Log.Info($"ADEVENTLISTENER EVENT > OnInterstitialAdShownEvent > frame: {Time.Frame}");
        // Interstitials count for attribution as soon as they are shown, whereas a rewarded video
        // counts only once its reward arrives.
        AttributionEventsManager.Current?.ISWatched();
    }

    private void OnInterstitialShowFailed(AdInfo info)
    {
        Report(AdAction.FailedShow, AdType.Interstitial, Ads.CurrentAdPlacement);
        Ads.AdDismissedPartial(AdsManager.InterstitialUnit);
    }

    private void OnInterstitialClicked(AdInfo info)
    {
        Report(AdAction.Clicked, AdType.Interstitial, Ads.CurrentAdPlacement);
        Ads.TrackAdEvent("Interstitial:Clicked");
    }

    private void OnBannerLoaded(AdInfo info)
    {
        Ads.TrackAdEvent("Banner:Loaded", 0);
        // The flag is set before the refresh, so that the refresh already sees the banner as
        // loaded.
        Ads.VornBannerLoaded = true;
        Ads.RefreshBannerDisplay();
    }

    /// <summary>
    /// VornBannerLoaded is left as it was, so a failed load does not take back an earlier
    /// successful one.
    /// </summary>
    private void OnBannerLoadFailed(AdInfo info) => Ads.TrackAdEvent("Banner:LoadFailed", 0);

    private void OnBannerClicked(AdInfo info) => Ads.TrackAdEvent("Banner:Clicked", 0);

    private void OnBannerExpanded(string placement) => Ads.TrackAdEvent("Banner:Expanded", 0);

    private void OnBannerCollapsed() => Ads.TrackAdEvent("Banner:Collapsed", 0);

    private void Report(AdAction action, AdType type, string placement) =>
        Velkor.Analytics.TrackAdEvent(action, type, AdNetwork, placement);
}
