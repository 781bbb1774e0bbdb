/*
 * Fills the provider interfaces with members that do nothing, for interstitials and rewarded
 * videos here and as the base of the banner provider. A load goes through FailToLoad, which raises
 * AdLoadFailed, the one event that keeps its handlers; the others drop theirs, as nothing raises
 * them. CanShowAd stays false, so a caller that asks first does not get to ShowAd.
 */
using VornGames.Velkor;

namespace Vorn.Sdk.Ads;

/// <summary>What serves when a build has no provider: every load fails at once, and nothing else happens.</summary>
internal abstract class NoOpAdProvider : IFullScreenAdProviderEvents
{
    public event Action<IAdInfo>? AdLoadFailed;

    public event Action<IAdInfo>? AdLoaded { add { } remove { } }

    public event Action<IAdInfo>? AdClicked { add { } remove { } }

    public event Action<AdRevenueData>? AdRevenuePaid { add { } remove { } }

    public event Action<IAdInfo>? AdShown { add { } remove { } }

    public event Action<IAdInfo>? AdShowFailed { add { } remove { } }

    public event Action<IAdInfo>? AdHidden { add { } remove { } }

    public Task InitializeAsync() => Task.CompletedTask;

    public bool CanShowAd(string adId) => false;

    /// <summary>
    /// Raises neither AdShown nor AdShowFailed, so nothing may wait for either after this call.
    /// </summary>
    public void ShowAd(string adId, string? placementName) { }

    public Task<bool> LoadAdAsync(string adUnitId) => FailToLoad(new AdInfo(adUnitId));

    protected Task<bool> FailToLoad(IAdInfo info)
    {
        // The handlers run on the caller's thread, before it gets the finished task.
        AdLoadFailed?.Invoke(info);
        return Task.FromResult(false);
    }
}

/// <summary>Has no interstitials.</summary>
internal sealed class NoOpInterstitialAdProvider : NoOpAdProvider, IInterstitialAdProvider;

/// <summary>Has no videos.</summary>
internal sealed class NoOpRewardedAdProvider : NoOpAdProvider, IRewardedAdProvider
{
    public event Action<IAdInfo, IAdReward>? AdRewardEarned { add { } remove { } }
}
