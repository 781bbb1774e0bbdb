namespace Vorn.Sdk.Ads;

/// <summary>The kit's three kinds of ad.</summary>
public interface IAdverts
{
    IRewardedAds Rewarded { get; }

    IInterstitialAds Interstitial { get; }

    IBannerAds Banner { get; }
}
