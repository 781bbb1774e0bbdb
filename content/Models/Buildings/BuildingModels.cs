namespace Tillhaven.Content;

/// <summary>What people and animals stand at or on. Each stands on the origin and faces -z.</summary>
public static class BuildingModels
{
    private const float DeckLength = TerrainModels.ParcelSize;

    /// <summary>Behind the counter, and far enough before the awning for the camera to see a face.</summary>
    public static Vector3 StallKeeperSpot { get; } = new(0, 0, 0.15f);

    public static Vector3 PerchTop { get; } = new(0, 1.68f, 0);

    public static Mesh Stall => field ??= StallIn(Palette.Red).ToMesh();

    /// <summary>The stall in the fisherman's colours.</summary>
    public static Mesh BlueStall => field ??= StallIn(Palette.Blue).ToMesh();

    public static Mesh Perch => field ??= Group(
        Foliage.Trunk(0.12f, 1.6f),
        Rod(new Vector3(-0.6f, 1.6f, 0), new Vector3(0.6f, 1.6f, 0), 0.09f, Palette.Wood, 6),
        Beam((0, 1.1f), (0.4f, 1.56f), 0.07f, 0.07f, Palette.WoodDark).MirrorX(),
        Leaf(0.35f, 0.2f, Palette.Leaf, joints: 2).Ring(2).Turn(yaw: 60).At(0.58f, 1.65f)).ToMesh();

    /// <summary>A railed deck that spans a parcel along z.</summary>
    public static Mesh Bridge => field ??= Group(
        Carpentry.Decking(3.6f, DeckLength, 11).At(y: 0.04f),
        Group(
            Box(0.2f, 0.24f, DeckLength, Palette.WoodDark).At(-0.2f, -0.22f),
            Carpentry.Pile(0.85f).Row(3, z: 2.5f),
            Rope().Row(2, z: 2.5f)).At(x: 1.75f).MirrorX()).ToMesh();

    /// <summary>A landing stage that fills a parcel, with bollards at its corners.</summary>
    public static Mesh Dock => field ??= Group(
        Carpentry.Decking(5.5f, DeckLength, 11).At(y: 0.04f),
        Box(0.2f, 0.24f, DeckLength, Palette.WoodDark).At(y: -0.22f).Row(3, x: 2.4f),
        Group(Carpentry.Pile(0.6f), Torus(0.2f, 0.06f, Palette.Burlap, 6, 3).At(y: 0.3f))
            .At(2.7f, 0, 2.6f).MirrorX().MirrorZ(),
        Lifebuoy().Turn(pitch: 80).At(2.7f, 0.1f, -2.86f)).ToMesh();

    private static Shape Rope() =>
        Tube(3, Palette.Cream, (0, 0.7f, -1.25f, 0.06f), (0, 0.48f, -0.5f, 0.06f), (0, 0.48f, 0.5f, 0.06f),
            (0, 0.7f, 1.25f, 0.06f));

    private static Shape Lifebuoy() => Torus(0.32f, 0.13f, Palette.White, 8)
        .Paint(Palette.Red, face => (int)((face.Center.Yaw() + 382.5f) / 45) % 2 == 0);

    private static Shape StallIn(Color stripes) => Group(
        Block(2.7f, 0.7f, 0.7f, Palette.Wood).Grounded().At(z: -0.75f),
        Panel(0.46f, 0.52f, Palette.WoodLight).Row(5, x: 0.53f).Speckle(0.02f).At(0, 0.34f, -1.11f),
        Box(3, 0.12f, 0.92f, Palette.WoodLight, bevel: 0.04f).At(0, 0.74f, -0.75f),
        Tray(Palette.Red).At(-0.95f, 0.8f, -0.78f),
        Tray(Palette.Yellow).At(0.95f, 0.8f, -0.78f),
        Cylinder(0.13f, 0.14f, Palette.Coin, 6).NoUnderside().At(0.2f, 0.8f, -0.9f),
        Cylinder(0.13f, 0.06f, Palette.Coin, 6).NoUnderside().At(-0.08f, 0.8f, -0.95f),
        Block(0.15f, 3.3f, 0.15f, Palette.WoodDark).At(1.4f, 0, 1.35f).MirrorX(),
        Rod(new Vector3(1.4f, 2.1f, 1.35f), new Vector3(1.4f, 2.9f, 0.6f), 0.06f, Palette.WoodDark).MirrorX(),
        Repeat(2, i => Box(2.8f, 0.08f, 0.5f, Palette.Wood).At(0, 0.7f + i * 0.75f, 1.4f)),
        ItemModels.OpenSack(Palette.Orange).At(-1.2f, 0, 0.3f),
        ItemModels.TiedSack().At(1.2f, 0, 0.35f),
        Awning(stripes).At(0, 2.9f, 0.45f));

    private static Shape Tray(Color produce) => Block(0.8f, 0.14f, 0.6f, Palette.WoodDark)
        + Blob(0.16f, produce).NoUnderside().Row(3, x: 0.24f).Row(2, z: 0.25f).At(y: 0.2f).Speckle();

    private static Shape Awning(Color stripes) => Repeat(7, i =>
    {
        const float half = 0.235f;
        var cloth = i % 2 == 0 ? stripes : Palette.White;
        return Group(
                Strip(cloth, Seam(-half), Seam(half)).TwoSided(),
                Cutout(cloth, (-half, 0), (-half, -0.16f), (-0.12f, -0.3f), (0.12f, -0.3f), (half, -0.16f), (half, 0)))
            .At(x: (i - 3) * half * 2);

        static Vector3[] Seam(float x) =>
            [new(x, 0, 0), new(x, 0.28f, 0.35f), new(x, 0.46f, 0.95f), new(x, 0.3f, 1.4f)];
    });
}
