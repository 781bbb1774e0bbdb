namespace Vorn.Sdk.Ads.Dummy;

/// <summary>Takes the place of the person who would answer the dummy ads.</summary>
public interface IDummyAdTester
{
    bool LetsAdsLoad { get; }

    /// <summary>Called with each page as it opens.</summary>
    void Attend(DummyFullScreenAd page);
}
