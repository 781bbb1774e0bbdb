/*
 * Stands in front of an analytics back end and forwards an event only if the sampler does not
 * discard its name. Initialize creates the sampler and then starts the back end, while error
 * events skip the sampling.
 */
using VornGames.Velkor.EventSampling;
using VornGames.Velkor.Internal.Analytics;

namespace VornGames.Velkor;

/// <summary>Keeps the events that are sampled out from an analytics back end.</summary>
internal sealed class AnalyticsWithSampling(AnalyticsBase baseImplementation) : AnalyticsWrapper(baseImplementation)
{
    private EventSampler<AnalyticsSamplingConfig>? _eventSampler;

    public override void Initialize(Action onInitialized)
    {
        _eventSampler = EventSampler<AnalyticsSamplingConfig>.ForThisInstall();
        baseImplementation.Initialize(onInitialized);
    }

    public override void TrackEvent(AnalyticsEvent analyticsEvent)
    {
        // Until Initialize has run the sampler is null, and null is not true, so events are
        // forwarded.
        if (_eventSampler?.IsEventDiscarded(analyticsEvent.EventName) != true)
            baseImplementation.TrackEvent(analyticsEvent);
    }

    public override void TrackErrorEvent(ErrorSeverity severity, string message) =>
        baseImplementation.TrackErrorEvent(severity, message);
}
