using System.Diagnostics.CodeAnalysis;

namespace Vorn.Sdk.Metrics;

/// <summary>Makes recorders, each with labels that go with all its values.</summary>
public interface IMetricRecorderFactory
{
    /// <summary>The installed factory. A recorder made before the kit installs its service does nothing.</summary>
    [AllowNull]
    static IMetricRecorderFactory Default
    {
        get => PerRun<State>.Value.Factory;
        set => PerRun<State>.Value.Factory = value ?? new NoMetricsRecorderFactory();
    }

    IMetricRecorder CreateCounter(string metricName, string? unit = null, IEnumerable<IMetricLabel>? labels = null);

    IMetricRecorder CreateGauge(string metricName, IEnumerable<IMetricLabel>? labels = null) =>
        CreateGauge(metricName, null, labels);

    IMetricRecorder CreateGauge(string metricName, string? unit, IEnumerable<IMetricLabel>? labels = null);

    private sealed class State
    {
        public IMetricRecorderFactory Factory = new NoMetricsRecorderFactory();
    }
}
