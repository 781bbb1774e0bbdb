using Tillhaven.Services;

namespace Tillhaven.Game.Tests;

// Ads, through the real kit, that end as a test wants them to.
public sealed partial class FarmFixture
{
    public AdsManager Ads => AdsManager.Instance;

    /// <summary>Steps until a video is loaded. Some buttons look for one only now and then.</summary>
    public void WaitForVideo()
    {
        Runtime.RunUntil(() => Ads.IsRewardedAdAvailable);
        Step();
    }

    /// <summary>
    /// Waits until a video is loaded, lets <paramref name="ask"/> request it, and plays on until it has ended in this
    /// way. The message about a failure is confirmed. Returns the video's placement.
    /// </summary>
    public string WatchVideo(Action ask, AdOutcome outcome = AdOutcome.Reward)
    {
        WaitForVideo();
        return PlayAd(ask, outcome);
    }

    /// <summary>The same for an interstitial.</summary>
    public string WatchInterstitial(Action ask, AdOutcome outcome = AdOutcome.Close)
    {
        Runtime.RunUntil(() => Ads.IsInterstitialAdAvailable);
        return PlayAd(ask, outcome);
    }

    private string PlayAd(Action ask, AdOutcome outcome)
    {
        int earlier = Tracked.Count;
        Settings.AdOutcome = outcome;
        ask();
        Runtime.RunUntil(() => Ads.IsInAd);
        if (outcome == AdOutcome.Fail)
        {
            Runtime.RunUntil(() => Hands.CanTap("Accept"));
            Hands.Tap("Accept");
        }

        Runtime.RunUntil(() => !Ads.IsInAd);
        return Tracked.Skip(earlier).Select(sent => sent.EventName.Split(':'))
            .First(words => words is [_, _, "Triggered" or "Attempt"])[1];
    }
}
