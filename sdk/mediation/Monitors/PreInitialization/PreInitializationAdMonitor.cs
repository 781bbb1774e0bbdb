using Vorn.Sdk.Ads;

namespace Vorn.Sdk.MediationMax;

/// <summary>The monitor through which the older kind of plug-in is still called.</summary>
public sealed class PreInitializationAdMonitor : IBannerAdMonitor, IInterstitialAdMonitor, IRewardedAdMonitor
{
    private readonly PreInitializationController _controller =
        new(LoggerFactory.Create(MaxServiceProvider.LogCategory));

    // For one kind of ad only, so that the plug-ins hear of it once.
    Task IInterstitialAdMonitor.Initialize()
    {
        _controller.BeforeInitialization();
        return Task.CompletedTask;
    }

    Task IBannerAdMonitor.BeforeAdLoadAsync(string adUnitId, IReadOnlyBannerStyle bannerStyle) =>
        _controller.BeforeBannerAdLoad(adUnitId);

    Task IInterstitialAdMonitor.BeforeAdLoadAsync(string adUnitId) => _controller.BeforeInterstitialAdLoad(adUnitId);

    Task IRewardedAdMonitor.BeforeAdLoadAsync(string adUnitId) => _controller.BeforeRewardedVideoAdLoad(adUnitId);
}
