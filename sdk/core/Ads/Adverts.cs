using Vorn.Sdk.Configuration;
using VornGames.Velkor;

namespace Vorn.Sdk.Ads;

/// <summary>Puts the three ad services together over their providers, one game state and one set of policies.</summary>
public sealed class Adverts : IAdverts
{
    // By name, as the modules are found by reflection and ranked by their types' full names: the ads core needs
    // nothing of the dummies' module.
    private const string DummyProvidersTypeName = "Vorn.Sdk.Ads.Dummy.DummyAdsServiceProvider";

    private readonly PolicyBasedFullScreenAds<RewardedWaterfallConfig> _rewarded;
    private readonly PolicyBasedFullScreenAds<InterstitialWaterfallConfig> _interstitial;
    private readonly PolicyBasedBannerAdProvider _banner;

    // The configuration service holds handles weakly.
    private readonly IConfigHandle<AdPolicyConfig> _adPolicyConfigHandle;

    private Task? _initialization;

    public Adverts(
        IConfigService configService,
        IRewardedAdProvider? rewarded,
        IInterstitialAdProvider? interstitial,
        IBannerAdProvider? banner)
    {
        RewardedAdProvider = rewarded ?? new NoOpRewardedAdProvider();
        InterstitialAdProvider = interstitial ?? new NoOpInterstitialAdProvider();
        BannerAdProvider = banner ?? new NoOpBannerAdProvider();
        _adPolicyConfigHandle = configService.GetHandle<AdPolicyConfig>();

        var gameState = new AdsGameStateController(RewardedAdProvider, InterstitialAdProvider).GameState;
        var blocker = CreateAdBlocker(gameState);
        var (clock, connectivity) = (gameState.GameClock, new PlatformConnectivity());
        _rewarded = new(
            RewardedAdProvider, configService, new TypedAdBlocker(blocker, AdType.RewardedVideo), clock, connectivity,
            LoggerFactory.Create("Vorn.Sdk.Ads.RewardedAds"));
        _interstitial = new(
            InterstitialAdProvider, configService, new TypedAdBlocker(blocker, AdType.Interstitial), clock,
            connectivity, LoggerFactory.Create("Vorn.Sdk.Ads.InterstitialAds"));
        _banner = new(
            BannerAdProvider, configService, new TypedAdBlocker(blocker, AdType.Banner), clock, connectivity,
            LoggerFactory.Create("Vorn.Sdk.Ads.BannerAds"));
    }

    public IRewardedAdProvider RewardedAdProvider { get; }

    public IInterstitialAdProvider InterstitialAdProvider { get; }

    public IBannerAdProvider BannerAdProvider { get; }

    public IRewardedAds Rewarded => _rewarded;

    public IInterstitialAds Interstitial => _interstitial;

    public IBannerAds Banner => _banner;

    internal ITypedAdBlocker RewardedAdBlocker => _rewarded.AdBlocker;

    /// <summary>Over the best providers in the build. The dummies serve when forced, or as the last resort.</summary>
    public static Adverts Create(IConfigService configService)
    {
        var selection = configService.GetHandle<AdProviderSelectionConfig>().Config;
        bool forcesDummies =
            ApplicationInfo.IsEditor ? selection.ForceDummyAdsInEditor : selection.ForceDummyAdsOnDevice;

        var modules = new CrossModuleServiceProvider();
        modules.SetPriority(DummyProvidersTypeName, forcesDummies ? int.MaxValue : int.MinValue);
        return new Adverts(
            configService,
            modules.GetService<IRewardedAdProvider>(),
            modules.GetService<IInterstitialAdProvider>(),
            modules.GetService<IBannerAdProvider>());
    }

    /// <summary>Runs once: a later call gets the same task, as a second start would relay every event twice.</summary>
    public Task InitializeAsync() => _initialization ??= InitializeServicesAsync();

    private async Task InitializeServicesAsync()
    {
        await _rewarded.InitializeAsync();
        await _interstitial.InitializeAsync();
        await _banner.InitializeAsync();
    }

    private PolicyAdBlocker CreateAdBlocker(IGameState gameState)
    {
        var blocker = new PolicyAdBlocker(gameState);
        _adPolicyConfigHandle.UpdateAvailable += AdoptPolicies;
        AdoptPolicies();
        return blocker;

        void AdoptPolicies()
        {
            _adPolicyConfigHandle.UpdateConfig();
            blocker.SetPolicies(AdPolicies.FromConfig(_adPolicyConfigHandle.Config, gameState.IsFirstGameSession));
        }
    }
}
