/*
 * Makes the meshes that UnderwaterSet places, all in the set's own coordinates, with smaller z
 * nearer the camera. Those that look the same in any world are built on first use and then kept;
 * Shores depends on the biome and is built anew at each call. Parts that stand still are merged
 * into large meshes such as Reef, whose colours already hold the tint of the water, while what
 * moves has a mesh of its own. The levels and depths below are shared by many parts, so a change
 * to one shifts several at once.
 */
namespace Tillhaven.Content;

/// <summary>
/// The still parts of the fishing game's set: a bridge between two islets, with the sea cut open in front of it as
/// in an aquarium. The bridge runs along x over the origin, and the camera looks along +z.
/// </summary>
internal static class UnderwaterModels
{
    public const float Sea = TerrainModels.SeaLevel;
    /// <summary>
    /// The level that Garden and FarReef stand on; the sand rolls about a height 0.25 lower.
    /// </summary>
    public const float Bed = -7.7f;

    /// <summary>Where the surface is cut off, just before the nearest fish.</summary>
    public const float Front = -6.4f;

    /// <summary>
    /// Swell shapes its waves by this and UnderwaterSet slides the waterline by exactly this much
    /// in a loop, so the jump back to the start does not show.
    /// </summary>
    public const float WaveLength = 2;

    /// <summary>
    /// Ends the surface, holds the water's back wall, and is the depth at which Submerged reaches
    /// its strongest tint, 0.95.
    /// </summary>
    private const float Back = 10;
    private const float HalfWidth = 13;
    private const float SkyDepth = 3.8f;

    private static readonly Color Bright = Color.Hex(0x5FE0DC);
    private static readonly Color Mist = Color.Hex(0xFFFEFC);
    private static readonly Color Rock = Color.Hex(0x7C8CB0);
    private static readonly Color Coral = Color.Hex(0xFF6F91);
    private static readonly Color Lilac = Color.Hex(0xB678F0);
    private static readonly Color Weed = Color.Hex(0x3FC47A);

    /// <summary>
    /// Serves as the set's fog colour too, so things tinted by Submerged and things lost in the fog
    /// go towards the same blue.
    /// </summary>
    public static Color Deep { get; } = Color.Hex(0x1B86C4);

    public static Mesh Surface => field ??=
        Tile(2 * HalfWidth, Back - Front, Color.White).TwoSided().At(0, Sea, (Back + Front) / 2).ToMesh();

    /// <summary>The foaming edge of the cut, which repeats every <see cref="WaveLength"/>.</summary>
    public static Mesh Waterline => field ??= Group(
        Strip(Palette.White, Swell(0.03f), Swell(0.11f)),
        Strip(Color.Hex(0xA6F2EC), Swell(-0.12f), Swell(0.03f))).TwoSided().At(0, Sea, Front).ToMesh();

    /// <summary>
    /// The water's panel reaches from Bed - 1 up to Sea, the fading sky from there to Sea + 13, and
    /// a plain panel on to Sea + 21 in the colour that the fade ends with, which hides the join.
    /// Neighbouring hills are 0.1 apart in depth, so they do not share a plane where they overlap.
    /// </summary>
    public static Mesh Backdrop => field ??= Group(
        Panel(2 * HalfWidth, Sea - Bed + 1, Deep.Shade(0.85f)).FadeUp(Bright).At(0, (Sea + Bed - 1) / 2, Back),
        Panel(2 * HalfWidth, 13, Color.Hex(0xE4FAFF)).FadeUp(Color.Hex(0x58B9F5)).At(0, Sea + 6.5f, SkyDepth),
        Panel(2 * HalfWidth, 8, Color.Hex(0x58B9F5)).At(0, Sea + 17, SkyDepth),
        Repeat(5, i => Dome(2.2f, Color.Hex(0x9FDDB4).Shade(1 - i % 2 * 0.08f), 14, 4)
            .Scale(1, 0.95f + Noise.Of(i, 3) * 0.3f, 0.02f).At(i * 2.9f - 6.2f, Sea, SkyDepth - 0.1f - i % 2 * 0.1f)))
        .ToMesh();

