/*
 * Relays a provider's load results through Post, and sets Availability on each load so that
 * MarkAdAsUnloaded can take it back once the banner is destroyed.
 */
namespace Vorn.Sdk.Ads;

/// <summary>Brings a banner provider's events to the main thread.</summary>
internal sealed class BannerAdEvents(
    ITypedAdBlocker adBlocker, IBannerAdProviderEvents provider, IGameClock gameClock, ILogger logger)
    : AdEventRelay(adBlocker, gameClock, logger), IBannerAdEvents
{
    public event Action<IAdInfo>? AdLoaded;

    public event Action<IAdInfo>? AdLoadFailed;

    public void MarkAdAsUnloaded() => Availability.Forget();

    protected override void Subscribe()
    {
        provider.AdLoadFailed += info => Post(() => AdLoadFailed?.Invoke(info));
        provider.AdLoaded += info => Post(() =>
        {
            // Set before the event goes out, so AdLoaded handlers run with it in place.
            Availability.LoadedAd = info;
            AdLoaded?.Invoke(info);
        });
    }
}
