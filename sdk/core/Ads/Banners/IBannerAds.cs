using Vorn.Sdk.ValueConverters;

namespace Vorn.Sdk.Ads;

/// <summary>The one banner. It loads only when asked.</summary>
public interface IBannerAds
{
    IBannerAdEvents Events { get; }

    /// <summary>A change to it applies at once.</summary>
    IBannerStyle AdStyle { get; }

    void LoadAd(string? placementName);

    /// <summary>Shows the banner now, or as soon as it is loaded and allowed.</summary>
    void ShowAd();

    void HideAd();

    /// <summary>In pixels from the bottom left of the screen; all zero unless the banner shows.</summary>
    RectInt GetAdRect();

    void DestroyAd();
}

/// <summary>What happens to the banner, on the main thread.</summary>
public interface IBannerAdEvents
{
    event Action<IAdInfo>? AdLoaded;

    event Action<IAdInfo>? AdLoadFailed;
}