    /// <summary>
    /// The depth is part of the mesh, so the node of a cloud is placed at z = 0. The middle puffs
    /// measure 0.65 and 0.75 against 0.42 at the ends.
    /// </summary>
    public static Mesh Cloud => field ??= Repeat(4, i => Dome(i is 1 or 2 ? 0.55f + i * 0.1f : 0.42f, Mist, 12, 4)
        .Scale(1, 1, 0.05f).At(i * 0.6f - 0.9f, 0, SkyDepth - 0.1f)).ToMesh();

    /// <summary>A shaft of sunlight, which hangs from the origin.</summary>
    public static Mesh Sunbeam => field ??= Cutout(Mist, (0, 0), (0.35f, 0), (0.8f, -6.2f), (0, -6.2f))
        .Recolor((point, _) => Color.Hex(0xF2FFE6).WithAlpha(point is { X: 0, Y: 0 } ? 0.5f : 0))
        .MirrorX().ToMesh();

    public static Mesh Kelp => field ??= SeaLife.Kelp(Weed).ToMesh(skyward: 0.7f);

    public static Mesh SeaGrass => field ??= SeaLife.Grass(Color.Hex(0x7FDB62)).ToMesh(skyward: 0.7f);

    public static Mesh Crab => field ??= SeaLife.Crab().ToMesh(skyward: 0.5f);

    /// <summary>A ring of small fish, for the distance.</summary>
    public static Mesh Shoal => field ??= Repeat(22, i =>
        Group(Blob(0.1f, Color.White).Scale(0.6f, 0.8f, 2), Spike(0.09f, 0.16f, Color.White).Turn(90).At(z: -0.3f))
            .Paint(Color.Hex(0xFFE98A)).At(-2.2f + Noise.Of(i) * 0.5f, Noise.Of(i, 1) * 0.55f)
            .Turn(yaw: i * 7 + i / 11 * 100)).ToMesh(skyward: 0.8f);

    /// <summary>
    /// The tint is applied to the finished group, because Submerged needs a point's depth in the
    /// set, not its depth within a part.
    /// </summary>
    public static Mesh Reef => field ??= Submerged(Group(Sand(), Cliffs(), Piles(), Garden(), FarReef())).ToMesh(0.45f);

    /// <summary>All that is above the water, in a world's colours.</summary>
    public static Mesh Shores(Biome biome) => Group(
        Box(TerrainModels.ParcelSize, 0.06f, 3.4f, Palette.WoodDark).At(y: -0.14f),
        Repeat(2, side => Islet(biome, new Vector3(side * 12 - 6, 0, 0))),
        WildProps.FlowerBush(biome).At(-3.9f, 0, -2.2f),
        WildProps.Reeds(biome).At(3.6f, 0, -2.4f),
        FarmProps.Barrel().Scale(0.8f).At(-2.1f, 0.04f, -1.1f)).ToMesh(skyward: 0.5f);

    private static Shape Islet(Biome biome, Vector3 center)
    {
        var slab = new Slab(biome, center, Sides.All);
        var top = Dyed(slab.Top(GroundKind.Turf), biome.Grass);
        return Group(top, Dyed(slab.Cliff, biome.Earth), Dyed(slab.Beach, biome.Sand)).At(center);

        // Multiplying keeps the light and dark of the shape's own colours under the biome's hue.
        static Shape Dyed(Shape shape, Color dye) => shape.Recolor((_, color) => color * dye);
    }

    /// <summary>
    /// Runs from x = -8 to 8 in steps of 0.25. The sine repeats after eight steps, which is 2, one
    /// WaveLength. Even when slid that far the strip still covers -6 to 8.
    /// </summary>
    private static Vector3[] Swell(float height) =>
    [
        .. Enumerable.Range(-32, 65)
            .Select(i => new Vector3(i * WaveLength / 8, height + float.SinPi(i / 4f) * 0.05f, 0)),
    ];

    /// <summary>Water takes the colour out of things, the more of it there is before them.</summary>
    private static Shape Submerged(Shape shape) => shape.Recolor((point, color) =>
        Color.Lerp(color, Deep, float.Lerp(0.1f, 0.95f, Scalars.InverseLerp(Front, Back, point.Z))));

    /// <summary>
    /// The warp follows the two rows and depends on the point alone, so edges that neighbouring
    /// tiles share are moved alike and stay joined.
    /// </summary>
    private static Shape Sand() => Tile(1.5f, 1.5f, Color.Hex(0xE8DDA8)).Row(14, x: 1.5f).Row(14, z: 1.5f)
        .Warp(point => point.WithY(Bed - 0.25f + Noise.Rolling(point, 2.2f) * 0.4f)).Speckle(0.02f);

