using Vorn.Sdk.Configuration;

namespace Vorn.Sdk.Privacy;

/// <summary>Which providers the privacy flow uses.</summary>
[Config("sdk-privacy")]
public sealed class PrivacyConfig
{
    /// <summary>In the order of fetching. A trait that none of them provides gets its usual provider.</summary>
    public List<Type?> UserTraitProviderTypes { get; set; } = [];
}
