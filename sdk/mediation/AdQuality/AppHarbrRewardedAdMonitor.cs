/*
 * Supplies the switch and the watch call for rewarded videos to the shared monitor, which keeps
 * the verdicts and waits for them.
 */
using Vorn.Sdk.MediationMax;

namespace Vorn.Sdk.AppHarbrMax;

/// <summary>Has rewarded videos inspected.</summary>
public sealed class AppHarbrRewardedAdMonitor() : AppHarbrAdMonitor("Rewarded"), IRewardedAdMonitor
{
    public Task BeforeAdLoadAsync(string adUnitId) => ExpectVerdict(adUnitId, () => Sdk.WatchRewarded(adUnitId));

    protected override bool IsSwitchedOn(AppHarbrSdkConfig config) => config.MonitorRewardedAds;
}
