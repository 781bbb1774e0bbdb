namespace Tillhaven.Game;

/// <summary>A way of farming, ordinary or super: the body's colour, the tools, and their reach and pace.</summary>
public sealed class FarmerMode
{
    public Color FarmerColor { get; set; } = Color.White;

    /// <summary>Half the size of the box that a super farmer waters.</summary>
    public Vector3 BoundWater { get; init; }

    /// <summary>Its x is the radius of the sphere that a super farmer sows.</summary>
    public Vector3 BoundSeed { get; init; }

    public float SlashingSpeed { get; init; } = 1;

    /// <summary>The tools and effects that the present skin has for this mode.</summary>
    public FarmerModePatcher? Tools { get; private set; }

    public void Patch(FarmerModePatcher tools) => Tools = tools;
}
