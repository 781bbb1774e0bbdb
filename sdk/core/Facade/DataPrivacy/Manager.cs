using VornGames.Velkor.Privacy;

namespace VornGames.Velkor.DataPrivacy;

/// <summary>What a game's settings need of privacy.</summary>
public sealed class Manager
{
    public static Manager Instance { get; } = new();

    /// <summary>Whether the player must be offered the privacy settings. False until the kit knows.</summary>
    public static bool IsGdprProtectedRegion =>
        PrivacyService.Instance is { IsInitialized: true } privacy && privacy.RegionRequiresConsentManagement();

    /// <summary>Ends when the window has closed and the answer is stored. Fails where none is required.</summary>
    public Task ShowDataPrivacySettings() => PrivacyService.Instance.ShowConsentManagement();
}
