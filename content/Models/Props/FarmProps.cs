/*
 * Builds farm props as shapes, not meshes, and caches none of them: each call composes a new one
 * that the caller can still place or combine. Most stand on the ground at y 0 with their front
 * towards negative z. Thin details are set slightly proud of the surface behind them, so a changed
 * body size must be carried over to them.
 */
namespace Tillhaven.Content;

/// <summary>The stores and gear that lie about a working farm.</summary>
public static class FarmProps
{
    /// <summary>
    /// The straps are 0.015 taller and 0.025 deeper than the bale, which is what makes them visible
    /// on its surface.
    /// </summary>
    public static Shape HayBale() => Group(
        Block(1.1f, 0.6f, 0.72f, Palette.Straw, bevel: 0.1f).Speckle(0.05f).Grounded(0.85f),
        Block(0.07f, 0.615f, 0.745f, Palette.WoodDark).Taper(1, 0.9f).Row(2, x: 0.5f));

    /// <summary>
    /// Each layer starts at 0.42 above the last, just under the shoulder at 0.45, so no gap shows.
    /// The top layer ends at 1.64, which buries the foot of the pole at 1.5.
    /// </summary>
    public static Shape Haystack() => Group(
        Repeat(3, i => Lathe(9, Palette.Straw, (0.92f - i * 0.17f, 0), (0.74f - i * 0.2f, 0.45f), (0, 0.8f))
            .NoUnderside().FadeUp(Color.Hex(0xFFE488)).Jitter(0.04f, i).Turn(yaw: i * 20).At(y: i * 0.42f)).Speckle(),
        Cylinder(0.05f, 0.45f, Palette.WoodDark, 4).At(y: 1.5f));

    /// <summary>
    /// The head, face and hat are tilted as one group before being raised, so they nod about the
    /// head's centre. The hat band is the ring of faces between profile heights 0.24 and 0.33;
    /// moving those points means changing the paint range too.
    /// </summary>
    public static Shape Scarecrow() => Group(
        Block(0.1f, 1, 0.1f, Palette.WoodDark),
        Block(0.62f, 0.68f, 0.32f, Palette.Blue).Taper(0.75f, 0.9f).At(y: 0.72f),
        Box(1.3f, 0.22f, 0.22f, Palette.Blue).At(y: 1.27f),
        Panel(0.17f, 0.17f, Palette.Red).Turn(roll: 12).At(0.1f, 0.92f, -0.17f),
        Spike(0.07f, 0.28f, Palette.Straw).Turn(pitch: 25).Ring(3).Turn(roll: -90).At(0.62f, 1.27f).MirrorX(),
        Spike(0.08f, 0.28f, Palette.Straw).Turn(roll: 180).Row(4, x: 0.15f).At(0, 0.74f, -0.06f),
        Group(
                Sphere(0.29f, Palette.Burlap, 7, 4),
                Panel(0.07f, 0.08f, Palette.Ink).At(0.1f, 0.04f, -0.28f).MirrorX(),
                Spike(0.05f, 0.18f, Palette.Orange).Turn(pitch: -90).At(0, -0.04f, -0.25f),
                Lathe(7, Palette.Wood, (0.44f, 0.17f), (0.24f, 0.24f), (0.21f, 0.33f), (0, 0.66f))
                    .Paint(Palette.Red, face => face.Center.Y is > 0.24f and < 0.33f))
            .Turn(pitch: 22, roll: 8).At(y: 1.66f));

    /// <summary>
    /// The shafts reach 1.6 on one side while the bed ends at 0.8 on the other, so the whole cart
    /// is shifted by -0.35 to sit roughly centred. The load alternates in colour and between z -0.2
    /// and 0.2.
    /// </summary>
    public static Shape Cart() => Group(
        Box(1.5f, 0.1f, 1, Palette.Wood).At(y: 0.5f),
        Box(1.6f, 0.16f, 0.07f, Palette.WoodLight).Row(2, y: 0.2f).At(0, 0.74f, 0.5f).MirrorZ(),
        Box(0.07f, 0.36f, 1, Palette.Wood).At(0.74f, 0.72f).MirrorX(),
        Beam((0.6f, 0.48f), (1.6f, 0.3f), 0.08f, 0.08f, Palette.WoodDark).At(z: 0.38f).MirrorZ(),
        Block(0.08f, 0.46f, 0.08f, Palette.WoodDark).At(0.65f),
        Wheel().At(-0.15f, 0.45f, 0.62f).MirrorZ(),
        Repeat(5, i => Blob(0.27f, i % 2 == 0 ? Palette.Orange : Palette.LeafLight).NoUnderside()
            .At(i * 0.23f - 0.46f, 0.82f, i % 2 * 0.4f - 0.2f))).At(-0.35f);

