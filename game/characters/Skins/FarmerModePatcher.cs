namespace Tillhaven.Game;

/// <summary>The tools and effects that a skin has for one <see cref="FarmerMode"/>.</summary>
public sealed record FarmerModePatcher(
    Node Sycthe, Node SeedBag, Node WaterCan, SmoothFXActivation WaterFX, SmoothFXActivation SeedFX);
