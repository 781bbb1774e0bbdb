using Newtonsoft.Json.Linq;

namespace Vorn.Sdk.LiveOps;

/// <summary>The content of the override file: what every segment sets, whoever is in it.</summary>
internal sealed record SegmentConfigs(
    IReadOnlyList<SegmentData> RegularSegments, IReadOnlyList<SegmentData> TestSegments);

/// <summary>One segment, known by its position in the bit arrays.</summary>
internal sealed record SegmentData(int BitPosition, IReadOnlyList<SegmentConfigGroup> ConfigGroups);

/// <summary>What one segment sets in one group, for everyone in it and per variant.</summary>
internal sealed record SegmentConfigGroup(
    string Id,
    string? Type,
    IReadOnlyDictionary<string, JToken> DefaultValue,
    IReadOnlyList<VariantSegmentConfigGroup> VariantValues);

/// <summary>What one variant sets in one group.</summary>
internal sealed record VariantSegmentConfigGroup(string VariantId, IReadOnlyDictionary<string, JToken> Value);
