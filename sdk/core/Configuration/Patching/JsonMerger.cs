using Newtonsoft.Json.Linq;

namespace Vorn.Sdk.Configuration;

/// <summary>Merges JSON: objects member by member, while arrays and everything else, null too, replace.</summary>
internal static class JsonMerger
{
    private static readonly JsonMergeSettings MergeSettings = new()
    {
        MergeArrayHandling = MergeArrayHandling.Replace,
        MergeNullValueHandling = MergeNullValueHandling.Merge,
    };

    /// <returns>False when the two were equal already.</returns>
    public static bool Merge(JObject target, JObject incoming)
    {
        if (JToken.DeepEquals(target, incoming))
            return false;

        target.Merge(incoming, MergeSettings);
        return true;
    }

    /// <returns>False when the value was at the path already.</returns>
    public static bool Merge(JObject config, JToken value, PropertyPath path) =>
        !JToken.DeepEquals(GetTokenAtPath(config, path), value) && Merge(config, CreateWithProperty(path, value));

    private static JToken? GetTokenAtPath(JObject config, PropertyPath path) =>
        path.Parts.Aggregate<PathPart, JToken?>(config, (current, part) => (current, part) switch
        {
            (JObject members, PathPart.Name name) => members[name.Text],
            (JArray items, PathPart.Index index) => items.ElementAtOrDefault(index.Position),
            _ => null,
        });

    private static JObject CreateWithProperty(PropertyPath path, JToken value) => (JObject)path.Parts
        .Select(ToPropertyName)
        .Reverse()
        .Aggregate(value.DeepClone(), (inner, name) => new JObject { [name] = inner });

    private static string ToPropertyName(PathPart part) => part switch
    {
        PathPart.Name name => name.Text,
        PathPart.Key { IsString: true } key => key.Text,
        PathPart.Key => throw new ArgumentException("Path contains non-string key which is not supported."),
        _ => throw new ArgumentException("Path contains index which is not supported."),
    };
}
