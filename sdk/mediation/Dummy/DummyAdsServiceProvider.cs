/*
 * Creates one provider for each kind of ad together with this object and returns that same
 * instance on every call, so the loaded ad and the event subscriptions it holds are shared by
 * everyone who asks for that kind.
 */
namespace Vorn.Sdk.Ads.Dummy;

/// <summary>Offers ads that need no network: pages on which a tester chooses what happens.</summary>
public sealed class DummyAdsServiceProvider :
    IServiceProvider<IRewardedAdProvider>,
    IServiceProvider<IInterstitialAdProvider>,
    IServiceProvider<IBannerAdProvider>
{
    private readonly DummyRewardedAdProvider _rewardedAdProvider = new();
    private readonly DummyInterstitialAdProvider _interstitialAdProvider = new();
    private readonly DummyBannerAdProvider _bannerAdProvider = new();

    IRewardedAdProvider IServiceProvider<IRewardedAdProvider>.GetService() => _rewardedAdProvider;

    IInterstitialAdProvider IServiceProvider<IInterstitialAdProvider>.GetService() => _interstitialAdProvider;

    IBannerAdProvider IServiceProvider<IBannerAdProvider>.GetService() => _bannerAdProvider;
}
