using VornGames.Velkor;

namespace Vorn.Sdk.Ads;

/// <summary>What a provider of any kind of ad reports, on any thread.</summary>
public interface IAdProviderEvents
{
    event Action<IAdInfo>? AdLoaded;

    event Action<IAdInfo>? AdLoadFailed;

    event Action<IAdInfo>? AdClicked;

    event Action<AdRevenueData>? AdRevenuePaid;
}

/// <summary>A show is followed by <see cref="AdShown"/> and <see cref="AdHidden"/>, or by a failure.</summary>
public interface IFullScreenAdProviderEvents : IAdProviderEvents
{
    event Action<IAdInfo>? AdShown;

    event Action<IAdInfo>? AdShowFailed;

    event Action<IAdInfo>? AdHidden;
}

/// <summary>What a provider of banners reports.</summary>
public interface IBannerAdProviderEvents : IAdProviderEvents;

/// <summary>What a provider of interstitials reports.</summary>
public interface IInterstitialAdProviderEvents : IFullScreenAdProviderEvents;

/// <summary>What a provider of rewarded videos reports.</summary>
public interface IRewardedAdProviderEvents : IFullScreenAdProviderEvents
{
    /// <summary>May come before or after the ad is hidden.</summary>
    event Action<IAdInfo, IAdReward>? AdRewardEarned;
}
