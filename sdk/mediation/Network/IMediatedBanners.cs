using Vorn.Sdk.Ads;

namespace Vorn.Sdk.MediationMax;

/// <summary>The mediation service's banners, each centred on the top or the bottom edge.</summary>
public interface IMediatedBanners : IMediatedAds
{
    /// <summary>Pixels to a unit of <see cref="GetLayout"/>.</summary>
    float ScreenDensity { get; }

    /// <summary>Makes a hidden banner, unless the unit has one, and loads an ad into it.</summary>
    void Create(string adUnitId, BannerPosition position);

    void SetPlacement(string adUnitId, string? placement);

    void SetCustomData(string adUnitId, string customData);

    void SetBackgroundColor(string adUnitId, Color color);

    void SetPosition(string adUnitId, BannerPosition position);

    void Show(string adUnitId);

    void Hide(string adUnitId);

    void Destroy(string adUnitId);

    BannerLayout GetLayout(string adUnitId);
}

/// <summary>Where a banner lies, in density-independent units from the top left of the screen.</summary>
public readonly record struct BannerLayout(float X, float Y, float Width, float Height);
