using Tillhaven.Services;

namespace Tillhaven.Game.Tests;

// Rewarded videos that end as a test wants them to.
public sealed partial class FarmFixture
{
    /// <summary>Steps until a video is loaded. Some buttons look for one only now and then.</summary>
    public void WaitForVideo()
    {
        if (AdsManager.Current is not InstantVideos)
            Scenes.Root.Add(new InstantVideos());
        Step();
    }

    /// <summary>
    /// Waits until a video is loaded, lets <paramref name="ask"/> request it, and plays on until it has ended in this
    /// way. The message about a failure is confirmed. Returns the video's placement.
    /// </summary>
    public string WatchVideo(Action ask, AdOutcome outcome = AdOutcome.Reward)
    {
        WaitForVideo();
        var ads = (InstantVideos)AdsManager.Instance;
        (ads.Outcome, ads.Placement) = (outcome, null);
        ask();
        Runtime.RunUntil(() => ads.Placement != null);
        return ads.Placement ?? "";
    }

    private sealed class InstantVideos : AdsManager
    {
        public AdOutcome Outcome { get; set; }

        public string? Placement { get; set; }

        public override bool IsRewardedAdAvailable => true;

        public override void ShowRewarded(string placement, Action<bool> callback)
        {
            Placement = placement;
            callback(Outcome == AdOutcome.Reward);
        }
    }
}
