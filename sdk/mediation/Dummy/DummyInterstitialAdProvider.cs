namespace Vorn.Sdk.Ads.Dummy;

/// <summary>Dummy interstitials.</summary>
public sealed class DummyInterstitialAdProvider()
    : DummyFullScreenAdProvider<DummyInterstitialAd>("Interstitial", DummyAdResources.InterstitialAd),
    IInterstitialAdProvider
{
    protected override TimeSpan GetLoadDuration(DummyAdsConfig config) => config.InterstitialLoadDuration;
}
