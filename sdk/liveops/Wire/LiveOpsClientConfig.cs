namespace Vorn.Sdk.LiveOps;

/// <summary>Where the live-ops backend is, and how patient to be with it.</summary>
public sealed record LiveOpsClientConfig
{
    /// <summary>The backend's base address. Without one, nothing is ever fetched.</summary>
    public Uri? LiveOpsHost { get; init; }

    public string ConfigRequestPath { get; init; } = "/api/v4/config";

    public TimeSpan SingleRequestTimeout { get; init; } = TimeSpan.FromSeconds(2);

    public int RequestRetryCount { get; init; } = 2;
}
