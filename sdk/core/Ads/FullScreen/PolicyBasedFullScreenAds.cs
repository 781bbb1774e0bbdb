/*
 * Runs a cycle of load, show and reload for one kind of full-screen ad. InitializeAsync starts the
 * provider, then the event relay, then Preload, which waits for the policies, hooks the provider's
 * AdShowFailed and AdHidden, and runs the first load. From then on each of those events starts the
 * next load. LoadedAdConfig links the two halves: RunWaterfall fills it and ShowAd empties it.
 */
using Vorn.Sdk.Configuration;
using VornGames.Velkor;

namespace Vorn.Sdk.Ads;

/// <summary>Keeps one full-screen ad loaded through its waterfall, and shows it when the policies allow.</summary>
public sealed class PolicyBasedFullScreenAds<T>(
    IFullScreenAdProvider adProvider,
    IConfigService configService,
    ITypedAdBlocker adBlocker,
    IGameClock gameClock,
    IConnectivity connectivity,
    ILogger logger)
    : PolicyBasedAds(adBlocker, gameClock, connectivity, logger), IRewardedAds, IInterstitialAds
    where T : AdWaterfallConfig
{
    private readonly FullScreenAdEvents _events = new(adBlocker, adProvider, gameClock, logger);

    public override IAdWaterfall AdWaterfall { get; } =
        new AdWaterfall<T>(adProvider.LoadAdAsync, configService.GetHandle<T>());

    IRewardedAdEvents IRewardedAds.Events => _events;

    IInterstitialAdEvents IInterstitialAds.Events => _events;

    /// <summary>
    /// Call it once: a second call would hook LoadNext again, and each used ad would then start two
    /// loads.
    /// </summary>
    public async Task InitializeAsync()
    {
        await adProvider.InitializeAsync();
        _events.Initialize();
        Preload().Detach();
        IsInitialized = true;
    }

    public bool IsAdAvailable() => IsAdAvailable(out _);

    public bool IsHighValueAdAvailable() => IsAdAvailable() && LoadedAdConfig is { IsHighValue: true };

    public void ShowAd(string? placementName)
    {
        AdsAnalytics.UserTriesToShowAnAd(placementName, adProvider.AnalyticsAdTypeName);
        if (IsAdAvailable(out var reason) && LoadedAdConfig is { } ad)
        {
            // Emptied before the provider is asked, so a second ShowAd can't request the same ad
            // again.
            LoadedAdConfig = null;
            AdsAnalytics.AdProviderShowRequest(placementName, adProvider.AnalyticsAdTypeName);
            Logger.LogTrace($"Requesting ShowAd from the Ad Provider. Ad Id:{ad.AdUnitId}");
            adProvider.ShowAd(ad.AdUnitId, placementName);
            return;
        }

        AdsAnalytics.AdShowFailed(placementName, reason, adProvider.AnalyticsAdTypeName);
        Logger.LogError($"Ad show failed: {reason}");
        // The provider was not asked, so its own AdShowFailed stays quiet and no reload starts; an
        // ad that the policies held back remains loaded for a later try.
        _events.TriggerShowFailedEvent(new AdInfo(LoadedAdConfig?.AdUnitId, placementName));
    }

    protected override bool CanProviderShow(string adId) => adProvider.CanShowAd(adId);

    private async Task Preload()
    {
        await WaitUntil(MayPreload, QuitToken);
        adProvider.AdShowFailed += LoadNext;
        adProvider.AdHidden += LoadNext;
        await RunWaterfall();
    }

    // A provider may report from a thread of its own, while the waterfall and the loaded ad live on the main one.
    private void LoadNext(IAdInfo used) => ThreadUtils.RunOnMainThreadCurrentOrForget(() => RunWaterfall().Detach());

    private async Task RunWaterfall()
    {
        await WaitUntil(IsOnline, QuitToken);
        LoadedAdConfig = await AdWaterfall.LoadAd(QuitToken);
    }
}
