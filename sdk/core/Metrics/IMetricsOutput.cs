namespace Vorn.Sdk.Metrics;

/// <summary>Somewhere that measurements go. Every implementation in the kit is found and used at start-up.</summary>
public interface IMetricsOutput
{
    FilterRuleset? FilteringRuleset => null;

    /// <summary>The labels to attach to everything sent from now on.</summary>
    IReadOnlyList<IMetricLabel> GlobalLabels { set; }

    Task Initialize();

    void RegisterGaugeMetricCreation(Metric metric)
    {
    }

    void RegisterCounterMetricCreation(Metric metric)
    {
    }

    /// <summary>Called from any thread.</summary>
    void Record(MetricEvent metricEvent);
}

/// <summary>The output cannot work any more, and is to be removed.</summary>
public sealed class MetricsOutputUnusableException(string message) : Exception(message);

/// <summary>One event is ill-formed for the output, which goes on working.</summary>
public sealed class MetricEventProcessingException(string message) : Exception(message);
