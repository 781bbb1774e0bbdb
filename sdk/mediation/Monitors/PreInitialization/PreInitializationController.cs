/*
 * Passes initialization and the loads of each ad kind on to the plug-ins that had subscribed by
 * the time this object was made.
 */
using VornGames.Velkor;

namespace Vorn.Sdk.MediationMax;

#pragma warning disable CS0618 // Serving the obsolete plug-ins is this class's whole job.

/// <summary>Calls the older plug-ins one after another. One that fails is logged and stops nothing.</summary>
internal sealed class PreInitializationController(ILogger logger)
{
    /// <summary>
    /// A copy, so a plug-in that subscribes later is not called, and one that subscribes during a
    /// call does not disturb the loops.
    /// </summary>
    private readonly List<AppLovinPreInitializationService> _services =
        [.. AppLovinPreInitializationService.Subscribers];

    public void BeforeInitialization()
    {
        foreach (var service in _services)
        {
            logger.Guard(
                service.BeforeInitialization,
                $"Exception while executing BeforeInitialization for service {service.ServiceName}");
        }
    }

    public Task BeforeBannerAdLoad(string adUnitId) => Preload("Banner", service => service.BeforeBannerLoad(adUnitId));

    public Task BeforeInterstitialAdLoad(string adUnitId) =>
        Preload("Interstitial", service => service.BeforeInterstitialLoad(adUnitId));

    public Task BeforeRewardedVideoAdLoad(string adUnitId) =>
        Preload("Rewarded Video", service => service.BeforeRewardedVideoLoad(adUnitId));

    /// <summary>
    /// Each plug-in is awaited before the next starts, so their delays add up: three that take one
    /// second each hold the load for three. The try covers both a throw from the call itself and a
    /// task that fails or is cancelled.
    /// </summary>
    private async Task Preload(string adName, Func<AppLovinPreInitializationService, Task> call)
    {
        foreach (var service in _services)
        {
            try
            {
                await call(service);
            }
            catch (Exception exception)
            {
                logger.LogError(
                    $"Exception while executing preloading {adName} ad with pre-initialization service "
                        + service.ServiceName,
                    exception);
            }
        }
    }
}
