using VornGames.Velkor;

namespace Vorn.Sdk.Ads;

/// <summary>Says whether an ad of some kind may be loaded or shown now.</summary>
public interface IAdBlocker
{
    bool IsAdTypeAllowed(AdType adType);

    bool CanPreloadAd(AdType adType);

    bool CanShowAd(AdType adType);

    string CreateCannotShowAdMessage(AdType adType);

    AdCapResult GetAdCapReached(AdType adType);
}

/// <summary>Whether a kind of ad is pausing after so many impressions, and for how long it does.</summary>
public readonly record struct AdCapResult(bool IsAdCapReached, int ImpressionsCap, TimeSpan CooldownDuration);
