using Vorn.Sdk.Ads;

namespace Vorn.Sdk.MediationMax;

/// <summary>Speaks for all the banner monitors to the banner provider, as if they were one.</summary>
public sealed class BannerAdMonitorBundle(IEnumerable<IBannerAdMonitor> monitors, ILogger logger)
    : AdMonitorBundle<IBannerAdMonitor>(monitors, logger), IAdMonitorBundle
{
    public Task Initialize() => AwaitEach(monitor => monitor.Initialize());

    public Task BeforeAdLoadAsync(string adUnitId, IReadOnlyBannerStyle bannerStyle) =>
        SafeWhenAll(monitor => monitor.BeforeAdLoadAsync(adUnitId, bannerStyle));

    public Task<bool> ValidateAdLoadAsync(string adUnitId) =>
        AskEachAsync(monitor => monitor.ValidateAdLoadAsync(adUnitId));

    public void AdLoadConsumed(string adUnitId) => TellEach(monitor => monitor.AdLoadConsumed(adUnitId));
}
