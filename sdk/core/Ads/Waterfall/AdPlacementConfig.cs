namespace Vorn.Sdk.Ads;

/// <summary>One step of a waterfall.</summary>
public sealed class AdPlacementConfig
{
    public string AdUnitId { get; set; } = "";

    public bool IsHighValue { get; set; }
}
