namespace Vorn.Sdk.Metrics;

/// <summary>Turns the values of one metric into events for the <see cref="MetricsService"/>.</summary>
internal sealed class MetricServiceRecorder(MetricsService service, Metric metric, IMetricLabel[] fixedLabels)
    : IMetricRecorder
{
    public void Record(double value, IEnumerable<IMetricLabel>? labels)
    {
        var all = labels == null ? fixedLabels : [.. labels.Concat(fixedLabels).DistinctBy(label => label.Name)];
        service.RecordMetricEvent(new MetricEvent(metric, value, all));
    }
}
