using Vorn.Sdk.ValueConverters;

namespace Vorn.Sdk.Ads;

/// <summary>Loads and places the banners of one network. A banner goes by the id of its unit.</summary>
public interface IBannerAdProvider : IBannerAdProviderEvents
{
    Task InitializeAsync();

    bool CanShowAd(string adId);

    void ShowAd(string adId);

    void HideAd(string adId);

    void DestroyAd(string adId);

    IReadOnlyBannerStyle? GetAdStyle(string adId);

    void SetAdStyle(string adId, IReadOnlyBannerStyle style);

    /// <returns>Whether a banner is ready to show. An ordinary failure is a false, not an exception.</returns>
    Task<bool> LoadAdAsync(string adUnitId, string? placementName, IReadOnlyBannerStyle style);

    /// <summary>In pixels from the bottom left of the screen; all zero unless the banner shows.</summary>
    RectInt GetAdRect(string adId);
}
