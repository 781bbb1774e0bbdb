namespace VornGames.Velkor;

/// <summary>The older kind of plug-in that is called around loads. It adds itself to the subscribers.</summary>
[Obsolete("Use IBannerAdMonitor, IInterstitialAdMonitor and IRewardedAdMonitor instead.")]
public abstract class AppLovinPreInitializationService(string serviceName)
{
    public static List<AppLovinPreInitializationService> Subscribers =>
        PerRun<List<AppLovinPreInitializationService>>.Value;

    public string ServiceName => serviceName;

    public abstract void BeforeInitialization();

    public abstract Task BeforeBannerLoad(string bannerAdId);

    public abstract Task BeforeInterstitialLoad(string interstitialAdId);

    public abstract Task BeforeRewardedVideoLoad(string rewardedVideoAdId);
}