    /// <summary>
    /// The face panels stand 0.005 outside the block, on four sides and on top.
    /// </summary>
    public static Shape Crate() => Group(
        Block(0.8f, 0.76f, 0.8f, Palette.WoodLight),
        CrateFace().At(0, 0.38f, -0.405f).Ring(4),
        CrateFace().Turn(pitch: 90).At(y: 0.765f));

    /// <summary>
    /// The profile has points exactly at the edges of both hoops. The faces between them are
    /// centred at 0.24 and 0.64, inside the painted ranges, while the staves' centres at 0.1, 0.44
    /// and 0.79 fall outside.
    /// </summary>
    public static Shape Barrel() => Group(
        Lathe(8, Palette.Wood, (0.32f, 0), (0.38f, 0.2f), (0.395f, 0.28f), (0.4f, 0.6f), (0.385f, 0.68f), (0.32f, 0.9f))
            .NoUnderside().Paint(Palette.Iron, face => face.Center.Y is > 0.2f and < 0.28f or > 0.6f and < 0.68f),
        Disc(0.26f, Palette.WoodLight).At(y: 0.91f)).Speckle(0.03f);

    public static Shape Sacks() =>
        ItemModels.TiedSack().Turn(roll: 6).At(-0.3f, 0, 0.08f)
            + ItemModels.OpenSack(Palette.Grain).At(0.32f, 0, -0.08f);

    public static Shape Trough(Biome biome) => Group(
        Block(1.4f, 0.36f, 0.5f, Palette.Wood).Taper(1.12f, 1.35f).At(y: 0.1f),
        Tile(1.38f, 0.5f, biome.ShallowWater).At(y: 0.47f),
        Block(0.14f, 0.54f, 0.72f, Palette.WoodDark).At(0.74f).MirrorX());

    public static Shape Logs()
    {
        // The sawn end is a paler disc 0.01 beyond the wood, on one end only.
        var log = Cylinder(0.22f, 1.2f, Palette.WoodDark, 6).Speckle(0.06f)
            + Disc(0.17f, Palette.Burlap, 6).At(y: 1.21f);
        // Centred on its length first, so that the turn leaves the log balanced about the origin,
        // with its sawn end to the front.
        var lying = log.At(y: -0.6f).Turn(pitch: -90);
        // Rows of three, two and one. The spacing of 0.43 is just under the log's width of 0.44,
        // so neighbours touch, and centred rows let each upper log rest between two lower ones.
        return Repeat(3, i => lying.Row(3 - i, x: 0.43f).At(0, 0.2f + i * 0.36f, i % 2 * 0.06f)).NoUnderside();
    }

    /// <summary>A straw hive on a stool.</summary>
    public static Shape Beehive() => Group(
        Block(0.12f, 0.4f, 0.12f, Palette.WoodDark).At(0.33f, 0, 0.33f).Ring(4),
        Box(1, 0.1f, 1, Palette.Wood).At(y: 0.44f),
        Repeat(4, i =>
        {
            // The square makes the hive round off towards the top: 0.47, 0.444, 0.366, then 0.236.
            // The rings are 0.24 high but only 0.22 apart, so they overlap.
            float radius = 0.47f - i * i * 0.026f;
            return Lathe(8, Palette.Coin.Shade(0.85f), (radius - 0.06f, 0), (radius, 0.11f), (radius - 0.1f, 0.24f))
                .NoUnderside().FadeUp(Palette.Yellow).At(y: 0.49f + i * 0.22f);
        }),
        Disc(0.12f, Palette.Ink, 6).Turn(pitch: -90).At(0, 0.66f, -0.445f));

    /// <summary>
    /// Three bars across the full width, 60 degrees apart, make six spokes. The wheel is built
    /// lying flat and then stood up.
    /// </summary>
    private static Shape Wheel() => Group(
        Torus(0.39f, 0.07f, Palette.Red, 10),
        Repeat(3, i => Box(0.76f, 0.05f, 0.06f, Palette.Cream).Turn(yaw: i * 60))).Turn(pitch: 90);

    // The two sunken triangles that leave a frame and a brace standing on a crate's face.
    private static Shape CrateFace() =>
        Repeat(2, i => Cutout(Palette.Wood, (-0.29f, -0.27f), (0.2f, -0.27f), (-0.29f, 0.19f)).Turn(roll: i * 180));
}
