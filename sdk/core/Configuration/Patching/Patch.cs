namespace Vorn.Sdk.Configuration;

/// <summary>What one source contributes to the catalog at one moment.</summary>
public sealed class Patch(Guid guid, IEnumerable<IPatchOperation> operations)
{
    /// <summary>A patch with the empty id is applied, but never remembered as applied.</summary>
    public Guid Guid { get; } = guid;

    public IReadOnlyList<IPatchOperation> Operations { get; } = [.. operations];
}
