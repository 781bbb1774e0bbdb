/*
 * Relays a full-screen provider's events through Post and tracks whether an ad is held: a load
 * sets Availability, a show or a failed show clears it.
 */
namespace Vorn.Sdk.Ads;

/// <summary>Brings a full-screen provider's events to the main thread.</summary>
internal sealed class FullScreenAdEvents(
    ITypedAdBlocker adBlocker, IFullScreenAdProviderEvents provider, IGameClock gameClock, ILogger logger)
    : AdEventRelay(adBlocker, gameClock, logger), IRewardedAdEvents, IInterstitialAdEvents
{
    public event Action<IAdInfo>? AdShown;

    public event Action<IAdInfo>? AdShowFailed;

    public event Action<IAdInfo>? AdHidden;

    public event Action<IAdInfo, IAdReward>? AdRewardEarned;

    /// <summary>
    /// Calls the handlers at once and leaves Availability alone, as it serves a show that never
    /// reached the provider.
    /// </summary>
    public void TriggerShowFailedEvent(IAdInfo info) => AdShowFailed?.Invoke(info);

    protected override void Subscribe()
    {
        provider.AdLoaded += info => Post(() => Availability.LoadedAd = info);
        provider.AdShown += info => Post(() => UseUp(info, AdShown));
        provider.AdShowFailed += info => Post(() => UseUp(info, AdShowFailed));
        provider.AdHidden += info => Post(() => AdHidden?.Invoke(info));
        // With any other provider AdRewardEarned never fires.
        if (provider is IRewardedAdProviderEvents rewarded)
            rewarded.AdRewardEarned += (info, reward) => Post(() => AdRewardEarned?.Invoke(info, reward));
    }

    private void UseUp(IAdInfo info, Action<IAdInfo>? handlers)
    {
        // Cleared before the handlers run, so they don't find the spent ad still listed.
        Availability.LoadedAd = null;
        handlers?.Invoke(info);
    }
}
