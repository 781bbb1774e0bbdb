/*
 * Answers the banner calls without keeping or showing anything, and takes its initialization,
 * events and failing load from NoOpAdProvider.
 */
using Vorn.Sdk.ValueConverters;

namespace Vorn.Sdk.Ads;

/// <summary>Has no banners.</summary>
internal sealed class NoOpBannerAdProvider : NoOpAdProvider, IBannerAdProvider
{
    public void ShowAd(string adId) { }

    public void HideAd(string adId) { }

    public void DestroyAd(string adId) { }

    public IReadOnlyBannerStyle? GetAdStyle(string adId) => null;

    public void SetAdStyle(string adId, IReadOnlyBannerStyle style) { }

    /// <summary>
    /// A banner's placement is known at its load, so the failure can carry it.
    /// </summary>
    public Task<bool> LoadAdAsync(string adUnitId, string? placementName, IReadOnlyBannerStyle style) =>
        FailToLoad(new AdInfo(adUnitId, placementName));

    public RectInt GetAdRect(string adId) => default;
}
