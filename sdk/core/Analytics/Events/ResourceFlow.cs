/*
 * Describes movements of a currency, with the currency and the balance kept in the base class.
 * ResourceFlow adds the direction, the amount and the item involved, and hands these to the
 * implementer as one resource event.
 */
namespace VornGames.Velkor.Internal.Analytics;

/// <summary>Something that happened to a currency.</summary>
public abstract class ResourceEvent(string currency, float finalAmount)
    : AnalyticsEvent(Analytics.EventCategory.resource_event)
{
    public string Currency => currency;

    public float FinalAmount => finalAmount;
}

/// <summary>The player gained or spent some of a currency.</summary>
public sealed class ResourceFlow(
    ResourceFlowType flowType, string currency, float flowAmount, float finalAmount, string? itemType, string? itemId,
    ResourceFlowReason flowReason, string? reference)
    : ResourceEvent(currency, finalAmount)
{
    public ResourceFlowType FlowType => flowType;

    public ResourceFlowReason FlowReason => flowReason;

    public float FlowAmount => flowAmount;

    public string? Reference => reference;

    public string? ItemType => itemType;

    public string? ItemId => itemId;

    /// <summary>
    /// The final amount, the reason and the reference are not among the arguments, and a null item
    /// type or id is passed as it is.
    /// </summary>
    public override void TrackThroughIAnalytics(IAnalytics implementer) =>
        implementer.TrackResourceEvent(FlowType, Currency, FlowAmount, ItemType, ItemId);
}
