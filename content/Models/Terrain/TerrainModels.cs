namespace Tillhaven.Content;

/// <summary>The sea, the parcels that stand in it with their tops at y = 0, and what lies flat on them.</summary>
public static class TerrainModels
{
    public const float ParcelSize = 6;
    public const float SeaLevel = -1.3f;
    public const float PathWidth = 1.5f;

    /// <summary>The middle of the front of <see cref="SignPost"/>'s board.</summary>
    public static Vector3 SignFace { get; } = new(0, 0.75f, -0.12f);

    /// <summary>One ploughed cell of a field, nearly white so that its tint makes it dry or wet.</summary>
    public static Mesh Soil => field ??= Group(Ridge(1).At(z: -0.25f), Ridge(-1).At(z: 0.25f)).ToMesh(skyward: 0.3f);

    /// <summary>A board on two piles, which stand in the sea.</summary>
    public static Mesh SignPost => field ??= Group(
        Cylinder(0.12f, 1.5f - SeaLevel, Palette.WoodDark, 6).NoUnderside().At(0.85f, SeaLevel, 0.1f).MirrorX(),
        Box(2.5f, 1.15f, 0.16f, Palette.Wood, bevel: 0.06f).At(y: SignFace.Y),
        Panel(2.26f, 0.91f, Palette.Cream).At(SignFace.WithZ(-0.09f))).ToMesh(skyward: 0.6f);

    private static Mesh Buoys => field ??= Group(
        Sphere(0.25f, Palette.White, 6, 4).Paint(Palette.Red, face => face.Center.Y > 0.17f).NoUnderside()
            .At(1.9f, 0.06f, 1.9f),
        Tile(0.46f, 0.16f, Palette.White).Row(4, x: 0.76f).At(z: 1.9f)).Ring(4).At(y: 0.03f).ToMesh();

    /// <summary>The open water of a world. Making it also gives the shared surfaces the biome's colours.</summary>
    public static Node Sea(Biome biome)
    {
        Surfaces.Shared.Paint(biome);
        var sea = new Node("Sea");
        var surface = sea.Add(new MeshRenderer(SeaSheet.Around([])) { Material = Surfaces.Shared.Water });
        return sea.Add(new SeaSheet(surface)).Node;
    }

    /// <summary>The ground of one parcel, which keeps its own coast up to date as land comes and goes.</summary>
    public static Node Ground(Biome biome, GroundKind kind = GroundKind.Turf) =>
        new Node("Ground").Add(new Ground(biome, kind)).Node;

    /// <summary>Buoys and a dashed line on the water, where a parcel can be bought. It floats on its origin.</summary>
    public static Node PlotMarker() => Flat("PlotMarker", Buoys, Material.Default);

    /// <summary>A trodden track from the middle of a parcel to each of these sides.</summary>
    public static Node Path(Sides sides)
    {
        var arms = sides.Each().Select(side => PathArm((int)side).Turn(yaw: side.Outward().Yaw()));
        var track = Group([.. arms, Disc(PathWidth * 0.66f, Color.White, 10)]).At(y: 0.02f);
        var grit = Repeat(4, i => Disc(0.13f + Noise.Of(i) * 0.04f, Color.White.Shade(0.88f), 5)
            .At(Noise.Of(i, 1) * 0.45f, 0.035f, 0.6f + i * 0.65f));
        var gravel = Group(sides.Each().Select(side => grit.Turn(yaw: side.Outward().Yaw())));
        return Flat("Path", (track + gravel).ToMesh(), Surfaces.Shared.Sand);
    }

    // A wavering ridge of earth along x. Its ends are alike, so that a row of cells makes one long furrow.
    private static Shape Ridge(float waver)
    {
        const float foot = 0.26f, height = 0.13f;
        Vector3[] crest =
            [new(-0.5f, height, 0), new(waver * 0.2f, height + 0.03f, waver * 0.09f), new(0.5f, height, 0)];
        var clod = Spike(0.085f, 0.1f, Color.White.Shade(0.9f)).Turn(yaw: waver * 40).At(waver * -0.25f, 0.06f, -0.1f);
        var end = Polygon(Color.White, crest[2], new(0.54f, 0, foot), new(0.54f, 0, -foot));
        return Group(Strip(Color.White, crest, Foot(-foot)), Strip(Color.White, Foot(foot), crest), end.MirrorX())
            .Grounded(0.78f).Speckle(0.03f) + clod;

        static Vector3[] Foot(float z) => [new(-0.54f, 0, z), new(0, 0, z), new(0.54f, 0, z)];
    }

    // Every arm ends at the same width, so that it meets the next parcel's, and is rounded off in case none does.
    private static Shape PathArm(int seed)
    {
        const int steps = 5;
        return Strip(Color.White, Edge(-1), Edge(1))
            + Disc(PathWidth / 2, Color.White, 10).Scale(1, 1, 0.3f).At(z: ParcelSize / 2);

        Vector3[] Edge(int hand) =>
        [
            .. Enumerable.Range(0, steps + 1).Select(i => new Vector3(
                hand * PathWidth / 2 + (i == steps ? 0 : Noise.Of(i * hand, seed) * 0.13f),
                0,
                ParcelSize / 2 * i / steps)),
        ];
    }

    private static Node Flat(string name, Mesh mesh, Material material) =>
        new Node(name).Add(new MeshRenderer(mesh) { Material = material, CastsShadows = false }).Node;
}
