using Newtonsoft.Json.Linq;

namespace Vorn.Sdk.Configuration;

/// <summary>Merges a value, JSON or a plain object, into a config at a path.</summary>
public sealed class MergePatchOperation(string targetConfigId, PropertyPath propertyPath, object? newValue)
    : IPatchOperation
{
    public string TargetConfigId { get; } = targetConfigId;

    public PropertyPath PropertyPath { get; } = propertyPath;

    public bool ApplyTo(JObject config)
    {
        var value = newValue == null ? JValue.CreateNull() : newValue as JToken ?? JToken.FromObject(newValue);
        if (PropertyPath.Parts.Count == 0)
        {
            return JsonMerger.Merge(config, value as JObject
                ?? throw new ArgumentException($"Only an object merges into a whole config, not {value.Type}."));
        }

        try
        {
            return JsonMerger.Merge(config, value, PropertyPath);
        }
        catch (Exception cause)
        {
            throw new InvalidOperationException(
                $"Failed to apply merge operation.\nConfigId: '{TargetConfigId}'\nPath: '{PropertyPath}'", cause);
        }
    }
}
