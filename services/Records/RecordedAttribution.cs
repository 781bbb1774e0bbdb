/*
 * Records attribution events under one kind, with the event's name as the record's name and its
 * arguments as details. Events and ad revenue share one ConsentingRecorder, which Initialize
 * starts before it calls back.
 */
using Vorn.Sdk.Adjust;
using VornGames.Velkor;

namespace Tillhaven.Services;

/// <summary>Stands in for an attribution service: it records milestones and ad revenue.</summary>
public sealed class RecordedAttribution : IAttributionWithInitializationCallback
{
    private const string Kind = "attribution";

    private readonly ConsentingRecorder<AdjustAttributionPolicy> _recorder =
        new("attribution", policy => policy.IsInitializationAllowed);

    public void Initialize(string appSubversion, Action onInitialized)
    {
        _recorder.Start();
        onInitialized();
    }

    /// <summary>
    /// Without arguments the details are null as a whole, while the partner variant passes an
    /// object even if its arguments are null.
    /// </summary>
    public void TrackEvent(string eventName, IReadOnlyDictionary<string, object>? arguments) =>
        _recorder.Record(Kind, eventName, details: arguments == null ? null : new { arguments });

    public void TrackEventWithPartnerParameters(
        string eventName,
        IReadOnlyDictionary<string, string> partnerParameters,
        IReadOnlyDictionary<string, object>? arguments) =>
        _recorder.Record(Kind, eventName, details: new { partner_parameters = partnerParameters, arguments });

    public void TrackAdRevenue(AdRevenueData data) => _recorder.RecordRevenue(data);
}
