namespace VornGames.Velkor;

/// <summary>
/// A game's ads. Outcomes arrive as <see cref="Events"/>. Until the kit is initialised every question is answered
/// with no and every command is ignored, except that loading and styling the banner wait for that moment.
/// </summary>
public interface IVelkorAds
{
    bool IsRewardedVideoAdAvailable(string? placementId = null);

    bool IsHighValueRewardedVideoAdAvailable();

    void ShowRewardedVideoAd(string placementName, string? placementId = null);

    void ShowHighValueRewardedVideoAd(string placementName) => ShowRewardedVideoAd(placementName);

    bool IsInterstitialAvailable(string? placementId = null);

    bool IsHighValueInterstitialAvailable();

    void ShowInterstitial(string placementName, string? placementId = null);

    void ShowHighValueInterstitial(string placementName) => ShowInterstitial(placementName);

    void LoadBanner(
        BannerSize size = BannerSize.BANNER,
        BannerPosition position = BannerPosition.BOTTOM,
        string? placementId = null,
        Color bannerBackgroundColor = default);

    void ShowBanner(string? placementId = null);

    void HideBanner(string? placementId = null);

    void DestroyBanner(string? placementId = null);

    /// <summary>In pixels.</summary>
    int GetBannerHeight(string? placementId = null);

    void SetBannerPosition(BannerPosition position, string? placementId = null);

    void SetBannerBackgroundColor(Color color, string? placementId = null);

    List<BannerData> GetAllDisplayedBannerData();
}
