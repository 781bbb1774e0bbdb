namespace Vorn.Sdk.Configuration;

/// <summary>A patch, with the source that it came from and its place in the order.</summary>
internal sealed record CompletePatchData(Patch Patch, IPatchSource PatchSource, int Priority)
{
    public Guid Guid => Patch.Guid;

    public IReadOnlyList<IPatchOperation> Operations => Patch.Operations;

    public string SourceName => PatchSource.GetType().Name;
}

/// <summary>Gives each patch the priority that the <see cref="PatchingConfig"/> asks for.</summary>
internal sealed class CompletePatchDataFactory(PatchingConfig patchingConfig)
{
    public CompletePatchData Create(Patch patch, IPatchSource source) => new(
        patch,
        source,
        patchingConfig.UseAllPatchSources
            ? source.DefaultPatchPriority
            : patchingConfig.IncludedPatchSources.IndexOf(source.GetType()));
}
