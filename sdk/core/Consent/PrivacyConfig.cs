using Vorn.Sdk.Configuration;

namespace VornGames.Velkor.Privacy;

/// <summary>Whether the core announces the player's consents.</summary>
[Config("vorn-privacy-config")]
public sealed class PrivacyConfig
{
    public bool EnablePrivacyService { get; set; } = true;
}
