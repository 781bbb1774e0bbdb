using System.Diagnostics.CodeAnalysis;
using Vorn.Sdk.Configuration;

namespace Vorn.Sdk.Ads;

/// <summary>The waterfall of banners, and how a banner looks until the game says otherwise.</summary>
[Config("sdk-ads-banner-waterfall")]
public sealed class BannerWaterfallConfig : AdWaterfallConfig
{
    [AllowNull]
    public IReadOnlyBannerStyle DefaultBannerStyle
    {
        get;
        set => field = value ?? NullEquivalentBannerStyle;
    } = NullEquivalentBannerStyle;

    // A new one each time, because the catalog fills nested objects in place.
    private static BannerStyle NullEquivalentBannerStyle => new() { Position = BannerPosition.Bottom };
}
