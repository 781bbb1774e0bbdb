using Vorn.Sdk.Configuration;
using Vorn.Sdk.ValueConverters;
using VornGames.Velkor.Internal.Analytics;

namespace Vorn.Sdk.Ads;

/// <summary>Loads the banner through its waterfall, and shows it when the policies allow.</summary>
public sealed class PolicyBasedBannerAdProvider : PolicyBasedAds, IBannerAds
{
    private readonly IBannerAdProvider _adProvider;
    private readonly BannerStyle _adStyle;
    private readonly BannerAdEvents _events;
    private CancellationTokenSource? _loadCts;
    private string? _adLoadPlacementName = "defaultPlacementName";
    private bool _adShowIsPending;

    // Whether the held banner was last asked onto the screen, as a banner that takes its place must be too.
    private bool _isShown;

    public PolicyBasedBannerAdProvider(
        IBannerAdProvider adProvider,
        IConfigService configService,
        ITypedAdBlocker adBlocker,
        IGameClock gameClock,
        IConnectivity connectivity,
        ILogger logger)
        : base(adBlocker, gameClock, connectivity, logger)
    {
        var configHandle = configService.GetHandle<BannerWaterfallConfig>();
        _adProvider = adProvider;
        _adStyle = new BannerStyle(configHandle.Config.DefaultBannerStyle);
        _adStyle.PropertyChanged += (_, _) => OnBannerStyleChange();
        _events = new BannerAdEvents(adBlocker, adProvider, gameClock, logger);
        AdWaterfall = new AdWaterfall<BannerWaterfallConfig>(
            adUnitId => adProvider.LoadAdAsync(adUnitId, _adLoadPlacementName, _adStyle), configHandle);
    }

    public override IAdWaterfall AdWaterfall { get; }

    public IBannerAdEvents Events => _events;

    public IBannerStyle AdStyle => _adStyle;

    public async Task InitializeAsync()
    {
        await _adProvider.InitializeAsync();
        _events.Initialize();
        _events.AdAvailabilityChanged += OnAdAvailabilityChange;
        IsInitialized = true;
    }

    public void LoadAd(string? placementName)
    {
        _loadCts?.Cancel();
        _adLoadPlacementName = placementName;
        LoadWhenAllowed().Detach();
    }

    public void ShowAd()
    {
        AdsAnalytics.UserTriesToShowAnAd(_adLoadPlacementName, BannerAdEvent.TypeName);
        _adShowIsPending = !IsAdAvailable(out var reason);
        if (!_adShowIsPending && LoadedAdConfig is { } ad)
        {
            AdsAnalytics.AdProviderShowRequest(_adLoadPlacementName, BannerAdEvent.TypeName);
            _adProvider.ShowAd(ad.AdUnitId);
            _isShown = true;
        }
        else if (reason == AdUnavailableReason.RejectedByAdPolicy)
        {
            Logger.LogWarning("Ad cannot be shown due to ad policies. Banner will be shown automatically when ad "
                + "policies allow it, unless you call HideAd() in the meantime.");
        }
    }

    /// <summary>
    /// Calls off a show that waits, and hides a loaded banner whatever the policies say now: they may have turned since
    /// it was shown, and a show asked for again since then waits while the banner is on the screen.
    /// </summary>
    public void HideAd()
    {
        if (!IsInitialized || (CancelPendingShow() && !_isShown))
            return;

        // The game wants no banner on the screen now, so none that takes this one's place goes on, though its provider
        // may have lost this one already.
        _isShown = false;
        if (HeldBanner is { } ad)
            _adProvider.HideAd(ad.AdUnitId);
    }

    /// <summary>Destroys the loaded banner, or only calls off a show that waits while none is on the screen.</summary>
    public void DestroyAd()
    {
        if (!IsInitialized || (CancelPendingShow() && !_isShown) || LoadedAdConfig is not { } ad)
            return;

        _adProvider.DestroyAd(ad.AdUnitId);
        _events.MarkAdAsUnloaded();
        (LoadedAdConfig, _isShown) = (null, false);
    }

    public RectInt GetAdRect() => LoadedAdConfig is { } ad ? _adProvider.GetAdRect(ad.AdUnitId) : default;

    protected override bool CanProviderShow(string adId) => _adProvider.CanShowAd(adId);

    /// <summary>The loaded banner, unless a reload that went wrong part way has made its provider drop it.</summary>
    private AdPlacementConfig? HeldBanner => LoadedAdConfig is { } ad && CanProviderShow(ad.AdUnitId) ? ad : null;

    private async Task LoadWhenAllowed()
    {
        using var load = CancellationTokenSource.CreateLinkedTokenSource(QuitToken);
        _loadCts = load;
        try
        {
            await WaitUntil(() => IsInitialized && MayPreload(), load.Token);

            // A reload that finds nothing leaves the banner that is there, perhaps on the screen, in the game's hands.
            if (await AdWaterfall.LoadAd(load.Token) is { } loaded)
                Hold(loaded);
        }
        finally
        {
            if (_loadCts == load)
                _loadCts = null;
        }
    }

    /// <summary>
    /// Takes a newly loaded banner in hand. One of another unit replaces the banner held so far, on the screen too if
    /// the policies allow it there now, as the game can reach only the banner that it holds.
    /// </summary>
    private void Hold(AdPlacementConfig loaded)
    {
        // The game, or a load that ended sooner and took its place, may have destroyed this banner while it loaded.
        if (!CanProviderShow(loaded.AdUnitId))
            return;

        var replaced = LoadedAdConfig is { } held && held.AdUnitId != loaded.AdUnitId ? held : null;
        LoadedAdConfig = loaded;
        if (replaced == null)
            return;

        _adProvider.DestroyAd(replaced.AdUnitId);
        if (_isShown)
        {
            _isShown = false;
            ShowAd();
        }
    }

    private bool CancelPendingShow()
    {
        bool wasPending = _adShowIsPending;
        _adShowIsPending = false;
        return wasPending;
    }

    private void OnAdAvailabilityChange(IAdInfo? info, bool isAvailable)
    {
        if (isAvailable && _adShowIsPending)
            ShowAd();
    }

    private void OnBannerStyleChange()
    {
        if (HeldBanner is { } ad)
            _adProvider.SetAdStyle(ad.AdUnitId, _adStyle);
    }
}
