using Vorn.Sdk.Configuration;

namespace Vorn.Sdk.Ads;

/// <summary>
/// How the kit paces ads. Delays are in seconds, and "onboarding" ones hold in a device's first session.
/// </summary>
[Config("sdk-ad-policies")]
public sealed class AdPolicyConfig
{
    /// <summary>When false, every ad is allowed at any time.</summary>
    public bool UseAdPolicies { get; set; }

    public BannerAdPolicyConfig BannerAdPolicies { get; set; } = new();

    public RewardedAdPolicyConfig RewardedAdPolicies { get; set; } = new();

    public InterstitialAdPolicyConfig InterstitialAdPolicies { get; set; } = new();
}
