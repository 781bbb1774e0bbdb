namespace VornGames.Velkor;

/// <summary>What the attribution service hears of each time that it happens.</summary>
internal static class AttributionEvents
{
    public static void TrackRewardedWatched() => Velkor.Analytics.TrackAttributionEvent("rv_watched");

    public static void TrackInterstitialWatched() => Velkor.Analytics.TrackAttributionEvent("is_watched");

    public static void TrackLevelCompleted(int levelId) => Velkor.Analytics.TrackAttributionEvent(
        "level_completed", new Dictionary<string, object> { ["level_id"] = levelId });
}
