/*
 * Builds the scenery of the warm south, from huts and beach things to a temple and a volcano, each
 * as one Shape that PropCatalogue registers. The methods hold no state, and those that take a
 * biome draw on it for sand, rock, flowers or leaves. Most repeated parts get their place, size
 * and colour from the index i, which starts at 0. Hut is also used by the stilt hut in WaterProps,
 * and Sandcastle borrows the highland banner.
 */
namespace Tillhaven.Content;

/// <summary>Thatch, old stone and holiday things, for the warm south.</summary>
public static class TropicalProps
{
    private static readonly Color Basalt = Color.Hex(0x6B5560);

    /// <summary>
    /// The three tiers of thatch start at 1.5, 2.05 and 2.6 and are 0.8 high, so each reaches 0.25
    /// into the next and no gap shows. A yaw of 18 degrees is half of one of the ten sides, which
    /// staggers the edges.
    /// </summary>
    public static Shape Hut() => Group(
        Cylinder(1.25f, 1.6f, Palette.WoodLight, 12).NoUnderside().Speckle(0.09f).Grounded(),
        Carpentry.BoardedDoor(0.6f, 1.05f, Palette.Teal, Palette.WoodDark).At(z: -1.22f),
        Repeat(3, i => Lathe(10, Palette.Straw.Shade(0.85f), (1.6f - i * 0.45f, 0), (0.85f - i * 0.4f, 0.8f))
            .NoUnderside().FadeUp(Color.Hex(0xFFE488)).Jitter(0.05f, i).Turn(yaw: i * 18).At(y: 1.5f + i * 0.55f))
            .Speckle(0.05f),
        Spike(0.08f, 0.6f, Palette.WoodDark).Turn(pitch: 20).Ring(3).At(y: 3.25f));

    public static Shape Totem() => Group(
        Repeat(2, i => Group(
                Block(0.7f, 0.85f, 0.6f, i == 0 ? Palette.Wood : Palette.Teal, bevel: 0.08f),
                Group(Panel(0.22f, 0.2f, Palette.White), Panel(0.09f, 0.11f, Palette.Ink).At(z: -0.01f))
                    .At(0.16f, 0.6f, -0.31f).MirrorX(),
                Block(0.13f, 0.22f, 0.16f, Palette.Orange).At(0, 0.35f, -0.34f),
                Panel(0.44f, 0.15f, i == 0 ? Palette.White : Palette.Red).At(0, 0.2f, -0.31f))
            .At(y: i * 0.85f)),
        Repeat(5, i => Extrude(0.08f, i % 2 == 0 ? Palette.Red : Palette.Yellow, (0, 0), (0.15f, 0.5f), (0, 0.8f),
            (-0.15f, 0.5f)).Turn(roll: (i - 2) * 28).At(y: 1.55f)));

    /// <summary>
    /// The dark paint lands on the flat top of the straw, the one part whose normal points almost
    /// straight up. The flame starts at that height, 1.75.
    /// </summary>
    public static Shape Torch() => Group(
        Cylinder(0.07f, 1.5f, Palette.Wood, 4).NoUnderside(),
        Lathe(5, Palette.Straw, (0.08f, 1.35f), (0.2f, 1.75f)).Paint(Palette.Ink, face => face.Normal.Y > 0.9f),
        Lathe(4, Palette.Red, (0.08f, 1.75f), (0.17f, 1.92f), (0, 2.35f)).FadeUp(Palette.Yellow).Shade(1.25f));

    /// <summary>
    /// Each of the ten panels spans 36 degrees. In 378, the 360 keeps the sum positive for negative
    /// angles, so that the cast rounds down, and the 18 puts panel centres in mid-step: yaw 0 gives
    /// 10.5, hence 10 and red, and yaw 36 gives 11.5, hence 11 and white. Painting must come before
    /// the tilt, which would shift the angles. Pole and canopy share the same tilt and move, and so
    /// stay joined.
    /// </summary>
    public static Shape Parasol() => Group(
        Cylinder(0.05f, 1.9f, Palette.White, 4).Turn(pitch: 10).At(z: 0.3f),
        Lathe(10, Palette.White, (1.05f, 1.6f), (0.65f, 1.9f), (0, 2.05f))
            .Paint(Palette.Red, face => (int)((face.Center.Yaw() + 378) / 36) % 2 == 0)
            .Turn(pitch: 10).At(z: 0.3f),
        Repeat(5, i => Tile(0.7f, 0.28f, i % 2 == 0 ? Palette.Blue : Palette.White).At(0, 0.04f, i * 0.28f))
            .Turn(yaw: 15).At(-0.2f, 0, -1));

    public static Shape Sandcastle(Biome biome) => Group(
        Block(0.85f, 0.35f, 0.85f, Palette.Burlap).Grounded(),
        Lathe(5, Palette.Burlap, (0.22f, 0), (0.16f, 0.55f), (0, 0.75f)).NoUnderside().At(0.42f, 0, 0.42f).Ring(4),
        Lathe(6, Palette.Burlap, (0.28f, 0.3f), (0.2f, 0.9f)).FadeUp(biome.Sand),
        HighlandProps.Banner().Scale(0.3f).At(y: 0.7f),
        Lathe(6, Palette.Blue, (0.14f, 0), (0.2f, 0.32f)).NoUnderside().At(0.85f, 0, -0.4f));

    /// <summary>
    /// The outer boards take flower colours 0 and 2, so a biome needs at least three.
    /// </summary>
    public static Shape Surfboards(Biome biome) => Repeat(3, i => Group(
            Extrude(0.08f, i == 1 ? Palette.Blue : biome.Flowers[i], (-0.16f, 0), (0.16f, 0), (0.26f, 0.8f),
                (0.18f, 1.45f), (0, 1.8f), (-0.18f, 1.45f), (-0.26f, 0.8f)),
            Panel(0.09f, 1.6f, Palette.White).At(0, 0.8f, -0.05f))
        .Turn(pitch: 14, roll: (1 - i) * 8).At((i - 1) * 0.52f));

