/*
 * Passes each step of a rewarded ad to the monitors through the base class helpers. Only
 * BeforeAdLoadAsync runs them side by side; the other steps go in list order. Either validation is
 * false as soon as one monitor answers false.
 */
namespace Vorn.Sdk.MediationMax;

/// <summary>Speaks for all the video monitors to the rewarded provider, as if they were one.</summary>
public sealed class RewardedAdMonitorBundle(IEnumerable<IRewardedAdMonitor> monitors, ILogger logger)
    : AdMonitorBundle<IRewardedAdMonitor>(monitors, logger), IFullScreenAdMonitorBundle
{
    public Task Initialize() => AwaitEach(monitor => monitor.Initialize());

    public Task BeforeAdLoadAsync(string adUnitId) => SafeWhenAll(monitor => monitor.BeforeAdLoadAsync(adUnitId));

    public Task<bool> ValidateAdLoadAsync(string adUnitId) =>
        AskEachAsync(monitor => monitor.ValidateAdLoadAsync(adUnitId));

    public bool ValidateAdCanShow(string adUnitId) => AskEach(monitor => monitor.ValidateAdCanShow(adUnitId));

    public void AdLoadConsumed(string adUnitId) => TellEach(monitor => monitor.AdLoadConsumed(adUnitId));
}
