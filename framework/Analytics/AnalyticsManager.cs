using VornGames.Velkor;

namespace Tillhaven.Framework;

/// <summary>
/// The game's front for analytics. A design event is named "Area:Action:Detail", and its value is a count where it
/// counts something, else the play time in seconds or 0.
/// </summary>
public sealed class AnalyticsManager : Singleton<AnalyticsManager>
{
    private const string HardCurrency = "HC";

    private static IVelkorAnalytics Analytics => Velkor.Analytics;

    /// <summary>The first word of a world's events: "Unlock" in the first world, "Unlock2" in the third.</summary>
    public static string AreaInWorld(string area, int worldIndex) => worldIndex > 0 ? $"{area}{worldIndex}" : area;

    public void TrackDesignEvent(string eventName, float eventValue = 0) =>
        Analytics.TrackDesignEvent(eventName, eventValue);

    public void TrackAttributionEvent(string eventName, IReadOnlyDictionary<string, object>? arguments = null) =>
        Analytics.TrackAttributionEvent(eventName, arguments);

    public void TrackResourceEvent(ResourceFlowType flowType, ResourceEventType type, float amount, string placement) =>
        Analytics.TrackResourceEvent(flowType, HardCurrency, amount, type.ToString(), placement);
}