    /// <summary>
    /// The straps are 0.01 higher and 0.03 deeper than the chest, so that they stand out from its
    /// faces.
    /// </summary>
    public static Shape Treasure() => Group(
        Block(1.1f, 0.55f, 0.7f, Palette.WoodDark).Grounded(),
        Box(1.1f, 0.7f, 0.2f, Palette.Wood, bevel: 0.06f).Turn(pitch: 22).At(0, 0.85f, 0.5f),
        Block(0.12f, 0.56f, 0.73f, Palette.Coin).Row(2, x: 0.75f),
        Dome(0.45f, Palette.Coin, 7, 2).Scale(1.1f, 0.55f, 0.7f).Speckle(0.1f).At(y: 0.55f),
        Blob(0.13f, Palette.Gem).At(0.15f, 0.8f, -0.05f),
        Repeat(6, i => Disc(0.12f, Palette.Coin, 6).At(Noise.Of(i) * 0.7f, 0.04f, Noise.Of(i, 1) * 0.2f - 0.65f)));

    /// <summary>
    /// Four tiers of 0.6 and eight steps of 0.3 both come to 2.4, the height at which the shrine
    /// stands. Two steps go back 0.32 while a tier goes back 0.3, so the stairs keep to the slope.
    /// The bushes sit on the first two ledges, at 0.6 and 1.2.
    /// </summary>
    public static Shape Temple(Biome biome) => Group(
        Repeat(4, i => Block(4.4f - i * 0.85f, 0.6f, 3.4f - i * 0.6f, biome.Rock, bevel: 0.07f).Grounded(0.75f)
            .Speckle(0.04f, i).At(y: i * 0.6f)),
        Repeat(8, i => Block(1, 0.3f, 0.6f, biome.Sand).Grounded(0.8f).At(0, i * 0.3f, i * 0.16f - 1.75f)),
        Block(1.3f, 0.95f, 1, biome.Rock).At(0, 2.4f, 0.15f),
        Panel(0.5f, 0.7f, Palette.Ink).At(0, 2.75f, -0.36f),
        Block(1.6f, 0.25f, 1.3f, Palette.Teal).Taper(0.8f).At(0, 3.35f, 0.15f),
        Extrude(0.1f, Palette.Coin, Star(8, 0.45f, 0.3f)).Turn(pitch: 20).At(0, 4, 0.15f),
        WildProps.Bush(biome).Scale(0.7f).At(-1.5f, 0.6f, -1.3f),
        WildProps.Bush(biome).Scale(0.55f).At(1.2f, 1.2f, -1.05f));

    /// <summary>
    /// The rings climb to y = 4 and then turn inwards and down to 3.7, which forms the crater.
    /// There the wall is about 0.8 from the centre at the lava's height, so a disc of 0.88 cuts
    /// into it and leaves no gap. The lava streams are turned by -55, 0 and 55 degrees to keep them
    /// on the front.
    /// </summary>
    public static Shape Volcano(Biome biome) => Group(
        Cone(3.4f, 0.6f, biome.Sand, 12).NoUnderside().Jitter(0.08f),
        Skin(Basalt, Circle(11, 2.9f), Circle(11, 2.3f, 0.9f), Circle(11, 1.6f, 2.1f), Circle(11, 1.15f, 3.3f),
                Circle(11, 0.95f, 4), Circle(11, 0.7f, 3.7f)).Jitter(0.12f)
            .Paint(biome.Grass.Shade(0.8f), face => face.Center.Y < 0.9f).Speckle(0.06f),
        Disc(0.88f, Palette.Orange.Shade(1.2f), 11).At(y: 3.82f),
        Repeat(3, i => Tube(4, Palette.Red, (0, 3.9f, -0.85f, 0.22f), (0.1f, 3.3f, -1.12f, 0.2f),
                (-0.1f, 2.1f + i % 2 * 0.5f, i % 2 * 0.2f - 1.6f, 0.14f))
            .FadeUp(Palette.Yellow).Turn(yaw: (i - 1) * 55)),
        Repeat(3, i => Blob(0.35f + i * 0.13f, Palette.White).At(i * 0.35f, 4.6f + i * 0.55f, 0.3f)));

    public static Shape Driftwood(Biome biome) => Group(
        Tube(5, Palette.Burlap.Shade(0.85f), (-0.7f, 0.12f, 0.1f, 0.16f), (0, 0.14f, 0.25f, 0.14f),
            (0.65f, 0.3f, 0.1f, 0.07f)).Speckle(),
        Blob(0.2f, Palette.WoodDark).Row(2, x: 0.38f).At(-0.25f, 0.16f, -0.2f),
        Lathe(6, biome.Flowers[^1], (0.16f, 0), (0.24f, 0.15f), (0, 0.6f)).FadeUp(Palette.White).Turn(roll: -75)
            .At(0.3f, 0.18f, -0.35f));

    /// <summary>
    /// The colour index wraps round, so a biome with fewer than three flowers repeats them, but it
    /// must have at least one.
    /// </summary>
    public static Shape Hibiscus(Biome biome) => Group(
        Leaf(1.1f, 0.5f, biome.Foliage, rise: 35, droop: 60, joints: 2).FadeUp(biome.FoliageTips).Ring(7),
        Repeat(3, i => Undergrowth.Blossom(0.27f, biome.Flowers[i % biome.Flowers.Count]).Turn(pitch: 15)
            .At(0, 0.55f + i * 0.06f, 0.3f).Turn(yaw: i * 120)));
}
