using Newtonsoft.Json;
using Vorn.Sdk.Metrics;

namespace Vorn.Sdk.OpenTelemetry;

/// <summary>A metric as the relay receives it, with the points measured since the last document.</summary>
internal abstract record Metric(string Name, string? Unit)
{
    [JsonIgnore]
    public IReadOnlyList<MetricDataPoint> DataPoints { get; init; } = [];
}

/// <summary>A gauge: each point stands alone.</summary>
internal sealed record GaugeMetric(string Name, string? Unit) : Metric(Name, Unit)
{
    public DataSeries Gauge => new(DataPoints);
}

/// <summary>A counter: the points add up.</summary>
internal sealed record SumMetric(string Name, string? Unit) : Metric(Name, Unit)
{
    public DataSeries Sum => new(DataPoints);
}

/// <summary>The body of a gauge or of a sum.</summary>
internal sealed record DataSeries(IReadOnlyList<MetricDataPoint> DataPoints);

/// <summary>One measurement.</summary>
internal readonly record struct MetricDataPoint(
    IReadOnlyList<IMetricLabel> Attributes, double AsDouble, ulong TimeUnixNano)
{
    public static MetricDataPoint From(MetricEvent metricEvent) => new(
        metricEvent.Labels,
        metricEvent.Value,
        (ulong)(metricEvent.RecordTimeUtc - DateTime.UnixEpoch).Ticks * TimeSpan.NanosecondsPerTick);
}
