namespace Vorn.Sdk.Privacy;

/// <summary>What the player answered about tailored ads, if anything.</summary>
public enum AdsTailoringConsentStatus
{
    /// <summary>No answer could be obtained.</summary>
    Unavailable,
    Denied,
    Granted,
}

/// <summary>Whether ads may be chosen to suit the player.</summary>
public sealed record AdsTailoringConsentTrait(AdsTailoringConsentStatus Status) : IUserTrait
{
    public bool IsDenied => Status == AdsTailoringConsentStatus.Denied;
}
