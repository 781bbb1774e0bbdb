/*
 * Wraps an attribution back end and drops the events whose names the sampler discards. Initialize
 * creates the sampler before it starts the back end, and both event methods then pass through
 * IsKept. Ad revenue, consent, pause and validation calls are forwarded without that check.
 */
using VornGames.Velkor.EventSampling;

namespace VornGames.Velkor;

/// <summary>Keeps the events that are sampled out from an attribution back end.</summary>
internal sealed class AttributionWithSampling(IAttribution wrapped) : IAttributionWithInitializationCallback
{
    private EventSampler<AttributionSamplingConfig>? _eventSampler;

    /// <summary>A back end that cannot say when it is ready never calls back.</summary>
    public void Initialize(string appSubversion, Action onInitialized)
    {
        // Set before the back end starts, so that events tracked from within onInitialized are
        // sampled too.
        _eventSampler = EventSampler<AttributionSamplingConfig>.ForThisInstall();
        if (wrapped is IAttributionWithInitializationCallback reporting)
            reporting.Initialize(appSubversion, onInitialized);
        else
            wrapped.Initialize(appSubversion);
    }

    public void TrackEvent(string eventName, IReadOnlyDictionary<string, object>? arguments)
    {
        if (IsKept(eventName))
            wrapped.TrackEvent(eventName, arguments);
    }

    public void TrackEventWithPartnerParameters(
        string eventName,
        IReadOnlyDictionary<string, string> partnerParameters,
        IReadOnlyDictionary<string, object>? arguments)
    {
        // The decision rests on the event name alone, as in TrackEvent, whatever the parameters
        // hold.
        if (IsKept(eventName))
            wrapped.TrackEventWithPartnerParameters(eventName, partnerParameters, arguments);
    }

    public void TrackAdRevenue(AdRevenueData data) => wrapped.TrackAdRevenue(data);

    public void OnApplicationPause(bool isPaused) => wrapped.OnApplicationPause(isPaused);

    public void ValidateIntegration() => wrapped.ValidateIntegration();

    public void SetUserIsAboveRequiredAge(bool isGranted) => wrapped.SetUserIsAboveRequiredAge(isGranted);

    public void SetTermsAndConditionsAcceptance(bool isGranted) => wrapped.SetTermsAndConditionsAcceptance(isGranted);

    public void SetAnalyticsTrackingConsentGranted(bool isGranted) =>
        wrapped.SetAnalyticsTrackingConsentGranted(isGranted);

    public void SetTailoredAdsConsentGranted(bool isGranted) => wrapped.SetTailoredAdsConsentGranted(isGranted);

    /// <summary>
    /// The wrapper shows itself under the back end's own text, so a message that prints it does not
    /// reveal the sampling layer.
    /// </summary>
    public override string? ToString() => wrapped.ToString();

    /// <summary>
    /// Only a definite true drops an event; false, or null from a sampler not yet created, keeps
    /// it.
    /// </summary>
    private bool IsKept(string eventName) => _eventSampler?.IsEventDiscarded(eventName) != true;
}
