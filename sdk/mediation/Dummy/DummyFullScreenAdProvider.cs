/*
 * Keeps a single loaded flag for all units: a load sets it, a show spends it and opens a page, and
 * the page's ending comes back as AdHidden or AdShowFailed.
 */
using VornGames.Velkor;

namespace Vorn.Sdk.Ads.Dummy;

/// <summary>Holds one dummy full-screen ad at a time, whatever its unit, and shows it as a page.</summary>
public abstract class DummyFullScreenAdProvider<TPage>(string promptName, string pageResource)
    : DummyAdProvider(promptName), IFullScreenAdProviderEvents
    where TPage : DummyFullScreenAd
{
    private bool _isAdLoaded;

    public event Action<IAdInfo>? AdShown;

    public event Action<IAdInfo>? AdShowFailed;

    public event Action<IAdInfo>? AdHidden;

    /// <summary>Never raised: the pages lead nowhere.</summary>
    public event Action<IAdInfo>? AdClicked { add { } remove { } }

    public bool CanShowAd(string adId) => _isAdLoaded;

    /// <summary>
    /// The flag is read again after a failed load because an overlapping load may have set it
    /// meanwhile.
    /// </summary>
    public async Task<bool> LoadAdAsync(string adUnitId) =>
        _isAdLoaded || await SimulateLoad(adUnitId, placementName: null, () => _isAdLoaded = true) || _isAdLoaded;

    public void ShowAd(string adId, string? placementName)
    {
        var info = new AdInfo(adId, placementName);
        if (!_isAdLoaded)
        {
            AdShowFailed?.Invoke(info);
            return;
        }

        var page = DummyAdResources.Instantiate<TPage>(pageResource);
        page.SetAdInfo(info);
        page.FailedToShow += () => AdShowFailed?.Invoke(info);
        page.Closed += () => OnClosed(page, info);
        // Cleared before AdShown, so that a handler can already load the next ad. The tester comes
        // last, since it may end the page at once.
        _isAdLoaded = false;
        AdShown?.Invoke(info);
        Kit.Options.DummyAdTester?.Attend(page);
    }

    protected virtual void OnClosed(TPage page, IAdInfo info) => AdHidden?.Invoke(info);
}
