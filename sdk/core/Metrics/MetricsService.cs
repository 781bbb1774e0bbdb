/*
 * Fans measurements out to the outputs. The recorders made by CreateCounter and CreateGauge call
 * back into RecordMetricEvent, which checks each output's ruleset before handing the event over.
 * Exceptions there are caught per output, so the others still get the event, and the kind of
 * exception decides whether the output stays. Removal swaps in a new array, while a loop already
 * running goes on over the old one.
 */
using System.Collections.Immutable;

namespace Vorn.Sdk.Metrics;

/// <summary>Hands every measurement to each output whose rules let it through, and drops outputs that break.</summary>
public sealed class MetricsService(IMetricsOutput[] outputs, ILogger logger) : IMetricRecorderFactory
{
    private readonly List<IMetricLabel> _globalLabels = [];

    // Replaced rather than changed, so that recording needs no lock.
    private ImmutableArray<IMetricsOutput> _outputs = [.. outputs];

    public async Task Initialize()
    {
        foreach (var output in _outputs)
        {
            try
            {
                await output.Initialize();
            }
            catch (MetricsOutputUnusableException unusable)
            {
                RemoveUnusable(output, unusable);
            }
            catch (Exception exception)
            {
                // An unexpected exception costs the output its place here, unlike in
                // RecordMetricEvent, where it is only logged: an output that failed to start is
                // given no events.
                logger.LogError(
                    $"Unexpected error while initializing {output.GetType()} metric output, removing it from the list.",
                    exception);
                Remove(output);
            }
        }
    }

    public void AddOrUpdateGlobalLabels(params IEnumerable<IMetricLabel> labels)
    {
        foreach (var label in labels)
        {
            // A label of the same name is replaced, so names stay unique: adding region "eu" after
            // region "us" leaves only "eu", now last.
            _globalLabels.RemoveAll(known => known.Name == label.Name);
            _globalLabels.Add(label);
        }

        // Each output gets an array of its own, which later changes to the list do not touch.
        foreach (var output in _outputs)
            output.GlobalLabels = _globalLabels.ToArray();
    }

    public IMetricRecorder CreateCounter(string metricName, string? unit, IEnumerable<IMetricLabel>? labels) =>
        Create(new Metric(metricName, unit), labels, (output, metric) => output.RegisterCounterMetricCreation(metric));

    public IMetricRecorder CreateGauge(string metricName, string? unit, IEnumerable<IMetricLabel>? labels) =>
        Create(new Metric(metricName, unit), labels, (output, metric) => output.RegisterGaugeMetricCreation(metric));

    internal void RecordMetricEvent(MetricEvent metricEvent)
    {
        foreach (var output in _outputs)
        {
            try
            {
                if (!MetricEventFilter.Blocks(output.FilteringRuleset, metricEvent))
                    output.Record(metricEvent);
            }
            catch (MetricEventProcessingException illFormed)
            {
                logger.LogWarning($"Ill formed event according to output {output.GetType()}: {illFormed.Message}.");
            }
            catch (MetricsOutputUnusableException unusable)
            {
                RemoveUnusable(output, unusable);
            }
            catch (Exception exception)
            {
                logger.LogError($"Unexpected error while pushing metric event in {output.GetType()}.", exception);
            }
        }
    }

    private MetricServiceRecorder Create(
        Metric metric, IEnumerable<IMetricLabel>? labels, Action<IMetricsOutput, Metric> register)
    {
        // Registration comes before the recorder is handed out, since an output may drop values of
        // metrics it does not know, as OpenTelemetryMetricsOutput does.
        foreach (var output in _outputs)
        {
            try
            {
                register(output, metric);
            }
            catch (MetricsOutputUnusableException unusable)
            {
                RemoveUnusable(output, unusable);
            }
            catch (Exception exception)
            {
                logger.LogError(
                    $"Unexpected error while recording metrics recorder creation in {output.GetType()}.", exception);
            }
        }

        return new MetricServiceRecorder(this, metric, [.. labels ?? []]);
    }

    private void RemoveUnusable(IMetricsOutput output, MetricsOutputUnusableException reason)
    {
        logger.LogWarning($"Metrics output {output.GetType()} is now unusable: {reason.Message}. Removing it.");
        Remove(output);
    }

    /// <summary>
    /// Update tries again when another thread swapped the array in between, so two removals at once
    /// both take effect. Removing an output that is already gone changes nothing.
    /// </summary>
    private void Remove(IMetricsOutput output) => ImmutableInterlocked.Update(ref _outputs, all => all.Remove(output));
}
