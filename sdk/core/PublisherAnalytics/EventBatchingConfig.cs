using Vorn.Sdk.Configuration;

namespace Vorn.Sdk.Analytics.VornAnalytics;

/// <summary>How events are grouped and sent to the publisher's analytics service. Times are in seconds.</summary>
[Config("sdk-event-batching-config")]
public sealed class EventBatchingConfig
{
    public int MaxEventsPerBatch { get; set; } = 5;

    public float MaxBatchLifespan { get; set; } = 3;

    /// <summary>How often a stored batch may fail again, right after a success, before it is dropped.</summary>
    public int MaxRetriesPerBatch { get; set; } = 2;

    public float RequestTimeout { get; set; } = 10;

    public int MaxConcurrentDispatches { get; set; } = 5;

    public bool EnableRequestValidation { get; set; } = true;

    public bool EnableFailureCooldown { get; set; } = true;

    public float FailureCooldownSeconds { get; set; } = 30;

    public int FailureThreshold { get; set; } = 10;

    public bool EnableRequestGzipCompression { get; set; } = true;
}
