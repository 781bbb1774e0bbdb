namespace Vorn.Sdk.Ads;

/// <summary>One kind of full-screen ad. It keeps the next one loaded by itself.</summary>
public interface IFullScreenAds
{
    bool IsAdAvailable();

    bool IsHighValueAdAvailable();

    /// <summary>With no ad available, the show fails before this returns.</summary>
    void ShowAd(string? placementName);
}

/// <summary>Ads that the player chooses to watch.</summary>
public interface IRewardedAds : IFullScreenAds
{
    IRewardedAdEvents Events { get; }
}

/// <summary>Ads that interrupt the game.</summary>
public interface IInterstitialAds : IFullScreenAds
{
    IInterstitialAdEvents Events { get; }
}
