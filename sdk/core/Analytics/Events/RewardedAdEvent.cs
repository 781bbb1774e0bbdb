/*
 * Follows a rewarded video from its suggestion to its end, and marks milestones such as the first
 * one taken or the cap being hit. The base class adds the count of recently watched ads to the
 * event's data and builds the design name from the step word. Subclasses that pass a null step
 * either supply a name of their own or fall back to the form that AdEvent gives.
 */
namespace VornGames.Velkor.Internal.Analytics;

/// <summary>A step in the life of a rewarded video.</summary>
/// <param name="step">Its word in the plain form. Without one, that form is the event's name.</param>
public abstract class RewardedAdEvent(string? step, string? placementName, int levelId, int watchedLast24Hours)
    : AdEvent(placementName, TypeName)
{
    /// <summary>
    /// PlayerMonetizationProfile.TrackAdRevenue compares the ad type with this text to file revenue
    /// under rewarded videos, so a changed value must match what the revenue data carries.
    /// </summary>
    public const string TypeName = "rewarded_video";

    public string? RewardedAdName => PlacementName;

    public int LevelId => levelId;

    /// <summary>
    /// The entry goes into a copy, which leaves the dictionary from the base call unchanged. The
    /// indexer replaces an entry of the same key, where Add would throw.
    /// </summary>
    public override Dictionary<string, object?> GetData() =>
        new(base.GetData()) { ["rewarded_ads_watched_last_24h"] = watchedLast24Hours };

    /// <summary>
    /// "Opened" for placement "shop" at level 4 gives "Rewarded:Opened:shop:4". A null placement is
    /// written as nothing, which leaves "Rewarded:Opened::4" with its empty segment.
    /// </summary>
    public override AnalyticsEventValue ToGameAnalyticsFormat() =>
        step == null ? base.ToGameAnalyticsFormat() : Design($"Rewarded:{step}:{PlacementName}:{LevelId}");
}

public sealed class RewardedAdSuggested(string? placementName, int levelId, int watchedLast24Hours)
    : RewardedAdEvent("Suggested", placementName, levelId, watchedLast24Hours);

public sealed class RewardedAdOpened(string? placementName, int levelId, int watchedLast24Hours)
    : RewardedAdEvent("Opened", placementName, levelId, watchedLast24Hours);

public sealed class RewardedAdShowFailed(string? placementName, int levelId, int watchedLast24Hours)
    : RewardedAdEvent("Failed", placementName, levelId, watchedLast24Hours);

public sealed class RewardedAdTaken(string? placementName, int levelId, int watchedLast24Hours)
    : RewardedAdEvent("Taken", placementName, levelId, watchedLast24Hours);

public sealed class RewardedAdClosed(string? placementName, int levelId, int watchedLast24Hours)
    : RewardedAdEvent("Closed", placementName, levelId, watchedLast24Hours);

public sealed class RewardedAdAbandoned(string? placementName, int levelId, int watchedLast24Hours)
    : RewardedAdEvent(step: null, placementName, levelId, watchedLast24Hours);

public sealed class RewardedAdFirstTakenSession(
    string? placementName, int levelId, int watchedLast24Hours, long gameplaySeconds)
    : RewardedAdEvent(step: null, placementName, levelId, watchedLast24Hours)
{
    public long GameplaySeconds => gameplaySeconds;

    /// <summary>
    /// This override never consults the null step. The level is left out of the name, and the
    /// gameplay seconds go along as the event's value.
    /// </summary>
    public override AnalyticsEventValue ToGameAnalyticsFormat() =>
        Design($"Rewarded:FirstWatchedSession:{PlacementName}", GameplaySeconds);
}

public sealed class RewardedAdFirstTakenEver(
    string? placementName, int levelId, int watchedLast24Hours, long gameplaySeconds)
    : RewardedAdEvent(step: null, placementName, levelId, watchedLast24Hours)
{
    public long GameplaySeconds => gameplaySeconds;

    public override AnalyticsEventValue ToGameAnalyticsFormat() =>
        Design($"Rewarded:FirstWatched:{PlacementName}", GameplaySeconds);
}

/// <summary>
/// With a null step and no override, this takes the plain form from AdEvent, and neither the limit
/// nor the cooldown is handed to it.
/// </summary>
public sealed class RewardedAdCapHit(
    string? placementName, int levelId, int watchedLast24Hours, int rewardedLimit, double rewardedCooldown)
    : RewardedAdEvent(step: null, placementName, levelId, watchedLast24Hours)
{
    public int RewardedLimit => rewardedLimit;

    /// <summary>In seconds.</summary>
    public double RewardedCooldown => rewardedCooldown;
}
