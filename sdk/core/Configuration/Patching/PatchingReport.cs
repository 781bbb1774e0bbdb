namespace Vorn.Sdk.Configuration;

/// <summary>Hears of the operations that were skipped.</summary>
internal interface IPatchingReport
{
    void LogFailedOperation(IPatchOperation operation, CompletePatchData patch, Exception error);
}

/// <summary>Reports skipped operations in the engine's log.</summary>
internal sealed class PatchingReport : IPatchingReport
{
    public void LogFailedOperation(IPatchOperation operation, CompletePatchData patch, Exception error) => Log.Error(
        $"Failed to apply patch operation '{operation.GetType().Name}'\n"
        + $"Config Id: {operation.TargetConfigId}\nSource: {patch.SourceName}\n{error}");
}
