namespace VornGames.Velkor;

// The game's ads, in a kit that has no ad service.
public sealed partial class VornBridge
{
    public bool IsRewardedVideoAdAvailable(string? placementId) => false;

    public bool IsHighValueRewardedVideoAdAvailable() => false;

    public void ShowRewardedVideoAd(string placementName, string? placementId) { }

    public bool IsInterstitialAvailable(string? placementId) => false;

    public bool IsHighValueInterstitialAvailable() => false;

    public void ShowInterstitial(string placementName, string? placementId) { }

    public void LoadBanner(
        BannerSize size, BannerPosition position, string? placementId, Color bannerBackgroundColor)
    { }

    public void ShowBanner(string? placementId) { }

    public void HideBanner(string? placementId) { }

    public void DestroyBanner(string? placementId) { }

    public int GetBannerHeight(string? placementId) => 0;

    public void SetBannerPosition(BannerPosition position, string? placementId) { }

    public void SetBannerBackgroundColor(Color color, string? placementId) { }

    public List<BannerData> GetAllDisplayedBannerData() => [];
}
