namespace Vorn.Sdk.MediationMax;

/// <summary>As <see cref="IRewardedAdMonitor"/>, for interstitials. One class may answer the two apart.</summary>
public interface IInterstitialAdMonitor
{
    Task Initialize() => Task.CompletedTask;

    Task BeforeAdLoadAsync(string adUnitId) => Task.CompletedTask;

    Task<bool> ValidateAdLoadAsync(string adUnitId) => Task.FromResult(true);

    bool ValidateAdCanShow(string adUnitId) => true;

    void AdLoadConsumed(string adUnitId) { }
}
