using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Vorn.Sdk.LiveOps;

/// <summary>The backend's answer. Every member may be absent.</summary>
internal sealed record LiveOpsConfigResponse(
    [property: JsonProperty("file")] CdnFileDefinition? SegmentationFile,
    [property: JsonProperty("variant_ids")] string[]? VariantIds,
    [property: JsonProperty("segmentation")] SegmentationConfig? Segmentation,
    [property: JsonProperty("warnings")] string[]? Warnings,
    [property: JsonProperty("config_groups")] ConfigurationGroup?[]? ConfigurationGroups);

/// <summary>Where the segment-override file is, and its MD5 digest in hexadecimal.</summary>
internal sealed record CdnFileDefinition(
    [property: JsonProperty("url")] string? Url,
    [property: JsonProperty("md5")] string? Md5Hash);

/// <summary>The player's segments, by name and as base64url bit arrays, and the events that may change them.</summary>
internal sealed record SegmentationConfig(
    [property: JsonProperty("segment_names")] string[]? SegmentNames,
    [property: JsonProperty("segment_bit_array")] string? SegmentBitArray,
    [property: JsonProperty("test_segment_names")] string[]? TestSegmentNames,
    [property: JsonProperty("test_segment_bit_array")] string? TestSegmentBitArray,
    [property: JsonProperty("segmentation_event_names")] string?[]? SegmentationEventNames);

/// <summary>A group as received. Without a configuration it means that the device holds it unchanged.</summary>
internal sealed record ConfigurationGroup(
    [property: JsonProperty("id")] string? Id,
    [property: JsonProperty("type")] string? Type,
    [property: JsonProperty("hash")] string? Hash,
    [property: JsonProperty("conf")] JToken? Configuration)
{
    public const string GeneralGroupId = "general";
}
