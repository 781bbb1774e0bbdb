namespace Vorn.Sdk.Privacy;

/// <summary>What the player answered about tracking, if anything.</summary>
public enum TrackingConsentStatus
{
    /// <summary>No answer could be obtained.</summary>
    Unavailable,
    Denied,
    Granted,
}

/// <summary>Whether the player may be followed by the device's identifiers.</summary>
public sealed record TrackingConsentTrait(TrackingConsentStatus Status) : IUserTrait
{
    public bool IsDenied => Status == TrackingConsentStatus.Denied;
}
