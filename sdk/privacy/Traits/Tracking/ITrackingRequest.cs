namespace Vorn.Sdk.Privacy;

/// <summary>Asks the platform whether the player allows tracking.</summary>
public interface ITrackingRequest
{
    /// <summary>Never fails: where there is no answer, the status is unavailable.</summary>
    Task<TrackingConsentStatus> RequestTrackingConsent();
}
