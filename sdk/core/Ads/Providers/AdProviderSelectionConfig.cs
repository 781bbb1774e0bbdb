using Vorn.Sdk.Configuration;

namespace Vorn.Sdk.Ads;

/// <summary>When the dummy ads take the place of a real network's.</summary>
[Config("sdk-ads-ad-provider-selection")]
public sealed class AdProviderSelectionConfig
{
    public bool ForceDummyAdsInEditor { get; set; } = true;

    public bool ForceDummyAdsOnDevice { get; set; }
}
