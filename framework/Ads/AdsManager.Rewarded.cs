/*
 * Carries a rewarded video from the player's request to the records kept of it. ShowRewarded hands
 * the placement and callback to EnterAd before it asks the kit, and the outcome comes through
 * AdComplete, AdDismissedPartial or AdClosed. Only AdComplete leads to RecordWatchedVideo, which
 * counts the video, sends its events and saves before the callback hears true.
 */
using VornGames.Velkor;

namespace Tillhaven.Framework;

// Videos that the player chooses to watch.
public sealed partial class AdsManager
{
    public bool IsRewardedAdAvailable => Kit.IsRewardedVideoAdAvailable(null);

    /// <summary>
    /// Shows a video, and tells the callback whether it was watched to its end. A request made during another video
    /// is dropped, and never answered; one made while an interstitial is on the screen is answered no.
    /// </summary>
    public void ShowRewarded(string placement, Action<bool> callback)
    {
        if (_isInRewarded)
            return;

        Log.Info("Show RV");
        // An interstitial in its 0.25 seconds of settling does not block a video: EnterAd kills
        // the tween whose LeaveAd would otherwise clear _isInRewarded in mid-video.
        if (IsInterstitialShowing || !IsRewardedAdAvailable)
        {
            callback(false);
            return;
        }

        EnterAd(placement, callback);
        _isInRewarded = true;
        Save.AddRVPlacementToCurrentBucket(placement);
        TrackAdEvent($"Rewarded:{placement}:Triggered");
        Log.Info($"Start RV video at frame {Time.Frame}");
        Velkor.Analytics.TrackAdEvent(AdAction.Show, AdType.RewardedVideo, UnknownNetwork, placement);
        Kit.ShowRewardedVideoAd(placement, null);
    }

    private static void TrackMilestones(int videos, double hoursSinceInstall)
    {
        // The count rises by one per video, so each arm is met at one video only: the 10th at hour
        // 30 gives the 48h event, at hour 50 none.
        string? milestone = (videos, hoursSinceInstall) switch
        {
            (10, <= 48) => "Rewarded:10th_First_48h",
            (15, <= 72) => "Rewarded:15th_First_72h",
            (20, _) => "Rewarded:20th",
            (30, _) => "Rewarded:30th",
            _ => null,
        };
        if (milestone != null)
            Velkor.Analytics.TrackDesignEvent(milestone, Viewer?.LevelIdx ?? 0);
        if (videos is 10 or 25)
            Velkor.Analytics.TrackAttributionEvent($"{videos}rv_watched");
    }

    private void RecordWatchedVideo(string placement)
    {
        TrackAdEvent($"Rewarded:{placement}:Shown");
        TrackAdEvent($"Rewarded:{placement}:Taken");
        TrackFirstWatch(placement);
        // Incremented before it is passed on, so the milestones include this video: 9 in the save
        // becomes 10.
        TrackMilestones(++Save.RewardedAdSeen, Clock.Since(Save.InstallTime).TotalHours);
        Log.Info("Rewarded not ready anymore");
        Game.SaveInPassing();
    }

    private void TrackFirstWatch(string placement)
    {
        // Null until the game is initialized, or where its record is no IAdViewer; neither event
        // is sent then.
        var viewer = Viewer;
        if (viewer is { NeverSeenRV: true })
        {
            TrackAdEvent($"Rewarded:FirstWatched:{placement}");
            viewer.NeverSeenRV = false;
        }
        else if (viewer is { NotSeenRVThisSession: true })
        {
            TrackAdEvent($"Rewarded:FirstWatchedSession:{placement}", 0);
            viewer.NotSeenRVThisSession = false;
        }
    }

    [Command("Shows a rewarded video.")]
    private void TestRewarded() => ShowRewarded("star", success => Log.Info($"Callback: {success}"));
}
