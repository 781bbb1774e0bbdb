/*
 * Describes changes to a player's items as analytics events, each of which picks its own route to
 * a back end. Obtaining and consuming override TrackThroughIAnalytics and go out as resource
 * events, a source or a sink, through the helper they share in the base class. An upgrade
 * overrides ToGameAnalyticsFormat instead and becomes a design name.
 */
namespace VornGames.Velkor.Internal.Analytics;

/// <summary>An item came, went or grew.</summary>
public abstract class ItemEvent(string itemId, int itemLevel, ItemFlowReason reason, string? reference)
    : AnalyticsEvent(Analytics.EventCategory.item_event)
{
    public string ItemId => itemId;

    public int ItemLevel => itemLevel;

    public ItemFlowReason Reason => reason;

    public string? Reference => reference;

    /// <summary>
    /// The amount is fixed at 0 and the type at null, so the implementer learns only the direction
    /// and the id; level, reason and reference do not travel this way.
    /// </summary>
    protected void TrackAsResource(IAnalytics implementer, ResourceFlowType flowType) =>
        implementer.TrackResourceEvent(flowType, "item", amount: 0, itemType: null, ItemId);
}

public sealed class ItemObtained(string itemId, int itemLevel, ItemFlowReason reason, string? reference)
    : ItemEvent(itemId, itemLevel, reason, reference)
{
    public override void TrackThroughIAnalytics(IAnalytics implementer) =>
        TrackAsResource(implementer, ResourceFlowType.Source);
}

public sealed class ItemConsumed(string itemId, int itemLevel, ItemFlowReason reason, string? reference)
    : ItemEvent(itemId, itemLevel, reason, reference)
{
    public override void TrackThroughIAnalytics(IAnalytics implementer) =>
        TrackAsResource(implementer, ResourceFlowType.Sink);
}

public sealed class ItemUpgraded(
    string itemId, int itemLevel, ItemUpgradeType itemType, ItemFlowReason reason, string? reference)
    : ItemEvent(itemId, itemLevel, reason, reference)
{
    public ItemUpgradeType ItemType => itemType;

    public override AnalyticsEventValue ToGameAnalyticsFormat() => Design($"Item:Upgraded:{ItemId}:{ItemLevel}");
}
