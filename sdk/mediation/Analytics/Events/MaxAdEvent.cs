/*
 * Gives mediation events their ad unit and a short code for the kind of ad.
 */
using VornGames.Velkor.Internal.Analytics;

namespace VornGames.Velkor;

/// <summary>An event of the mediation layer, about one ad unit.</summary>
public abstract class MaxAdEvent(AdType adType, string adUnitId, string eventCategory) : AnalyticsEvent(eventCategory)
{
    public string AdType { get; } = Abbreviate(adType);

    public string AdUnit => adUnitId;

    /// <summary>
    /// The enum is written out in full because the plain name AdType means the string property
    /// here.
    /// </summary>
    private static string Abbreviate(AdType adType) => adType switch
    {
        VornGames.Velkor.AdType.RewardedVideo => "rv",
        VornGames.Velkor.AdType.Interstitial => "is",
        VornGames.Velkor.AdType.Banner => "bn",
        _ => "unknown",
    };
}
