namespace Vorn.Sdk.Ads.Dummy;

/// <summary>Interstitials without a network: a page that the tester closes, or makes fail to show.</summary>
public sealed class DummyInterstitialAdProvider()
    : DummyFullScreenAdProvider<DummyInterstitialAd>("Interstitial", DummyAdResources.InterstitialAd),
    IInterstitialAdProvider
{
    protected override TimeSpan GetLoadDuration(DummyAdsConfig config) => config.InterstitialLoadDuration;
}
