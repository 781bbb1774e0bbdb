using VornGames.Velkor.Privacy;

namespace VornGames.Velkor.DataPrivacy;

/// <summary>What a game's settings need of privacy.</summary>
public sealed class Manager
{
    public static Manager Instance { get; } = new();

    /// <inheritdoc cref="PrivacyInformation.IsPlayerInDataProtectedRegion"/>
    public static bool IsGdprProtectedRegion => PrivacyInformation.IsPlayerInDataProtectedRegion;

    /// <summary>Ends when the window has closed and the answer is stored. Fails where none is required.</summary>
    public Task ShowDataPrivacySettings() => PrivacyService.Instance.ShowConsentManagement();
}
