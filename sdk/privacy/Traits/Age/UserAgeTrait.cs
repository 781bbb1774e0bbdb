namespace Vorn.Sdk.Privacy;

/// <summary>The player's age in years.</summary>
public sealed record UserAgeTrait(int Value) : IUserTrait
{
    private const int AgeOfConsent = 16;

    public bool IsOldEnough => Value >= AgeOfConsent;
}
