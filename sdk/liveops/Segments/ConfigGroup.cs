using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Vorn.Sdk.LiveOps;

/// <summary>A named set of variables. Two groups with hashes are told apart by the hashes alone.</summary>
public sealed class ConfigGroup(string? id, string? hash, string? type, JToken? config) : IEquatable<ConfigGroup>
{
    public string? Id { get; } = id;

    /// <summary>
    /// The backend's hash of the content. A group resolved on the device has none, and so has one without content,
    /// such as one that an earlier build kept with the hash alone: claimed as held, it would never get its content.
    /// </summary>
    public string? Hash { get; } = config is null or { Type: JTokenType.Null } ? null : hash;

    public string? Type { get; } = type;

    public JToken? Config { get; } = config is { Type: JTokenType.Null } ? null : config;

    [JsonIgnore]
    public IReadOnlyDictionary<string, JToken> Variables { get; } = config switch
    {
        null or { Type: JTokenType.Null } => [],
        JObject members => FiniteNumbers.Check(members, $"The configuration of group '{id}'")
            .Properties()
            .ToDictionary(member => member.Name, member => member.Value),
        _ => throw new InvalidDataException($"The configuration of group '{id}' is not an object."),
    };

    public bool Equals(ConfigGroup? other) =>
        other != null
        && Id == other.Id
        && (Hash != null && other.Hash != null ? Hash == other.Hash : JToken.DeepEquals(Config, other.Config));

    public override bool Equals(object? obj) => Equals(obj as ConfigGroup);

    /// <summary>
    /// Whether two lists hold the same groups, in any order, each group of one matched by a group of its own in the
    /// other. Groups may share an id and a hash, so that a list of two alike would pass for one that holds either.
    /// </summary>
    internal static bool AreSameGroups(IReadOnlyCollection<ConfigGroup> groups, IReadOnlyCollection<ConfigGroup> others)
    {
        if (groups.Count != others.Count)
            return false;

        // Looked up by id, as an answer may hold a great many groups: a scan of one list for each group of the other
        // took seconds for some ten thousand of them.
        var byId = others.ToLookup(group => group.Id);
        var matched = new HashSet<ConfigGroup>(ReferenceEqualityComparer.Instance);
        return groups.All(group =>
            byId[group.Id].FirstOrDefault(other => !matched.Contains(other) && other.Equals(group)) is { } match
            && matched.Add(match));
    }

    public override int GetHashCode() => HashCode.Combine(Id);
}
