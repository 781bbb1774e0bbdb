/*
 * Sends the events for a parcel that opens with its show. Celebrate calls Report once IsLocked is
 * false, so the milestone check already counts a bridge bought just now. The other events depend
 * on what the parcel is and carries.
 */
namespace Tillhaven.Game;

/// <summary>Tells analytics and attribution about the purchase of a parcel.</summary>
internal static class UnlockTracking
{
    private const int MilestoneVideos = 10;
    private const int MilestoneBridgeX = -8;
    private const int MilestoneBridgeZ = -1;

    public static void Report(Parcel parcel)
    {
        ReportMilestone();
        if (parcel.TrackingID != "")
            ReportPlayTime("UnlockPlayTime", parcel.TrackingID);
        if (parcel.IsBridge)
            AnalyticsManager.Instance.TrackAttributionEvent($"UnlockBridge{parcel.TrackingIndex}");
        if (KindOf(parcel) is { Length: > 0 } kind)
            ReportPlayTime("Unlock", $"{kind}:{parcel.TrackingIndex}");
    }

    private static void ReportPlayTime(string area, string detail) => AnalyticsManager.Instance.TrackDesignEvent(
        $"{AnalyticsManager.AreaInWorld(area, WorldController.Instance.CurrentWorldIndex)}:{detail}",
        GameController.GameSave.PlayTime);

    /// <summary>
    /// Runs only when a purchase is reported, so videos that reach the count later are noticed at
    /// the next one. BridgeRVTracked keeps it from being sent twice.
    /// </summary>
    private static void ReportMilestone()
    {
        var save = GameController.Instance.Save;
        var bridge = WorldController.Instance.GetParcelAtIndex(MilestoneBridgeX, MilestoneBridgeZ);
        if (save.GameSave.BridgeRVTracked || save.RewardedAdSeen < MilestoneVideos || bridge is not { IsLocked: false })
            return;

        save.GameSave.BridgeRVTracked = true;
        AnalyticsManager.Instance.TrackAttributionEvent("10rv_watched_and_bridge8");
    }

    /// <summary>
    /// The first match wins: a bridge with a barn is "Barn". Null or empty sends no "Unlock" event.
    /// </summary>
    private static string? KindOf(Parcel parcel) => parcel switch
    {
        { Barn: not null } => "Barn",
        { IsBridge: true } => "Bridge",
        { IsDock: true } => "Boat",
        { Merchant: not null } => "Merchant",
        _ => parcel.GetCrop()?.TrackingName,
    };
}
