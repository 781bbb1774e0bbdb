namespace Vorn.Sdk.Metrics;

/// <summary>Records values of one metric. Safe on any thread, and never throws.</summary>
public interface IMetricRecorder
{
    void Record(double value) => Record(value, null);

    /// <param name="labels">They win over the recorder's own labels of the same name.</param>
    void Record(double value, IEnumerable<IMetricLabel>? labels);
}
