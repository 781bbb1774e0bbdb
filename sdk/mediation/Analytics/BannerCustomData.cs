/*
 * Builds the JSON for an impression; ToJson makes a new object on each call, so AdCustomData can
 * add its own fields without affecting another caller.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Vorn.Sdk.MediationMax;

/// <summary>What goes with a banner's impressions to the mediation service's reports.</summary>
internal sealed record BannerCustomData(
    string? PlacementName, string? ImpressionId, string? SplitrunId, string? SegmentBitArray)
{
    public JObject ToJson() => new()
    {
        ["placement"] = PlacementName,
        ["impression_id"] = ImpressionId,
        ["splitrunid"] = SplitrunId,
        ["segment_bit_array"] = SegmentBitArray,
    };

    public string ToJsonString() => ToJson().ToString(Formatting.None);
}
