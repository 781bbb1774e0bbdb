namespace VornGames.Velkor;

/// <summary>Where a game reports what its players do. Every call returns at once.</summary>
public interface IVelkorAnalytics
{
    void TrackResourceEvent(ResourceFlowType flowType, string currency, float amount, string itemType, string itemId);

    void TrackDesignEvent(string eventName, float eventValue);

    void TrackAttributionEvent(string eventName, IReadOnlyDictionary<string, object>? arguments = null);
}
