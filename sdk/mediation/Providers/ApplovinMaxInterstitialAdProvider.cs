/*
 * Binds the shared full-screen flow to the service's interstitials and their monitors, and adds
 * only the text that is logged when a load throws.
 */
using Vorn.Sdk.Ads;

namespace Vorn.Sdk.MediationMax;

/// <summary>Interstitials from the mediation service.</summary>
public sealed class ApplovinMaxInterstitialAdProvider(
    IMediationSdk sdk,
    ILogger logger,
    IMaxInitializer maxInitializer,
    AdAnalytics analyticsController,
    IEnumerable<IInterstitialAdMonitor> adMonitors)
    : ApplovinMaxFullScreenAdProvider(
        sdk.Interstitials,
        new InterstitialAdMonitorBundle(adMonitors, logger),
        logger,
        maxInitializer,
        analyticsController),
    IInterstitialAdProvider
{
    protected override string LoadExceptionMessage => "Exception while loading an interstitial ad.";
}
