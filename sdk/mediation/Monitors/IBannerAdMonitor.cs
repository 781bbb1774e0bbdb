using Vorn.Sdk.Ads;

namespace Vorn.Sdk.MediationMax;

/// <summary>A plug-in that is called around every banner. It implements only the steps that it cares about.</summary>
public interface IBannerAdMonitor
{
    Task Initialize() => Task.CompletedTask;

    Task BeforeAdLoadAsync(string adUnitId, IReadOnlyBannerStyle bannerStyle) => Task.CompletedTask;

    /// <returns>Whether the ad that has just loaded is acceptable.</returns>
    Task<bool> ValidateAdLoadAsync(string adUnitId) => Task.FromResult(true);

    /// <summary>The banner was destroyed, or never came.</summary>
    void AdLoadConsumed(string adUnitId) { }
}
