using Newtonsoft.Json.Linq;

namespace Vorn.Sdk.Configuration;

/// <summary>Applies patches in place, lowest priority first. An operation that fails is reported and skipped.</summary>
internal static class PatchApplier
{
    public static PatchingResult ApplyPatches(
        JObject catalog, IEnumerable<CompletePatchData> patches, IPatchingReport report)
    {
        HashSet<string> modified = [];
        foreach (var (operation, patch) in GetSortedPatchOperations(patches))
        {
            try
            {
                if (operation.ApplyTo(GetConfig(catalog, operation.TargetConfigId)))
                    modified.Add(operation.TargetConfigId);
            }
            catch (Exception error)
            {
                report.LogFailedOperation(operation, patch, error);
            }
        }

        return new PatchingResult(catalog, modified);
    }

    private static IEnumerable<OperationInfo> GetSortedPatchOperations(IEnumerable<CompletePatchData> patches) =>
        from patch in patches
        orderby patch.Priority
        from operation in patch.Operations
        select new OperationInfo(operation, patch);

    private static JObject GetConfig(JObject catalog, string id) => (catalog[id] ??= new JObject()) as JObject
        ?? throw new InvalidOperationException($"The catalog's entry '{id}' is not an object.");

    private readonly record struct OperationInfo(IPatchOperation Operation, CompletePatchData Patch);
}
