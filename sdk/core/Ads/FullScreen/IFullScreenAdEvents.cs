namespace Vorn.Sdk.Ads;

/// <summary>What happens to one kind of full-screen ad, on the main thread.</summary>
public interface IFullScreenAdEvents
{
    /// <summary>Comes up to a second after the change, with the loaded ad if there is one.</summary>
    event Action<IAdInfo?, bool>? AdAvailabilityChanged;

    event Action<IAdInfo>? AdShown;

    event Action<IAdInfo>? AdShowFailed;

    event Action<IAdInfo>? AdHidden;
}

/// <summary>What happens to interstitials.</summary>
public interface IInterstitialAdEvents : IFullScreenAdEvents;

/// <summary>What happens to rewarded videos.</summary>
public interface IRewardedAdEvents : IFullScreenAdEvents
{
    event Action<IAdInfo, IAdReward>? AdRewardEarned;
}
