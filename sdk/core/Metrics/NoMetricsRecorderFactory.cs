/*
 * Lets callers record without a null check while no real factory is installed: the Default of
 * IMetricRecorderFactory starts with one of these and returns to one when set to null.
 */
namespace Vorn.Sdk.Metrics;

/// <summary>Answers every request with one recorder that does nothing.</summary>
public sealed class NoMetricsRecorderFactory : IMetricRecorderFactory
{
    /// <summary>
    /// Shared by all callers, which works because it holds no state.
    /// </summary>
    private static readonly NoRecorder Recorder = new();

    public IMetricRecorder CreateCounter(string metricName, string? unit, IEnumerable<IMetricLabel>? labels) =>
        Recorder;

    public IMetricRecorder CreateGauge(string metricName, string? unit, IEnumerable<IMetricLabel>? labels) => Recorder;

    private sealed class NoRecorder : IMetricRecorder
    {
        public void Record(double value, IEnumerable<IMetricLabel>? labels)
        {
        }
    }
}