    // The islets stand on waisted stacks, which leaves the view open between them.
    private static Shape Cliffs() => Repeat(2, side =>
        Lathe(11, Rock, (3.3f, Bed - 0.4f), (2.9f, -6.6f), (2.3f, -5.4f), (2.3f, -4), (2.8f, -2.7f), (3.5f, Sea - 0.2f))
            .Jitter(0.2f, side).Speckle(0.06f).Grounded(0.8f).At(side * 12.6f - 6.3f));

    /// <summary>
    /// Two rows of three piles, from which the last step cuts the middle one on the camera's side,
    /// so five are left. The small blobs are added before the rows are laid and so repeat on each
    /// pile.
    /// </summary>
    private static Shape Piles() => Group(
        Lathe(6, Color.Hex(0x4E8A5C), (0.2f, Bed - 0.3f), (0.17f, -4), (0.17f, Sea)).FadeUp(Palette.WoodDark),
        Repeat(5, i => Blob(0.08f, Palette.Cream).At(0, -2.2f - i * 0.9f + Noise.Of(i) * 0.3f, -0.16f)
            .Turn(yaw: Noise.Of(i, 1) * 70)))
        .Row(3, x: 2.5f).Row(2, z: 3.5f).Without(face => face.Center.Z < 0 && Math.Abs(face.Center.X) < 1);

    /// <summary>
    /// Heights count from the bed until the last step lowers the whole group to it. The coral at
    /// 0.6 and the sponge at 0.7 rest on the first and third stones, so they have to move when
    /// those stones do.
    /// </summary>
    private static Shape Garden() => Group(
        Stone(1.1f, 1).At(-3.2f, 0, -3.2f),
        Stone(0.6f, 2).At(-2.1f, 0, -4.3f),
        Stone(1.25f, 3).At(3.4f, 0, -2.9f),
        Stone(0.5f, 4).At(2.5f, 0, -4.6f),
        Stone(0.8f, 5).At(0.9f, 0, 1),
        SeaLife.BranchCoral(Coral).Scale(1.35f).At(-3, 0.6f, -3.5f),
        SeaLife.BranchCoral(Palette.Orange, 3).Scale(1.1f).At(2.2f, 0, -2.7f),
        SeaLife.BranchCoral(Lilac, 5).Scale(1.2f).At(-1.2f, 0, 0.4f),
        SeaLife.Sponge(Lilac).Scale(1.4f).At(3.2f, 0.7f, -3.3f),
        SeaLife.Sponge(Palette.Yellow).At(-1.9f, 0, -2.6f),
        SeaLife.BrainCoral(Coral, 1).Scale(0.9f).At(3.1f, 0, -4.3f),
        SeaLife.BrainCoral(Palette.Orange, 2).Scale(0.8f).At(-2.9f, 0, -4.6f),
        SeaLife.Anchor().Turn(-8, 20, -22).At(0.2f, -0.1f, -0.6f),
        SeaLife.Clam().Turn(yaw: 20).At(1.5f, 0, -3.8f),
        SeaLife.Starfish(Palette.Red).At(-1.3f, 0, -4.2f),
        Repeat(16, i => Stone(0.13f, i).At(Noise.Of(i, 4) * 3.5f, -0.02f, Noise.Of(i, 5) * 3 - 2))).At(y: Bed);

    /// <summary>
    /// Lies well behind the bridge, where the tint is strong: at z = 6.5 the share of Deep is 0.1 +
    /// 0.85 * 12.9 / 16.4, about 0.77. This kelp is part of the Reef mesh and does not sway as the
    /// kelp in KelpBeds does.
    /// </summary>
    private static Shape FarReef() => Repeat(9, i => Group(
            Stone(1.3f + Noise.Of(i, 6) * 0.5f, i),
            SeaLife.Kelp(Weed, i).Scale(3.6f + Noise.Of(i, 7) * 1.2f).At(0.8f, 0, -0.6f))
        .At(i * 1.7f - 7, Bed, 6.5f + Noise.Of(i, 8) * 2));

    private static Shape Stone(float radius, int seed) => Undergrowth.Stone(radius, Rock, seed);
}
