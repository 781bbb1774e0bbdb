using Vorn.Sdk.Metrics;

namespace Vorn.Sdk.Tests;

/// <summary>Keeps what it is handed, and then fails if the test wants it to.</summary>
public sealed class MemoryMetricsOutput : IMetricsOutput
{
    public List<MetricEvent> Events { get; } = [];

    public Exception? Failure { get; init; }

    public FilterRuleset? FilteringRuleset { get; init; }

    public IReadOnlyList<IMetricLabel> GlobalLabels { get; set; } = [];

    public Task Initialize() => Task.CompletedTask;

    public void Record(MetricEvent metricEvent)
    {
        Events.Add(metricEvent);
        if (Failure != null)
            throw Failure;
    }
}
