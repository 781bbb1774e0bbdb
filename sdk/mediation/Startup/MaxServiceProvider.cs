/*
 * Builds the three ad providers in its constructor and hands out the same instances on each
 * request. They share one service, logger, initializer and external analytics, while each has its
 * own AdAnalytics for its type of ad. The kit's options and configuration must be set beforehand,
 * or the constructor throws.
 */
using Vorn.Sdk.Ads;
using Vorn.Sdk.Configuration;
using Vorn.Sdk.Privacy;
using VornGames.Velkor;

namespace Vorn.Sdk.MediationMax;

/// <summary>Puts the mediation layer together, and offers the kit its three providers.</summary>
public sealed class MaxServiceProvider :
    IServiceProvider<IInterstitialAdProvider>,
    IServiceProvider<IRewardedAdProvider>,
    IServiceProvider<IBannerAdProvider>
{
    internal const string LogCategory = "Vorn.Sdk.MediationMax";

    private readonly ApplovinMaxInterstitialAdProvider _interstitialAdProvider;
    private readonly ApplovinMaxRewardedAdProvider _rewardedAdProvider;
    private readonly ApplovinMaxBannerAdProvider _bannerAdProvider;

    /// <summary>Fails in a build with no mediation service, where the kit then looks elsewhere for its ads.</summary>
    public MaxServiceProvider()
    {
        var sdk = Kit.Options.MediationSdk ?? throw new InvalidOperationException("There is no mediation service.");
        var configService = Config.Service ?? throw new ConfigNotInitializedException();
        var logger = LoggerFactory.Create(LogCategory);
        var externalAnalytics = new VornSdkAnalytics();
        // One initializer serves all three providers, because its called-once flag belongs to the
        // instance: with three of them, the service would be started three times.
        var initializer = new MaxInitializer(sdk, externalAnalytics, configService, IPrivacyService.Required);
        // Filtered by interface below, so a monitor of two kinds of ad is the same object in both
        // providers and can keep common state.
        var monitors = InstantiateMonitors();

        _interstitialAdProvider = new(
            sdk, logger, initializer, AnalyticsOf(AdType.Interstitial), monitors.OfType<IInterstitialAdMonitor>());
        _rewardedAdProvider = new(
            sdk, logger, initializer, AnalyticsOf(AdType.RewardedVideo), monitors.OfType<IRewardedAdMonitor>());
        _bannerAdProvider = new(
            sdk, logger, initializer, AnalyticsOf(AdType.Banner), monitors.OfType<IBannerAdMonitor>());

        AdAnalytics AnalyticsOf(AdType adType) => new(externalAnalytics, configService, adType);
    }

    /// <summary>
    /// The three GetService methods differ only in their return type, so each must be implemented
    /// explicitly.
    /// </summary>
    IInterstitialAdProvider IServiceProvider<IInterstitialAdProvider>.GetService() => _interstitialAdProvider;

    IRewardedAdProvider IServiceProvider<IRewardedAdProvider>.GetService() => _rewardedAdProvider;

    IBannerAdProvider IServiceProvider<IBannerAdProvider>.GetService() => _bannerAdProvider;

    /// <summary>One of each class, however many kinds of ad it watches.</summary>
    private static List<object> InstantiateMonitors()
    {
        Type[] kinds = [typeof(IInterstitialAdMonitor), typeof(IRewardedAdMonitor), typeof(IBannerAdMonitor)];
        // A class that implements two of the interfaces is found twice; Distinct leaves it once,
        // so it is created once.
        return ReflectionUtility.CreateThoseThatCan(
            kinds.SelectMany(kind => ReflectionUtility.GetImplementingTypes(kind)).Distinct());
    }
}
