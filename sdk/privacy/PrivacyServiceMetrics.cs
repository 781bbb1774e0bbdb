/*
 * Makes one gauge per event when it is constructed, and each public method writes 1 to its own
 * gauge, so a sample marks an occurrence and not an amount. Completion and window opening carry no
 * label; the other four events pass through Record, which attaches one label naming the reason,
 * cause, provider or resolver. PrivacyRecord reports its read, write and JSON failures here.
 */
using Vorn.Sdk.Metrics;

namespace Vorn.Sdk.Privacy;

/// <summary>The gauges by which the privacy service reports its flow, its window and its failures.</summary>
internal sealed class PrivacyServiceMetrics(IMetricRecorderFactory recorders)
{
    private readonly IMetricRecorder _flowStarted = recorders.CreateGauge("sdk.privacy.privacy_flow_started");
    private readonly IMetricRecorder _flowCompleted = recorders.CreateGauge("sdk.privacy.privacy_flow_completed");
    private readonly IMetricRecorder _windowOpened = recorders.CreateGauge("sdk.privacy.consent_management_opened");
    private readonly IMetricRecorder _persistenceError = recorders.CreateGauge("sdk.privacy.persistence_error");
    private readonly IMetricRecorder _traitFailure = recorders.CreateGauge("sdk.privacy.user_trait_providing_failure");
    private readonly IMetricRecorder _policyFailure = recorders.CreateGauge("sdk.privacy.policy_resolving_failure");

    public void RecordPrivacyFlowStarted(FlowRunReason reason) => Record(_flowStarted, "reason", reason.ToString());

    public void RecordPrivacyFlowCompleted() => _flowCompleted.Record(1);

    public void RecordConsentManagementOpened() => _windowOpened.Record(1);

    public void RecordPersistenceError(PrivacyDataPersistenceError error) =>
        Record(_persistenceError, "cause", error.ToString());

    /// <summary>
    /// The label is the provider's runtime class name without its namespace, so renaming a provider
    /// class changes the reported value.
    /// </summary>
    public void RecordUserTraitProvidingFailure(IUserTraitProvider<IUserTrait> provider) =>
        Record(_traitFailure, "provider", provider.GetType().Name);

    public void RecordPolicyResolvingFailure(IPolicyResolver resolver) =>
        Record(_policyFailure, "resolver", resolver.GetType().Name);

    private static void Record(IMetricRecorder gauge, string label, string value) =>
        gauge.Record(1, [new MetricLabel(label, value)]);
}
