namespace Vorn.Sdk.MediationMax;

/// <summary>A plug-in that is called around every video. It implements only the steps that it cares about.</summary>
public interface IRewardedAdMonitor
{
    Task Initialize() => Task.CompletedTask;

    Task BeforeAdLoadAsync(string adUnitId) => Task.CompletedTask;

    /// <returns>Whether the ad that has just loaded is acceptable.</returns>
    Task<bool> ValidateAdLoadAsync(string adUnitId) => Task.FromResult(true);

    bool ValidateAdCanShow(string adUnitId) => true;

    /// <summary>The ad was shown, or never will be.</summary>
    void AdLoadConsumed(string adUnitId) { }
}
