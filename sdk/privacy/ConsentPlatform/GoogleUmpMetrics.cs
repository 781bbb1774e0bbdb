/*
 * Records the value 1 on one of two gauges, which are created once with the object, when start-up
 * gives up waiting or a region needs no consent.
 */
using Vorn.Sdk.Metrics;

namespace Vorn.Sdk.GoogleUmp;

/// <summary>The gauges of the consent platform.</summary>
internal sealed class GoogleUmpMetrics(IMetricRecorderFactory recorders)
{
    private readonly IMetricRecorder _timeout = recorders.CreateGauge("sdk.google-ump.init-timeout");

    private readonly IMetricRecorder _notRequired =
        recorders.CreateGauge("sdk.google-ump.region_consent_collection_not_required");

    public void RecordInitializationTimeout() => _timeout.Record(1);

    public void RecordRegionConsentCollectionNotRequired() => _notRequired.Record(1);
}
