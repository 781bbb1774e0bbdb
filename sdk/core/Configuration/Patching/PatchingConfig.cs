namespace Vorn.Sdk.Configuration;

/// <summary>Which patch sources are used. It is read as shipped, before any patch.</summary>
[Config("sdk-config-patching")]
public sealed class PatchingConfig
{
    public bool UseAllPatchSources { get; set; } = true;

    /// <summary>Unless all are used: the sources to use, from the lowest priority to the highest.</summary>
    public List<Type?> IncludedPatchSources { get; set; } = [];
}
