namespace Vorn.Sdk.Ads;

/// <summary>Switches a kind of ad on or off.</summary>
public sealed record FeatureTogglePolicy(bool Enabled) : IAdPolicy
{
    public string Description => "Ad is disabled";

    public bool IsAdAllowed(IGameState gameState) => Enabled;
}
