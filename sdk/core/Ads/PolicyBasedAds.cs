/*
 * Decides whether an ad can be shown now and, if not, why. A derived service sets IsInitialized
 * and LoadedAdConfig and supplies the waterfall and the provider's verdict; IsAdAvailable reads
 * them afresh on each call through FindObstacle. MayPreload is the separate test for loading, and
 * asks only the blocker and the connection.
 */
using VornGames.Velkor;

namespace Vorn.Sdk.Ads;

/// <summary>What the three ad services share: a waterfall, the ad that it loaded, and the policies.</summary>
public abstract class PolicyBasedAds(
    ITypedAdBlocker adBlocker, IGameClock gameClock, IConnectivity connectivity, ILogger logger) : IWaterfallAdManager
{
    private static readonly TimeSpan PollInterval = TimeSpan.FromSeconds(1);

    public ITypedAdBlocker AdBlocker => adBlocker;

    public abstract IAdWaterfall AdWaterfall { get; }

    public AdPlacementConfig? LoadedAdConfig { get; protected set; }

    protected static CancellationToken QuitToken => ApplicationEvents.ApplicationQuitCancellationToken;

    protected static AdsAnalytics AdsAnalytics => VornGames.Velkor.Analytics.Ads;

    protected bool IsInitialized { get; set; }

    protected ILogger Logger => logger;

    public bool IsAdAvailable(out AdUnavailableReason reason)
    {
        var obstacle = FindObstacle();
        // Unknown also goes out when nothing stands in the way, so the reason has a meaning only
        // beside a false.
        reason = obstacle ?? AdUnavailableReason.Unknown;
        return obstacle == null;
    }

    protected abstract bool CanProviderShow(string adId);

    protected bool IsOnline() => connectivity.IsInternetReachable;

    protected bool MayPreload() => adBlocker.CanPreloadAd() && IsOnline();

    protected Task WaitUntil(Func<bool> condition, CancellationToken token) =>
        gameClock.WaitUntil(condition, PollInterval, token);

    /// <summary>
    /// The first obstacle found wins: with the policies refusing and no ad loaded, the answer is
    /// RejectedByAdPolicy, not AdNotLoaded. The provider comes last because it needs the id of a
    /// loaded unit.
    /// </summary>
    private AdUnavailableReason? FindObstacle()
    {
        if (!IsInitialized)
            return AdUnavailableReason.ModuleNotInitialized;

        if (!adBlocker.CanShowAd())
            return AdUnavailableReason.RejectedByAdPolicy;

        if (LoadedAdConfig is not { } ad)
            return AdWaterfall.IsInProgress ? AdUnavailableReason.AdLoading : AdUnavailableReason.AdNotLoaded;

        return CanProviderShow(ad.AdUnitId) ? null : AdUnavailableReason.RejectedByAdProvider;
    }
}
