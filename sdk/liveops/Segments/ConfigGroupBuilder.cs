using Newtonsoft.Json.Linq;

namespace Vorn.Sdk.LiveOps;

/// <summary>Collects the variables of one group, where the first value offered for a name stays.</summary>
internal sealed class ConfigGroupBuilder(string id, string? type)
{
    private readonly JObject _values = [];

    public void TryAddValues(IReadOnlyDictionary<string, JToken> newValues)
    {
        foreach (var (name, value) in newValues)
            _values.TryAdd(name, value.DeepClone());
    }

    public ConfigGroup ToConfigGroup() => new(id, hash: null, type, _values);
}
