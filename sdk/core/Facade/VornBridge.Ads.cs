/*
 * Answers the game's ad calls by passing them to the rewarded, interstitial and banner members of
 * one Adverts object, which CreateAdverts must build first. Questions and show, hide or destroy
 * calls go through ReadyAds, so before initialization they answer false, 0 or an empty list, or do
 * nothing. Banner loading, position and colour go to Events.WhenInitialized instead, so an early
 * request is not dropped.
 */
using Vorn.Sdk.Ads;
using Vorn.Sdk.Configuration;
using BannerEdge = Vorn.Sdk.Ads.BannerPosition;

namespace VornGames.Velkor;

// The game's ads. Each kind has one waterfall, so a placement id chooses nothing.
public sealed partial class VornBridge
{
    internal Adverts? Adverts { get; private set; }

    /// <summary>
    /// Null until both the bridge is initialized and the ads exist; the callers' "?." and "== true"
    /// turn that null into a quiet no.
    /// </summary>
    private IAdverts? ReadyAds => IsInitialized ? Adverts : null;

    public bool IsRewardedVideoAdAvailable(string? placementId) => ReadyAds?.Rewarded.IsAdAvailable() == true;

    public bool IsHighValueRewardedVideoAdAvailable() => ReadyAds?.Rewarded.IsHighValueAdAvailable() == true;

    public void ShowRewardedVideoAd(string placementName, string? placementId) =>
        ReadyAds?.Rewarded.ShowAd(placementName);

    public bool IsInterstitialAvailable(string? placementId) => ReadyAds?.Interstitial.IsAdAvailable() == true;

    public bool IsHighValueInterstitialAvailable() => ReadyAds?.Interstitial.IsHighValueAdAvailable() == true;

    public void ShowInterstitial(string placementName, string? placementId) =>
        ReadyAds?.Interstitial.ShowAd(placementName);

    public void LoadBanner(BannerSize size, BannerPosition position, string? placementId, Color bannerBackgroundColor)
    {
        // Registered before the load, so that the edge is requested ahead of the banner itself.
        SetBannerPosition(position, placementId);
        Events.WhenInitialized(() => Adverts?.Banner.LoadAd(placementName: null));
    }

    public void ShowBanner(string? placementId) => ReadyAds?.Banner.ShowAd();

    public void HideBanner(string? placementId) => ReadyAds?.Banner.HideAd();

    public void DestroyBanner(string? placementId) => ReadyAds?.Banner.DestroyAd();

    public int GetBannerHeight(string? placementId) => ReadyAds?.Banner.GetAdRect().Height ?? 0;

    public void SetBannerPosition(BannerPosition position, string? placementId)
    {
        // The game's enum and the kit's are different types; whatever is not TOP becomes Bottom.
        var edge = position == BannerPosition.TOP ? BannerEdge.Top : BannerEdge.Bottom;
        Events.WhenInitialized(() => Adverts?.Banner.AdStyle.Position = edge);
    }

    public void SetBannerBackgroundColor(Color color, string? placementId) =>
        Events.WhenInitialized(() => Adverts?.Banner.AdStyle.BackgroundColor = color);

    public List<BannerData> GetAllDisplayedBannerData()
    {
        if (ReadyAds?.Banner.AdStyle is not { } style)
            return [];

        var position = style.Position == BannerEdge.Top ? BannerPosition.TOP : BannerPosition.BOTTOM;
        return [new BannerData(new BannerStyle(BannerSize.BANNER, position, style.BackgroundColor))];
    }

    private void CreateAdverts()
    {
        // Throws before Adverts is assigned, so a missing configuration leaves the property null.
        var configService = Config.Service ?? throw new ConfigNotInitializedException();
        var adverts = Adverts = Adverts.Create(configService);
        Events.WhenInitialized(() =>
        {
            Events.Relay(adverts);
            Analytics.Ads.Initialize(adverts, configService);
        });
    }
}
