using Vorn.Sdk.Ads;

namespace Vorn.Sdk.MediationMax;

/// <summary>What the provider remembers of a banner that it created.</summary>
internal sealed class BannerInfo(string? placementName)
{
    public required IReadOnlyBannerStyle BannerStyle { get; set; }

    public bool IsShown { get; set; }

    public string? PlacementName => placementName;
}
