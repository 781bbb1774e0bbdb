using Newtonsoft.Json.Linq;

namespace Vorn.Sdk.LiveOps;

/// <summary>
/// Works out the player's groups. Test segments win over regular ones, variants over a segment's own values, and
/// later entries of the file over earlier ones. A group that the segments mention replaces the received one whole.
/// </summary>
internal static class ConfigResolver
{
    public static IReadOnlyList<ConfigGroup> ComputeConfig(
        UserSegmentation user, SegmentConfigs segmentation, IEnumerable<ConfigGroup> initialGroups)
    {
        var overrides = StrongestFirst(segmentation.TestSegments, user.TestSegmentIdsForUser, user.VariantIds)
            .Concat(StrongestFirst(segmentation.RegularSegments, user.SegmentIdsForUser, user.VariantIds));

        OrderedDictionary<string, ConfigGroupBuilder> builders = [];
        foreach (var (group, values) in overrides)
        {
            builders.TryAdd(group.Id, new ConfigGroupBuilder(group.Id, group.Type));
            builders[group.Id].TryAddValues(values);
        }

        return
        [
            .. builders.Values.Select(builder => builder.ToConfigGroup()),
            .. initialGroups.Where(group => group.Id == null || !builders.ContainsKey(group.Id)),
        ];
    }

    private static IEnumerable<(SegmentConfigGroup, IReadOnlyDictionary<string, JToken>)> StrongestFirst(
        IReadOnlyList<SegmentData> segments, int[] segmentIds, string[] variantIds)
    {
        // Sets, since a file may hold a great many segments and variants, and the player be in as many: a scan of
        // the player's list for each of them took minutes.
        HashSet<int> playersSegments = [.. segmentIds];
        HashSet<string> playersVariants = [.. variantIds];
        var groups = segments.Reverse()
            .Where(segment => playersSegments.Contains(segment.BitPosition))
            .SelectMany(segment => segment.ConfigGroups)
            .ToList();
        var variants = groups.SelectMany(group => group.VariantValues.Reverse()
            .Where(variant => playersVariants.Contains(variant.VariantId))
            .Select(variant => (group, variant.Value)));
        return variants.Concat(groups.Select(group => (group, group.DefaultValue)));
    }
}
