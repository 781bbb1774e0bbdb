namespace Vorn.Sdk.LiveOps.PatchSource;

/// <summary>Which live-ops values go where in the configuration catalog.</summary>
internal sealed record BindingsRegistry(
    SingleValueConfigBinding[]? SimpleBindings = null, GroupTypeConfigBinding[]? GroupTypeBindings = null);

/// <summary>Binds one variable, or one whole group.</summary>
/// <param name="GroupId">Empty for the general group.</param>
/// <param name="VariableName">Empty for the whole group.</param>
/// <param name="ConfigPropertyPath">Empty for the config itself.</param>
internal sealed record SingleValueConfigBinding(
    string? GroupId, string? VariableName, string ConfigId, string? ConfigPropertyPath);

/// <summary>Binds all groups of one type, as an array.</summary>
internal sealed record GroupTypeConfigBinding(string? GroupType, string ConfigId, string? ConfigPropertyPath);
