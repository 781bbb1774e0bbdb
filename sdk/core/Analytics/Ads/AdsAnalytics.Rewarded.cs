/*
 * Follows a rewarded video from its opening to its reward and close, and works out which videos
 * were left without a reward. OnRewardEarned notes the unit and placement in
 * _adRewardEarnedTemporaryHistory; the close starts CheckIfAbandoned, which looks for that note
 * after LateRewardAllowance and takes it out. The two events can therefore come in either order.
 * The history and the note list are shared state, so the handlers here run on the main thread.
 */
using Vorn.Sdk.Ads;
using VornGames.Velkor.Internal.Analytics;

namespace VornGames.Velkor;

// What is tracked of rewarded videos.
public sealed partial class AdsAnalytics
{
    private const string LifetimeRewardedVideoAdsWatchedKey = "com.vorngames.velkor.lifetime_rw_watched";
    private const string RewardedADFirstTimeTakenEverKey = "com.vorngames.velkor.rewarded_ad_first_time_taken_ever_";

    // Some networks report the reward after the close.
    private static readonly TimeSpan LateRewardAllowance = TimeSpan.FromSeconds(5);

    private readonly HashSet<string> _rewardedAdsTakenThisSession = [];
    /// <summary>
    /// A list and not a set, because two rewards for the same unit and placement must leave two
    /// notes, one for each close.
    /// </summary>
    private readonly List<(string? AdUnitId, string? PlacementName)> _adRewardEarnedTemporaryHistory = [];

    private int Last24Hours => GetRewardedImpressionsCountLast24Hours();

    /// <summary>
    /// Counts rewards earned, not videos opened, since OnRewardEarned is what records these
    /// impressions. It walks the history, so call it on the main thread. An impression exactly one
    /// day old is out.
    /// </summary>
    public int GetRewardedImpressionsCountLast24Hours() => History.AdImpressions.Count(
        ad => ad.AdType == AdType.RewardedVideo && Clock.Since(ad.ImpressionTimeUtc) < TimeSpan.FromDays(1));

    public EventId RewardedAdSuggested(string placementName, EventParameters? extra = null) =>
        Track(new RewardedAdSuggested(placementName, LevelId, Last24Hours) { ExtraParameters = extra });

    private void FollowRewardedVideos(IRewardedAdProviderEvents provider, ITypedAdBlocker blocker)
    {
        // The 24-hour count reads the history, which only the main thread may walk.
        provider.AdShown +=
            OnMainThread<IAdInfo>(info => Track(new RewardedAdOpened(info.PlacementName, LevelId, Last24Hours)));
        provider.AdShowFailed +=
            OnMainThread<IAdInfo>(info => Track(new RewardedAdShowFailed(info.PlacementName, LevelId, Last24Hours)));
        provider.AdRewardEarned += (info, _) => ThreadUtils.RunOnMainThreadCurrentOrForget(() => OnRewardEarned(info));
        provider.AdHidden += OnMainThread<IAdInfo>(info =>
        {
            Track(new RewardedAdClosed(info.PlacementName, LevelId, Last24Hours));
            // Detached, so that the cap is checked at the close and not after the delay.
            CheckIfAbandoned(info).Detach();
            CheckCap(info, blocker.GetAdCapReached());
        });
        FollowRevenue(provider, RewardedAdEvent.TypeName);
    }

    private void OnRewardEarned(IAdInfo info)
    {
        History.RewardedAdsWatched++;
        // Precedes the events below so that their 24-hour count includes this video: with two
        // earlier that day, RewardedAdOpened reports 2 and RewardedAdTaken 3. It also saves the
        // count raised above.
        RecordImpression(AdType.RewardedVideo);
        AttributionEventCounter.IncrementValue(AttributionEventCounter.EventType.RvWatched);
        AttributionEvents.TrackRewardedWatched();
        _adRewardEarnedTemporaryHistory.Add((info.AdUnitId, info.PlacementName));
        if (info.PlacementName is { Length: > 0 } placement)
            TrackFirstTimes(placement);

        Track(new RewardedAdTaken(info.PlacementName, LevelId, Last24Hours));
        CountWatchedAd(LifetimeRewardedVideoAdsWatchedKey, "count_2rv_watched");
    }

    private void TrackFirstTimes(string placement)
    {
        // The set lives only as long as this object, while the claim below is per device: a
        // placement taken in an earlier run gives the session event alone.
        if (_rewardedAdsTakenThisSession.Add(placement))
            Track(new RewardedAdFirstTakenSession(placement, LevelId, Last24Hours, GameplaySeconds));

        if (OncePerDevice.Claim(RewardedADFirstTimeTakenEverKey + placement))
            Track(new RewardedAdFirstTakenEver(placement, LevelId, Last24Hours, GameplaySeconds));
    }

    private async Task CheckIfAbandoned(IAdInfo info)
    {
        await Clock.Delay(LateRewardAllowance);
        // Removing is the test: a reward that came two seconds after the close has left its note
        // by now, so nothing is tracked. Both events must carry the same unit and placement to
        // match.
        if (!_adRewardEarnedTemporaryHistory.Remove((info.AdUnitId, info.PlacementName)))
            Track(new RewardedAdAbandoned(info.PlacementName, LevelId, Last24Hours));
    }

    private void CheckCap(IAdInfo info, AdCapResult cap)
    {
        if (cap.IsAdCapReached)
        {
            // The cooldown goes out in seconds, so 90 minutes become 5400.
            Track(new RewardedAdCapHit(
                info.PlacementName, LevelId, Last24Hours, cap.ImpressionsCap, cap.CooldownDuration.TotalSeconds));
        }
    }
}
