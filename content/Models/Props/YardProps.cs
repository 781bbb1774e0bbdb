/*
 * Assembles yard furniture from boards, blocks and turned profiles, in fixed palette colours or
 * those of a biome. The methods are independent and stateless, and their parts fit only through
 * matching numbers, so a changed height or width usually means changing its neighbours too. Fronts
 * face -z, as the mailbox slot and the signpost's arrows show.
 */
namespace Tillhaven.Content;

/// <summary>What borders and furnishes a yard. Fences and walls run along x, two units to a piece.</summary>
public static class YardProps
{
    public static Shape Fence() => Group(
        Carpentry.Post(0.2f, 0.95f, Palette.Wood).Row(2, x: 1.3f).Grounded(),
        Beam((-1, 0.66f), (1, 0.69f), 0.15f, 0.08f, Palette.WoodLight).At(z: -0.1f),
        Beam((-1, 0.35f), (1, 0.32f), 0.15f, 0.08f, Palette.WoodLight).At(z: -0.1f)).NoUnderside();

    /// <summary>
    /// Pickets stand at x = -0.8 to 0.8, which leaves 0.2 free at each end, so the spacing of 0.4
    /// carries on into the next piece.
    /// </summary>
    public static Shape PicketFence() => Group(
        Extrude(0.06f, Palette.White, (-0.11f, 0), (0.11f, 0), (0.11f, 0.68f), (0, 0.84f), (-0.11f, 0.68f))
            .Row(5, x: 0.4f),
        Box(2, 0.12f, 0.06f, Palette.White.Shade(0.88f)).At(0, 0.42f, 0.06f)).NoUnderside();

    /// <summary>
    /// Three stones below and four above stagger the joints: x = -0.33 and 0.33 against -0.49, 0
    /// and 0.49. The upper course starts at 0.34, sunk 0.02 into the lower one, so no slit opens
    /// between them.
    /// </summary>
    public static Shape StoneWall(Biome biome) => Group(
            Block(0.64f, 0.36f, 0.5f, biome.Rock).Taper(0.92f).Row(3, x: 0.66f).Shade(0.88f),
            Block(0.47f, 0.26f, 0.42f, biome.Rock).Taper(0.82f).Row(4, x: 0.49f).At(y: 0.34f))
        .Jitter(0.03f).Speckle(0.03f);

    /// <summary>A gate that stands open.</summary>
    public static Shape Gate() => Group(
        Carpentry.Post(0.24f, 1.25f, Palette.Wood).Row(2, x: 1.9f).Grounded(),
        Group(
                Box(0.85f, 0.13f, 0.07f, Palette.White).Row(2, y: 0.5f),
                Box(0.12f, 0.75f, 0.09f, Palette.White).At(-0.38f),
                Beam((-0.38f, -0.25f), (0.4f, 0.25f), 0.1f, 0.05f, Palette.White))
            .At(-0.45f, 0.6f).Turn(yaw: 65).At(0.9f).MirrorX());

    /// <summary>
    /// The heights must meet: the post ends at 1.85, where the lantern starts, and the lantern's
    /// 0.42 brings it to 2.27, where the cap begins.
    /// </summary>
    public static Shape Lamp() => Group(
        Lathe(6, Palette.Iron, (0.2f, 0), (0.17f, 0.2f), (0.07f, 0.35f), (0.06f, 1.75f), (0.17f, 1.85f)).NoUnderside(),
        Block(0.3f, 0.42f, 0.3f, Palette.Coin).Taper(1.35f).FadeUp(Palette.Cream).At(y: 1.85f),
        Lathe(4, Palette.Iron, (0.33f, 2.27f), (0.08f, 2.48f), (0, 2.65f)));

    public static Shape Bench() => Group(
        Box(1.6f, 0.07f, 0.24f, Palette.WoodLight).Row(2, z: 0.28f).At(y: 0.42f),
        Box(1.6f, 0.18f, 0.07f, Palette.WoodLight).Row(2, y: 0.23f).Turn(pitch: 12).At(0, 0.76f, 0.29f),
        Group(Block(0.1f, 0.39f, 0.46f, Palette.WoodDark), Block(0.1f, 0.92f, 0.1f, Palette.WoodDark).At(z: 0.37f))
            .At(0.6f).MirrorX()).NoUnderside();

