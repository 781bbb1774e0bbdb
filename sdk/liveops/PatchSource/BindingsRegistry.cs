using Newtonsoft.Json;

namespace Vorn.Sdk.LiveOps.PatchSource;

/// <summary>Which live-ops values go where in the configuration catalog.</summary>
internal sealed record BindingsRegistry(
    SingleValueConfigBinding[]? SimpleBindings = null, GroupTypeConfigBinding[]? GroupTypeBindings = null)
{
    /// <summary>Reads the bindings file, which is edited by hand.</summary>
    /// <exception cref="JsonException">It is not JSON, or a binding names no config.</exception>
    /// <exception cref="InvalidDataException">It lists a binding as null.</exception>
    public static BindingsRegistry? Parse(string json)
    {
        var registry = KitJson.Deserialize<BindingsRegistry>(json);
        if (registry?.SimpleBindings?.Any(binding => binding is null) == true
            || registry?.GroupTypeBindings?.Any(binding => binding is null) == true)
            throw new InvalidDataException("A binding is null.");

        return registry;
    }
}

/// <summary>Binds one variable, or one whole group.</summary>
/// <param name="GroupId">Empty for the general group.</param>
/// <param name="VariableName">Empty for the whole group.</param>
/// <param name="ConfigPropertyPath">Empty for the config itself.</param>
internal sealed record SingleValueConfigBinding(
    string? GroupId,
    string? VariableName,
    [property: JsonProperty(Required = Required.Always)] string ConfigId,
    string? ConfigPropertyPath);

/// <summary>Binds all groups of one type, as an array.</summary>
internal sealed record GroupTypeConfigBinding(
    string? GroupType,
    [property: JsonProperty(Required = Required.Always)] string ConfigId,
    string? ConfigPropertyPath);
