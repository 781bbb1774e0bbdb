/*
 * Without diagnostics the event carries no details; with them it adds the auction and the error,
 * where a missing error becomes code 0 and the message "null".
 */
using Vorn.Sdk.MediationMax;

namespace VornGames.Velkor;

/// <summary>The mediation service found no ad.</summary>
public sealed class AdLoadFailedEvent : MaxAdLoadEvent
{
    public AdLoadFailedEvent(
        AdType adType, string adUnitId, TimeSpan loadTime, MediationError? error, bool hasDiagnostics)
        : base(adType, adUnitId)
    {
        if (!hasDiagnostics)
            return;

        AddAuction(loadTime, error?.Waterfall);
        AddDiagnosticField("wf_error_code", error?.Code ?? 0);
        AddDiagnosticField("wf_error_message", error?.Message ?? Missing);
    }

    public override string EventName => "load_failed";
}