    /// <summary>
    /// The box is 0.6 deep, so its front lies at z = -0.3 and the slot sits 0.01 before it to stay
    /// visible.
    /// </summary>
    public static Shape Mailbox(Biome biome) => Group(
        Block(0.13f, 0.9f, 0.13f, Palette.Wood),
        Extrude(0.6f, biome.Roof, (-0.21f, 0), (0.21f, 0), (0.21f, 0.24f), (0.1f, 0.38f), (-0.1f, 0.38f),
            (-0.21f, 0.24f))
            .Paint(Palette.White, face => face.Normal.Z < -0.9f).At(y: 0.9f),
        Panel(0.22f, 0.05f, Palette.Ink).At(0, 1.1f, -0.31f),
        Extrude(0.03f, Palette.Red, (0, 0), (0.05f, 0), (0.05f, 0.3f), (0.24f, 0.3f), (0.24f, 0.46f), (0, 0.46f))
            .At(0.21f, 1.05f));

    public static Shape Signpost()
    {
        var arrow = Extrude(0.07f, Palette.WoodLight, (-0.35f, -0.14f), (0.45f, -0.14f), (0.65f, 0), (0.45f, 0.14f),
            (-0.35f, 0.14f));
        // The outline is the same above and below its middle line, so the second arrow can be
        // rolled almost right over to point the other way without looking upside down.
        return Group(
            Carpentry.Post(0.16f, 1.7f, Palette.WoodDark),
            arrow.Turn(roll: 6).At(0, 1.32f, -0.1f),
            arrow.Shade(0.9f).Turn(roll: 175).At(0, 0.92f, -0.1f));
    }

    /// <summary>
    /// The water's radius of 0.6 is wider than the shaft, about 0.57 at that height, so its rim is
    /// hidden in the stone. The rope starts at 1, inside the bucket, and its 0.4 reaches the axle
    /// at 1.4.
    /// </summary>
    public static Shape Well(Biome biome) => Group(
        Skin(biome.Rock, Circle(9, 0.8f), Circle(9, 0.78f, 0.3f), Circle(9, 0.85f, 0.55f), Circle(9, 0.8f, 0.68f),
            Circle(9, 0.58f, 0.68f), Circle(9, 0.56f, 0.4f)).Speckle(0.07f).Grounded(),
        Disc(0.6f, biome.DeepWater, 9).At(y: 0.48f),
        Block(0.14f, 1.6f, 0.14f, Palette.WoodDark).At(0.7f, 0.6f).MirrorX(),
        Rod(new Vector3(-0.9f, 1.4f, 0), new Vector3(0.9f, 1.4f, 0), 0.07f, Palette.Wood, 5),
        Cylinder(0.025f, 0.4f, Palette.Cream, 3).At(y: 1),
        Lathe(6, Palette.Wood, (0.13f, 0.78f), (0.18f, 1.04f)),
        Carpentry.Roof(1.7f, biome.Roof, (0.6f, 2), (0, 2.42f)).Turn(yaw: 90));

    /// <summary>
    /// The soil lies 0.01 above the top of the block, since surfaces at one height would flicker.
    /// The plants zigzag between z = -0.16 and 0.16, and the biome needs at least one flower
    /// colour, as a remainder by zero throws.
    /// </summary>
    public static Shape FlowerBed(Biome biome) => Group(
        Block(1.7f, 0.26f, 0.8f, Palette.Wood).Grounded(),
        Tile(1.52f, 0.62f, biome.WetSoil).At(y: 0.27f),
        Repeat(8, i => Group(
                Leaf(0.3f, 0.18f, Palette.Leaf, 35, 30).Ring(3).Turn(yaw: i * 50),
                Undergrowth.Blossom(0.17f, biome.Flowers[i % biome.Flowers.Count]).Turn(pitch: -20)
                    .At(y: 0.26f + Noise.Of(i) * 0.05f))
            .At(i * 0.18f - 0.63f, 0.27f, i % 2 * 0.32f - 0.16f)));

    /// <summary>
    /// Each stone is turned before it is stretched, so the corners differ while the long side stays
    /// along x, across the path.
    /// </summary>
    public static Shape SteppingStones(Biome biome) => Repeat(3, i =>
        Lathe(6, biome.Rock, (0.34f, 0), (0.28f, 0.06f)).NoUnderside().Turn(yaw: i * 25).Scale(1.15f, 1, 0.85f)
            .Shade(1.1f + Noise.Of(i) * 0.05f).At(Noise.Of(i, 1) * 0.12f, 0, (i - 1) * 0.67f));
}
