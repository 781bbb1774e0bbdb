using Newtonsoft.Json.Linq;

namespace Vorn.Sdk.LiveOps;

/// <summary>A response in the form that the cache and the shipped defaults store.</summary>
internal sealed class ConfigResponseData
{
    private const string General = ConfigurationGroup.GeneralGroupId;
    private const string LegacyModel = "Use ConfigGroups instead";

    public string? CdnFileUrl { get; init; }

    public string? CdnFileMd5Hash { get; init; }

    public string[]? VariantIds { get; init; } = [];

    public string[]? SegmentNames { get; init; } = [];

    public string? SegmentBitArray { get; init; } = "";

    public string[]? TestSegmentNames { get; init; } = [];

    public string? TestSegmentBitArray { get; init; } = "";

    public AnalyticsEventPredicate?[]? SegmentationEventPredicates { get; init; } = [];

    public ConfigGroup[]? ConfigGroups
    {
        get => field ?? CreateGroupsFromLegacyModel();
        init;
    }

    /// <summary>With <see cref="Config"/>, the one group that files of an earlier kit hold.</summary>
    [Obsolete(LegacyModel)]
    public string? ConfigHash { get; init; }

    [Obsolete(LegacyModel)]
    public JObject? Config { get; init; }

    /// <summary>
    /// The backend's environment that the answer came from. The shipped defaults and the files of an earlier kit
    /// name none, as does a build that names none.
    /// </summary>
    public string? EnvironmentName { get; init; }

    /// <summary>What the game runs on when neither the cache nor the shipped defaults can be used.</summary>
    public static ConfigResponseData Empty() =>
        new() { ConfigGroups = [new ConfigGroup(General, null, null, new JObject())] };

    /// <param name="previous">Supplies the content of the groups that the response leaves unchanged.</param>
    /// <param name="environmentName">The environment that the request named.</param>
    public static ConfigResponseData FromLiveOpsConfiguration(
        LiveOpsConfigResponse configuration, ConfigResponseData? previous, string? environmentName)
    {
        var segmentation = configuration.Segmentation;
        var held = (previous?.ConfigGroups ?? []).ToLookup(group => group.Id);
        var taken = new Dictionary<(string?, string?), int>();
        return new ConfigResponseData
        {
            CdnFileUrl = configuration.SegmentationFile?.Url,
            CdnFileMd5Hash = configuration.SegmentationFile?.Md5Hash,
            VariantIds = configuration.VariantIds ?? [],
            SegmentNames = segmentation?.SegmentNames ?? [],
            SegmentBitArray = segmentation?.SegmentBitArray ?? "",
            TestSegmentNames = segmentation?.TestSegmentNames ?? [],
            TestSegmentBitArray = segmentation?.TestSegmentBitArray ?? "",
            SegmentationEventPredicates =
                [.. (segmentation?.SegmentationEventNames ?? []).Select(ParseEventPredicate).Where(p => p != null)],
            ConfigGroups = [.. (configuration.ConfigurationGroups ?? []).Select(group => ToGroup(group, held, taken))],
            EnvironmentName = environmentName,
        };
    }

    /// <summary>Segments and variants take no part: only the groups and the override file do.</summary>
    public bool WillProduceTheSameConfig(ConfigResponseData? other) =>
        NamesSameFileAs(other)
        && (ConfigGroups, other?.ConfigGroups) is ({ } mine, { } theirs)
        && ConfigGroup.AreSameGroups(mine, theirs);

    public bool NamesSameFileAs(ConfigResponseData? other) =>
        other != null && CdnFileUrl == other.CdnFileUrl && CdnFileMd5Hash == other.CdnFileMd5Hash;

    /// <exception cref="FormatException">A bit array is not base64url.</exception>
    public SegmentationInfo ToSegmentationInfo() => new(
        VariantIds ?? [],
        SegmentNames ?? [],
        SegmentBitArray ?? "",
        TestSegmentNames ?? [],
        TestSegmentBitArray ?? "",
        [.. SegmentationEventPredicates?.OfType<AnalyticsEventPredicate>() ?? []]);

    private static AnalyticsEventPredicate? ParseEventPredicate(string? text) => text?.Split(':') switch
    {
        [var category, var name] => new AnalyticsEventPredicate(name, category),
        [var name] => new AnalyticsEventPredicate(name),
        _ => null,
    };

    /// <param name="held">The groups that the device holds, by id.</param>
    /// <param name="taken">How many held groups of each id and hash the answer's earlier groups have taken.</param>
    private static ConfigGroup ToGroup(
        ConfigurationGroup? received, ILookup<string?, ConfigGroup> held, Dictionary<(string?, string?), int> taken)
    {
        if (received == null)
            throw new InvalidDataException("A configuration group is null.");

        if (received.Configuration is not (null or { Type: JTokenType.Null }))
            return new ConfigGroup(received.Id, received.Hash, received.Type, received.Configuration);

        // The hash is kept only when the device holds the content of that hash. Offered back as held otherwise, the
        // group would never come with its content, and it would count as equal to the group when it did. Groups that
        // share an id are told apart by their hashes, and those that share a hash too by their order, or each would
        // take the content of the first.
        var sameId = held[received.Id];
        var sameHash = sameId.Where(group => group.Hash == received.Hash).ToList();
        int earlier = taken.GetValueOrDefault((received.Id, received.Hash));
        taken[(received.Id, received.Hash)] = earlier + 1;
        var kept = sameHash.Count > 0 ? sameHash[Math.Min(earlier, sameHash.Count - 1)] : sameId.FirstOrDefault();
        string? hash = kept?.Hash == received.Hash ? received.Hash : null;
        return new ConfigGroup(received.Id, hash, received.Type, kept?.Config);
    }

    // The one place that may still read the legacy members: it turns them into a group.
#pragma warning disable CS0618
    private ConfigGroup[]? CreateGroupsFromLegacyModel() =>
        ConfigHash != null && Config != null ? [new ConfigGroup(General, ConfigHash, General, Config)] : null;
#pragma warning restore CS0618
}
