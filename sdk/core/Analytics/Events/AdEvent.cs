/*
 * Holds what ad events share, and the three events between the wish to show an ad and its outcome
 * at the provider. AnalyticsEvent.GetData sends the public properties under their underscore
 * names, so adding or renaming one changes the data.
 */
using Hub = VornGames.Velkor.Analytics;

namespace VornGames.Velkor.Internal.Analytics;

/// <summary>A step in the life of an ad.</summary>
public abstract class AdEvent(string? placementName, string adType) : AnalyticsEvent(Analytics.EventCategory.ad_event)
{
    public string? PlacementName => placementName;

    public string AdType => adType;

    /// <summary>
    /// Reached through the alias, because plain Analytics means the enclosing namespace here.
    /// </summary>
    public string? ImpressionId => Hub.GetCurrentImpressionIdFor(placementName);
}

/// <summary>A step on the way from the game's wish to show an ad to its provider.</summary>
public abstract class AdShowEvent(string? placementName, string adType, int levelId) : AdEvent(placementName, adType)
{
    public int LevelId => levelId;

    /// <summary>
    /// Uses the class name, as in "UserTriesToShowAnAd:interstitial:shop:3", so renaming a class
    /// renames its event. A null placement leaves its part empty.
    /// </summary>
    public override AnalyticsEventValue ToGameAnalyticsFormat() =>
        Design($"{GetType().Name}:{AdType}:{PlacementName}:{LevelId}");
}

public sealed class UserTriesToShowAnAd(string? placementName, string adType, int levelId)
    : AdShowEvent(placementName, adType, levelId);

public sealed class AdProviderShowRequest(string? placementName, string adType, int levelId)
    : AdShowEvent(placementName, adType, levelId);

public sealed class AdShowFailed(string? placementName, string adType, int levelId, string reason)
    : AdShowEvent(placementName, adType, levelId)
{
    public string Reason => reason;

    public override AnalyticsEventValue ToGameAnalyticsFormat() =>
        Design($"AdShowFailed:{AdType}:{Reason}:{PlacementName}:{LevelId}");
}
