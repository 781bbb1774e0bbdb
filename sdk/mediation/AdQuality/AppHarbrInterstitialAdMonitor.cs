/*
 * Leaves a unit's verdict entry in place, so once a unit is watched, later loads only renew its
 * pending verdict.
 */
using Vorn.Sdk.MediationMax;

namespace Vorn.Sdk.AppHarbrMax;

/// <summary>Has interstitials inspected.</summary>
public sealed class AppHarbrInterstitialAdMonitor() : AppHarbrAdMonitor("Interstitial"), IInterstitialAdMonitor
{
    public Task BeforeAdLoadAsync(string adUnitId) => ExpectVerdict(adUnitId, () => Sdk.WatchInterstitial(adUnitId));

    protected override bool IsSwitchedOn(AppHarbrSdkConfig config) => config.MonitorInterstitialAds;
}
