using VornGames.Velkor.Internal.Analytics;

namespace Vorn.Sdk.Ads;

/// <summary>Loads and shows the full-screen ads of one network. An ad goes by the id of its unit.</summary>
public interface IFullScreenAdProvider : IFullScreenAdProviderEvents
{
    string AnalyticsAdTypeName { get; }

    Task InitializeAsync();

    bool CanShowAd(string adId);

    void ShowAd(string adId, string? placementName);

    /// <returns>Whether an ad is ready to show. An ordinary failure is a false, not an exception.</returns>
    Task<bool> LoadAdAsync(string adUnitId);
}

/// <summary>A provider of interstitials.</summary>
public interface IInterstitialAdProvider : IFullScreenAdProvider, IInterstitialAdProviderEvents
{
    string IFullScreenAdProvider.AnalyticsAdTypeName => InterstitialAdEvent.TypeName;
}

/// <summary>A provider of rewarded videos.</summary>
public interface IRewardedAdProvider : IFullScreenAdProvider, IRewardedAdProviderEvents
{
    string IFullScreenAdProvider.AnalyticsAdTypeName => RewardedAdEvent.TypeName;
}
