/*
 * Binds the shared full-screen flow to the service's rewarded videos and their monitors, and
 * passes on the reward, which comes in a callback of its own, as AdRewardEarned.
 */
using Vorn.Sdk.Ads;

namespace Vorn.Sdk.MediationMax;

/// <summary>Rewarded videos from the mediation service.</summary>
public sealed class ApplovinMaxRewardedAdProvider(
    IMediationSdk sdk,
    ILogger logger,
    IMaxInitializer maxInitializer,
    AdAnalytics analyticsController,
    IEnumerable<IRewardedAdMonitor> adMonitors)
    : ApplovinMaxFullScreenAdProvider(
        sdk.Rewarded, new RewardedAdMonitorBundle(adMonitors, logger), logger, maxInitializer, analyticsController),
    IRewardedAdProvider
{
    public event Action<IAdInfo, IAdReward>? AdRewardEarned;

    protected override string LoadExceptionMessage => "Exception while loading a rewarded ad.";

    protected override void Subscribe()
    {
        // Without the base call, the service's display, hide and revenue callbacks would go
        // unheard.
        base.Subscribe();
        Ads.RewardReceived += OnAdRewardReceivedEvent;
    }

    private void OnAdRewardReceivedEvent(string adUnitId, MediatedReward reward, MediatedAd ad) =>
        EventSafeInvoker.SafeInvoke(
            AdRewardEarned, Describe(ad), new AdReward(reward.Label, reward.Amount, ad.Placement), Logger);
}
