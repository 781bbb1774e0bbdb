namespace Tillhaven.Content;

/// <summary>What people and animals stand at or on. Each stands on the origin and faces -z.</summary>
public static class BuildingModels
{
    private const float DeckLength = TerrainModels.ParcelSize;

    /// <summary>Behind the counter, and far enough before the awning for the camera to see a face.</summary>
    public static Vector3 StallKeeperSpot { get; } = new(0, 0, 0.15f);

    /// <summary>The stall in the fisherman's colours, with the day's catch on ice and a salmon for a sign.</summary>
    public static Mesh FishStall => field ??= Group(
        StallIn(Palette.Blue, OnIce(FishModel.Sardine), OnIce(FishModel.Salmon)),
        FishModel.Salmon.Whole.Scale(1.25f).Turn(yaw: 90).Turn(pitch: 35).At(0.15f, 3.75f, 1.1f),
        Lifebuoy().Scale(0.8f).Turn(pitch: -80).At(0, 0.36f, -1.2f)).ToMesh(skyward: 0.3f);

    /// <summary>A railed deck that spans a parcel along z.</summary>
    public static Mesh Bridge => field ??= Group(
        Carpentry.Decking(3.6f, DeckLength, 11).At(y: 0.04f),
        Group(
            Box(0.2f, 0.24f, DeckLength, Palette.WoodDark).At(-0.2f, -0.22f),
            Carpentry.Pile(0.85f).Row(3, z: 2.5f),
            Rope().Row(2, z: 2.5f)).At(x: 1.75f).MirrorX()).ToMesh();

    /// <summary>
    /// A landing stage that fills a parcel, with bollards at its seaward corners. All that stands on it is at that end,
    /// out of the close-up of an animal that strays onto the shore behind it.
    /// </summary>
    public static Mesh Dock => field ??= Group(
        Carpentry.Decking(5.5f, DeckLength, 11).At(y: 0.04f),
        Box(0.2f, 0.24f, DeckLength, Palette.WoodDark).At(y: -0.22f).Row(3, x: 2.4f),
        Group(Carpentry.Pile(0.6f), Torus(0.2f, 0.06f, Palette.Burlap, 6, 3).At(y: 0.3f))
            .At(2.7f, 0, -2.6f).MirrorX(),
        Lifebuoy().Turn(pitch: -60).At(2.7f, 0.3f, -2.92f),
        FarmProps.Barrel().Scale(0.85f).At(-2.35f, 0.04f, -1.3f),
        RopeCoil().Turn(yaw: 30).At(-2.1f, 0.04f, -2.5f)).ToMesh();

    public static Mesh Stall(Color stripes) =>
        StallIn(stripes, Tray(Palette.Red), Tray(Palette.Yellow)).ToMesh(skyward: 0.3f);

    /// <summary>
    /// A rope laid down in turns, each inside and on top of the one before, with its end run out over the boards.
    /// Round and banded in turns, so that it reads as rope from above.
    /// </summary>
    public static Shape RopeCoil() => Group(
        Repeat(3, i => Torus(0.3f - i * 0.075f, 0.065f, Palette.Burlap.Shade(i % 2 == 0 ? 1 : 0.88f), 12, 5)
            .At(y: 0.065f + i * 0.1f)),
        Tube(5, Palette.Burlap.Shade(0.94f),
            (0.3f, 0.06f, 0, 0.055f), (0.4f, 0.055f, 0.22f, 0.055f), (0.56f, 0.055f, 0.3f, 0.055f)));

    private static Shape Rope() =>
        Tube(3, Palette.Cream, (0, 0.7f, -1.25f, 0.06f), (0, 0.48f, -0.5f, 0.06f), (0, 0.48f, 0.5f, 0.06f),
            (0, 0.7f, 1.25f, 0.06f));

    private static Shape Lifebuoy() => Torus(0.32f, 0.13f, Palette.White, 8)
        .Paint(Palette.Red, face => (int)((face.Center.Yaw() + 382.5f) / 45) % 2 == 0);

    private static Shape StallIn(Color stripes, Shape leftTray, Shape rightTray) => Group(
        Block(2.7f, 0.7f, 0.7f, Palette.Wood).Grounded().At(z: -0.75f),
        Panel(0.46f, 0.52f, Palette.WoodLight).Row(5, x: 0.53f).Speckle(0.02f).At(0, 0.34f, -1.11f),
        Box(3, 0.12f, 0.92f, Palette.WoodLight, bevel: 0.04f).At(0, 0.74f, -0.75f),
        leftTray.At(-0.95f, 0.8f, -0.78f),
        rightTray.At(0.95f, 0.8f, -0.78f),
        Cylinder(0.13f, 0.14f, Palette.Coin, 6).NoUnderside().At(0.2f, 0.8f, -0.9f),
        Cylinder(0.13f, 0.06f, Palette.Coin, 6).NoUnderside().At(-0.08f, 0.8f, -0.95f),
        Block(3.1f, 0.04f, 2.7f, Palette.WoodDark).At(z: 0.2f),
        Tile(0.46f, 2.56f, Palette.Wood).Row(6, x: 0.5f).At(0, 0.05f, 0.2f),
        Block(0.12f, 0.7f, 1.8f, Palette.WoodLight).Grounded().At(1.38f, 0, 0.5f).MirrorX(),
        Block(0.15f, 2.95f, 0.15f, Palette.WoodDark).At(1.42f, 0, 0.6f).MirrorX(),
        Shelves(stripes).At(z: 1.2f),
        ItemModels.OpenSack(Palette.Orange).At(-0.98f, 0, 0.15f),
        Awning(stripes).At(0, 2.9f, 0.3f));

    private static Shape Shelves(Color wares) => Group(
        Block(2.9f, 3.1f, 0.1f, Palette.WoodLight).At(z: 0.25f),
        Repeat(2, shelf => Group(
                Box(2.7f, 0.08f, 0.45f, Palette.Wood),
                Repeat(4, i => Jar((i + shelf) % 2 == 0 ? wares : Palette.Coin).At(0.65f + i / 2 * 0.4f)
                    .Turn(yaw: i * 180)))
            .At(y: 0.5f + shelf * 0.7f)));

    private static Shape Jar(Color contents) =>
        Lathe(5, contents, (0.15f, 0), (0.15f, 0.3f)).Paint(Palette.Cream, face => face.Normal.Y > 0.9f).NoUnderside();

    private static Shape Tray(Color produce) => Block(0.8f, 0.14f, 0.6f, Palette.WoodDark)
        + Blob(0.16f, produce).NoUnderside().Row(3, x: 0.24f).Row(2, z: 0.25f).At(y: 0.2f).Speckle();

    private static Shape OnIce(FishModel fish) => Block(0.9f, 0.14f, 0.66f, Palette.Glass)
        + fish.Whole.Scale(0.33f / fish.Mouth.Z).Turn(yaw: 90).Turn(pitch: 70).Row(2, z: 0.32f).At(0.08f, 0.22f);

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
