/*
 * Gives the analytics pipeline its counters. Each fate of a batch feeds two of them under the same
 * labels, one raised by the number of its events and one by 1. Counters are created at the first
 * use of their name and then shared, while the gauge for created events exists from construction.
 */
using System.Collections.Concurrent;
using Vorn.Sdk.Metrics;

namespace Vorn.Sdk.Analytics.VornAnalytics;

/// <summary>Counts what becomes of events and of their batches. Safe on any thread.</summary>
internal sealed class AnalyticsMetrics(IMetricRecorderFactory factory)
{
    public const string Succeeded = "succeeded";
    public const string Failed = "failed";
    public const string StoredToDisk = "stored_to_disk";
    public const string RetriedFromDisk = "retried_from_disk";
    public const string SerializedOnPause = "serialized_on_pause";
    public const string NetworkUnreachable = "network_unreachable";
    public const string Lost = "lost";

    private const string Prefix = "sdk.analytics.";

    private readonly ConcurrentDictionary<string, IMetricRecorder> _counters = [];
    private readonly IMetricRecorder _created = factory.CreateGauge(Prefix + "event.created");

    public void RecordCreation() => _created.Record(1);

    /// <param name="fate">One of this class's constants.</param>
    public void Record(string fate, VornAnalyticsBackendRequest request, params MetricLabel[] more)
    {
        MetricLabel[] labels = [new("source", request.Source), .. more];
        // A failed batch of 5 events adds 5 to sdk.analytics.events_failed and 1 to
        // sdk.analytics.batches_failed.
        Counter($"events_{fate}").Record(request.Events.Count, labels);
        Counter($"batches_{fate}").Record(1, labels);
    }

    public void RecordValidationFailure(string cause, string source, string idName)
    {
        MetricLabel[] labels = [new("cause", cause), new("source", source), new("id_name", idName)];
        Counter("validation_failed").Record(1, labels);
    }

    /// <summary>
    /// Two threads that ask first for the same name may both run the factory, but both get the one
    /// recorder that the dictionary kept.
    /// </summary>
    private IMetricRecorder Counter(string name) => _counters.GetOrAdd(name, _ => factory.CreateCounter(Prefix + name));
}
