/*
 * Carries one value to the outputs, stamped when created, not when sent.
 */
namespace Vorn.Sdk.Metrics;

/// <summary>One measurement.</summary>
public sealed record MetricEvent(Metric Metric, double Value, IReadOnlyList<IMetricLabel> Labels)
{
    public DateTime RecordTimeUtc { get; } = Clock.UtcNow;
}
