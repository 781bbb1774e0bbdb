/*
 * Describes the steps of an interstitial, one class for each. The step text appears only in the
 * plain form; in the full data the step is told by EventName, which comes from the class name.
 * Both therefore have to be kept in line when a step is added.
 */
namespace VornGames.Velkor.Internal.Analytics;

/// <summary>A step in the life of an interstitial.</summary>
public abstract class InterstitialAdEvent(string step, string? placementName, int levelId)
    : AdEvent(placementName, TypeName)
{
    /// <summary>
    /// A constant, as AttributionAdViewEventManager uses it as a switch case to choose the
    /// settings.
    /// </summary>
    public const string TypeName = "interstitial";

    /// <summary>
    /// Repeats the placement, so that the data carries it under a second key as well.
    /// </summary>
    public string? InterstitialAdName => PlacementName;

    public int LevelId => levelId;

    public override AnalyticsEventValue ToGameAnalyticsFormat() =>
        Design($"Interstitials:{step}:{PlacementName}:{LevelId}");
}

public sealed class InterstitialAdReady(string? placementName, int levelId)
    : InterstitialAdEvent("Ready", placementName, levelId);

public sealed class InterstitialAdLoadFailed(string? placementName, int levelId)
    : InterstitialAdEvent("LoadFailed", placementName, levelId);

public sealed class InterstitialAdShowSucceeded(string? placementName, int levelId)
    : InterstitialAdEvent("ShowSucceeded", placementName, levelId);

public sealed class InterstitialAdShowFailed(string? placementName, int levelId)
    : InterstitialAdEvent("ShowFailed", placementName, levelId);

public sealed class InterstitialAdClicked(string? placementName, int levelId)
    : InterstitialAdEvent("Clicked", placementName, levelId);

public sealed class InterstitialAdClosed(string? placementName, int levelId)
    : InterstitialAdEvent("Closed", placementName, levelId);

public sealed class InterstitialAdFirstWatchedEver(string? placementName, int levelId, long gameplaySeconds)
    : InterstitialAdEvent("FirstWatched", placementName, levelId)
{
    public long GameplaySeconds => gameplaySeconds;

    /// <summary>
    /// Keeps the name and replaces only the number: 90 seconds of play give
    /// "Interstitials:FirstWatched:shop:3" with the value 90.
    /// </summary>
    public override AnalyticsEventValue ToGameAnalyticsFormat() =>
        base.ToGameAnalyticsFormat() with { Value = GameplaySeconds };
}
