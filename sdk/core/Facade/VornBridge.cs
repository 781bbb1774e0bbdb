namespace VornGames.Velkor;

/// <summary>What stands behind the <see cref="Velkor"/> facade. It writes the game's events to the log.</summary>
public sealed partial class VornBridge : IVelkorAnalytics
{
    public void TrackResourceEvent(
        ResourceFlowType flowType, string currency, float amount, string itemType, string itemId) =>
        Log.Info($"Resource event {flowType} {amount} {currency} {itemType} {itemId}");

    public void TrackDesignEvent(string eventName, float eventValue) =>
        Log.Info($"Design event {eventName} {eventValue}");

    public void TrackAttributionEvent(string eventName, IReadOnlyDictionary<string, object>? arguments = null) =>
        Log.Info($"Attribution event {eventName}");
}
