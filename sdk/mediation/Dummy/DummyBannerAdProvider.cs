using Vorn.Sdk.ValueConverters;

namespace Vorn.Sdk.Ads.Dummy;

/// <summary>Holds one dummy banner at a time, whatever its unit.</summary>
public sealed class DummyBannerAdProvider() : DummyAdProvider("Banner"), IBannerAdProvider
{
    private DummyBannerAd? _instantiatedBannerAd;
    private IReadOnlyBannerStyle? _currentStyle;

    public event Action<IAdInfo>? AdClicked;

    public Task<bool> LoadAdAsync(string adUnitId, string? placementName, IReadOnlyBannerStyle style) =>
        SimulateLoad(adUnitId, placementName, () =>
        {
            // A reload keeps its unit's banner on the screen. One of another unit comes hidden, as the kit puts it
            // there in the place of the old one only when the policies allow it.
            bool wasShown = _instantiatedBannerAd is { IsRunning: true } page && page.AdInfo?.AdUnitId == adUnitId;
            DestroyPage();
            var info = new AdInfo(adUnitId, placementName);
            _instantiatedBannerAd = DummyAdResources.Instantiate<DummyBannerAd>(DummyAdResources.BannerAd);
            _instantiatedBannerAd.SetAdInfo(info);
            _instantiatedBannerAd.Banner.Clicked += () => AdClicked?.Invoke(info);
            SetAdStyle(adUnitId, style);
            _instantiatedBannerAd.Node.SetActive(wasShown);
        });

    public bool CanShowAd(string adId) => _instantiatedBannerAd != null;

    public void ShowAd(string adId) => _instantiatedBannerAd?.Node.SetActive(true);

    public void HideAd(string adId) => _instantiatedBannerAd?.Node.SetActive(false);

    /// <summary>
    /// Leaves a page of another unit alone: the kit destroys the banner that a reload from another unit replaces once
    /// the new one has loaded, and here the new one has already taken the old one's page.
    /// </summary>
    public void DestroyAd(string adId)
    {
        if (_instantiatedBannerAd?.AdInfo?.AdUnitId == adId)
            DestroyPage();
    }

    public IReadOnlyBannerStyle? GetAdStyle(string adId) => _currentStyle;

    public void SetAdStyle(string adId, IReadOnlyBannerStyle style)
    {
        _currentStyle = style;
        _instantiatedBannerAd?.SetBannerStyle(style);
    }

    public RectInt GetAdRect(string adId) => _instantiatedBannerAd is { IsRunning: true } page ? page.Rect : default;

    protected override TimeSpan GetLoadDuration(DummyAdsConfig config) => config.BannerLoadDuration;

    private void DestroyPage()
    {
        _instantiatedBannerAd?.Node.Destroy();
        _instantiatedBannerAd = null;
    }
}
