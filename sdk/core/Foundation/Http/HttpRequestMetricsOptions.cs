using Vorn.Sdk.Metrics;

namespace Vorn.Sdk.Foundation;

/// <summary>Which measurements a request records.</summary>
public sealed record HttpRequestMetricsOptions
{
    public bool SendMetrics { get; init; } = true;

    public bool SendResponseTimeMetric { get; init; } = true;

    public bool SendRequestSizeMetric { get; init; } = true;

    public bool SendResponseSizeMetric { get; init; } = true;

    public bool IncludePathLabel { get; init; } = true;

    public IEnumerable<IMetricLabel> CustomLabels { get; init; } = [];
}
