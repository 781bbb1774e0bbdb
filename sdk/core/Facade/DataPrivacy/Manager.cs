namespace VornGames.Velkor.DataPrivacy;

/// <summary>What a game's settings need of privacy.</summary>
public sealed class Manager
{
    public static Manager Instance { get; } = new();

    /// <summary>Whether the player must be offered the privacy settings. False until the kit knows.</summary>
    public static bool IsGdprProtectedRegion => Vorn.Sdk.Privacy.IPrivacyService.Instance
        is { ArePoliciesReady: true, IsAdsTailoringConsentManagementRequired: true };

    public Task ShowDataPrivacySettings() =>
        Vorn.Sdk.Privacy.IPrivacyService.Required.ShowAdsTailoringConsentManagementWindowAsync();
}
