/*
 * Keeps one banner per ad unit in the persistent scene. Create builds it hidden and starts an
 * auction, whose win marks the banner as having an ad; Show and Hide only toggle the node. For an
 * unknown unit the lookups do nothing, and GetLayout returns the default layout.
 */
using Tillhaven.Content;
using Vorn.Sdk.Ads;
using Vorn.Sdk.MediationMax;

namespace Tillhaven.Services;

/// <summary>Banners of 320 by 50 that give a tip at a time.</summary>
internal sealed class HouseBanners(HouseMediation mediation) : HouseAds(mediation), IMediatedBanners
{
    private readonly Dictionary<string, HouseBanner> _banners = [];

    public float ScreenDensity => AdCanvases.BannerDensity;

    public void Create(string adUnitId, BannerPosition position)
    {
        // A second Create for the same unit keeps its banner and tap handler, but repositions it
        // and holds another auction.
        if (!_banners.ContainsKey(adUnitId))
        {
            var banner = _banners[adUnitId] = HouseBanner.Build().Hidden();
            banner.Tapped += () => RaiseClicked(new MediatedAd(adUnitId));
            Scenes.PersistentRoot.AddChild(banner.Node);
        }

        SetPosition(adUnitId, position);
        // The banner is looked up again after the delay, since it may have been destroyed while
        // the auction ran.
        HoldAuction(adUnitId, _ => Find(adUnitId)?.HasAd = true).Detach();
    }

    /// <summary>Only reports would tell placements apart, and house ads keep none.</summary>
    public void SetPlacement(string adUnitId, string? placement) { }

    /// <inheritdoc cref="SetPlacement"/>
    public void SetCustomData(string adUnitId, string customData) { }

    public void SetBackgroundColor(string adUnitId, Color color) => Find(adUnitId)?.Strip.Color = color;

    public void SetPosition(string adUnitId, BannerPosition position) =>
        Find(adUnitId)?.Strip.Across(position == BannerPosition.Top ? Anchor.Top : Anchor.Bottom);

    public void Show(string adUnitId) => Find(adUnitId)?.Node.SetActive(true);

    public void Hide(string adUnitId) => Find(adUnitId)?.Node.SetActive(false);

    public void Destroy(string adUnitId)
    {
        if (_banners.Remove(adUnitId, out var banner))
            banner.Node.Destroy();
    }

    public BannerLayout GetLayout(string adUnitId)
    {
        if (Find(adUnitId) is not { HasAd: true } banner)
            return default;

        var (rect, density) = (banner.Ad.ScreenRect, ScreenDensity);
        // Screen pixels are divided by the density, and Y is counted from the top. At density 2 on
        // a screen 1000 high, a rect from (180, 0) to (820, 100) gives X 90, Y 450, width 320 and
        // height 50.
        return new BannerLayout(
            rect.Min.X / density, (Screen.Height - rect.Max.Y) / density, rect.Width / density, rect.Height / density);
    }

    private HouseBanner? Find(string adUnitId) => _banners.GetValueOrDefault(adUnitId);
}
