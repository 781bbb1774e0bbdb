/*
 * Supplies what the milking and shearing scenes have in common: straw underfoot, a puff of cloud,
 * and meshes shrunk to cancel the scale of their nodes. StrawBed layers a low heap, loose stalks
 * and a fringe of tufts. Their scatter is seeded by each piece's index, not by a shared random
 * source.
 */
namespace Tillhaven.Content;

/// <summary>What the close-ups of the animals share.</summary>
internal static class CloseUps
{
    /// <summary>The top of the straw.</summary>
    public const float FloorHeight = 0.03f;

    private const int BedSides = 14;
    private const int FringeTufts = 22;

    private static readonly ParticleStyle Cloud = new()
    {
        Mesh = Blob(0.5f, Palette.White, fine: true).Speckle(0.03f).ToMesh(),
        Material = Material.Unlit,
        Facing = ParticleFacing.Tumbling,
        Lifetime = (0.45f, 0.8f),
        Size = (0.35f, 0.7f),
        SizeOverLife = [0.8f, 1, 0.6f, 0],
        Area = new Vector3(0.45f),
        Spread = (10, 100),
        Speed = (2.5f, 5),
        Drag = 3.5f,
    };

    public static Template Poof { get; } = new("Poof", () =>
    {
        var poof = new Node("Poof");
        poof.Add(new ParticleEmitter(Cloud) { PlaysOnEnable = true, Ending = EffectEnding.Destroy });
        poof.AddChild("Cloud", Vector3.UnitY * 0.8f).Add(new ParticleEmitter(Cloud) { Burst = 22 });
        return poof;
    });

    /// <summary>A heap of straw, deep enough to stand on where the animal was caught at the water's edge.</summary>
    public static Mesh StrawBed(float radius, int stalks) => Group(
        Lathe(BedSides, Palette.Straw, (radius * 1.2f, -1.5f), (radius * 1.06f, -0.02f), (radius, FloorHeight))
            .Shade(0.92f)
            .NoUnderside(),
        Repeat(stalks, i => Stalk(i, radius)),
        Repeat(FringeTufts, i => Tuft(i, radius))).ToMesh(skyward: 0.6f);

    /// <summary>The mesh for a node that is scaled up so many times.</summary>
    public static Mesh Shrunk(this Mesh mesh, float times) =>
        new([.. mesh.Positions.Select(point => point / times)], mesh.Normals, mesh.Colors, mesh.Indices);

    /// <summary>
    /// The tufts stand 360 / 22, about 16.4, degrees apart before the nudge, and about 1.04 radii
    /// out, just past the rim of the flat top.
    /// </summary>
    private static Shape Tuft(int index, float radius) => Undergrowth.Tuft(Biome.Meadow, new Random(index))
        .Scale(0.42f + 0.12f * Noise.Of(index, 7))
        .At(z: radius * (1.04f + 0.04f * Noise.Of(index, 8)))
        .Turn(yaw: 360f / FringeTufts * (index + 0.4f * Noise.Of(index, 9)));

    private static Shape Stalk(int index, float radius)
    {
        // The square root thins the crowd at the centre: a noise of 0.25 lands at half the reach,
        // not a quarter. Without Abs, a negative noise would give NaN.
        float reach = radius * 1.05f * MathF.Sqrt(MathF.Abs(Noise.Of(index, 1)));
        // The order matters: a stalk turns about its own middle, moves out, and only then swings
        // round the middle of the bed.
        return Tile(0.028f, 0.3f + 0.1f * Noise.Of(index, 2), Palette.Straw.Shade(1.02f + 0.1f * Noise.Of(index, 3)))
            .Turn(pitch: 5 * Noise.Of(index, 4), yaw: 180 * Noise.Of(index, 5))
            .At(0, FloorHeight + 0.015f, reach)
            .Turn(yaw: 180 * Noise.Of(index, 6));
    }
}
