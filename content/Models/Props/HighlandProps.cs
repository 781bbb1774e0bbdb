/*
 * Builds the highland scenery out of simple solids, joined with Group and coloured from the
 * palette and, where one is passed in, the biome. The methods keep no state between calls:
 * PropCatalogue hands them to Prop, which turns the returned Shape into a mesh and caches it per
 * biome. A Block stands on its base while a Box is centred, so their heights are reckoned
 * differently. Calls in a chain apply in order, so a Turn after an At swings the part round the
 * model's origin. Crag, Banner and Menhir also serve as parts of other models, where a change to
 * them shows too.
 */
namespace Tillhaven.Content;

/// <summary>The stone and timber of the cold north.</summary>
public static class HighlandProps
{
    private static readonly Color Moss = Color.Hex(0x7FA35A);

    /// <summary>
    /// Five courses of logs rise by 0.34 each, and the side logs lie 0.1 higher than the front and
    /// back ones so that they interlock at the corners. The chimney cap ends at 3.5 + 0.14 = 3.64,
    /// and the dark flue tile lies at 3.65 to stay clear of that surface.
    /// </summary>
    public static Shape Cabin(Biome biome) => Group(
        Repeat(5, i => Group(
                Rod(new Vector3(-1.85f, 0, 1.1f), new Vector3(1.85f, 0, 1.1f), 0.19f, Palette.Wood, 5).MirrorZ(),
                Rod(new Vector3(1.6f, 0.1f, -1.35f), new Vector3(1.6f, 0.1f, 1.35f), 0.19f, Palette.WoodDark, 5)
                    .MirrorX())
            .Shade(1 + Noise.Of(i) * 0.08f).At(y: 0.18f + i * 0.34f)),
        Extrude(2.3f, Palette.WoodLight, (-1.6f, 1.7f), (1.6f, 1.7f), (0, 3.15f)),
        Carpentry.Roof(2.9f, biome.Roof, (2.05f, 1.5f), (0, 3.3f)),
        Carpentry.BoardedDoor(0.7f, 1.42f, Palette.Red, Palette.Cream).At(-0.55f, 0, -1.3f),
        Block(1.05f, 0.12f, 0.42f, biome.Rock).Speckle().At(-0.55f, 0, -1.55f),
        Carpentry.Window(0.55f, 0.55f, Palette.Cream).At(0.7f, 1, -1.32f),
        Carpentry.Window(0.4f, 0.4f, Palette.Cream).At(0, 2.25f, -1.17f),
        Block(0.6f, 1.5f, 0.6f, biome.Rock).Taper(0.85f).Speckle().At(-1, 2.1f, 0.4f),
        Block(0.66f, 0.14f, 0.66f, biome.Rock.Shade(0.85f)).At(-1, 3.5f, 0.4f),
        Tile(0.3f, 0.3f, Palette.Ink).At(-1, 3.65f, 0.4f));

    /// <summary>
    /// The nave is shifted to x = 0.6 and so runs from -0.6 to 1.8, while the tower at x = -1.2
    /// runs from -1.8 to -0.6. They meet at x = -0.6, so widening either one means moving it as
    /// well.
    /// </summary>
    public static Shape Chapel(Biome biome) => Group(
        Extrude(2.4f, Palette.Cream, (-1.2f, 0), (1.2f, 0), (1.2f, 1.6f), (0, 2.8f), (-1.2f, 1.6f)).Grounded().At(0.6f),
        Carpentry.Roof(2.7f, biome.Roof, (1.45f, 1.42f), (0, 2.9f)).At(0.6f),
        Carpentry.BoardedDoor(0.6f, 1.15f, Palette.WoodDark, Palette.White).At(0.6f, 0, -1.23f),
        Disc(0.28f, Palette.Blue).Turn(pitch: -90).At(0.6f, 1.75f, -1.22f),
        Group(
            Block(1.2f, 3.3f, 1.2f, biome.Rock).Taper(0.9f).Grounded(),
            Panel(0.55f, 0.75f, Palette.Ink).At(0, 2.6f, -0.57f),
            Lathe(6, Palette.Coin, (0.22f, 0), (0.14f, 0.3f), (0, 0.42f)).At(0, 2.35f, -0.56f),
            Lathe(4, biome.Roof, (0.75f, 3.3f), (0.35f, 3.9f), (0, 5)).Speckle(0.06f)).At(-1.2f, 0, -0.5f));

    /// <summary>
    /// Each tower is four drums 0.8 high, which end at 3.2, where the cone begins. A drum narrows
    /// from 0.7 to 0.68 and the next starts at 0.7 again, which leaves a small ledge between
    /// courses.
    /// </summary>
    public static Shape Keep(Biome biome) => Group(
        Block(2.8f, 2.4f, 1.8f, biome.Rock).Grounded(),
        Block(0.36f, 0.35f, 0.3f, biome.Rock).Row(4, x: 0.62f).At(0, 2.4f, 0.75f).MirrorZ(),
        Tile(2.4f, 1.2f, biome.Rock.Shade(0.75f)).At(y: 2.41f),
        Extrude(0.12f, Palette.WoodDark, (-0.5f, 0), (0.5f, 0), (0.5f, 1.1f), (0, 1.5f), (-0.5f, 1.1f)).At(z: -0.9f),
        Cutout(Palette.Red, (-0.25f, 2.3f), (0.25f, 2.3f), (0.25f, 1.8f), (0, 1.6f), (-0.25f, 1.8f)).At(z: -0.92f),
        Group(
            Repeat(4, i => Skin(biome.Rock, Circle(8, 0.7f, i * 0.8f), Circle(8, 0.68f, i * 0.8f + 0.8f))
                .Speckle(0.07f, i)),
            Panel(0.18f, 0.5f, Palette.Ink).At(0, 2.2f, -0.71f),
            Cone(0.88f, 1.4f, biome.Roof).Speckle(0.06f).At(y: 3.2f),
            Banner().Scale(0.5f).At(y: 4.3f)).At(1.6f, 0, -0.3f).MirrorX());

    public static Shape Banner() => Group(
        Cylinder(0.06f, 2.5f, Palette.WoodDark, 4),
        Blob(0.11f, Palette.Coin).At(y: 2.55f),
        Cutout(Palette.Red, (0, 0), (1, 0), (0.7f, -0.3f), (1, -0.6f), (0, -0.6f)).TwoSided().Turn(pitch: 15)
            .At(y: 2.4f));

    /// <summary>
    /// The dark block stands for the tunnel: its front is at z = -1.1, and the posts reach -1.2 so
    /// that they frame it.
    /// </summary>
    public static Shape Mine(Biome biome) => Group(
        Crag(biome).Scale(0.85f, 0.7f, 0.6f).At(z: 0.4f),
        Block(1.3f, 1.5f, 1.2f, Palette.Ink).At(z: -0.5f),
        Block(0.25f, 1.55f, 1.3f, Palette.Wood).At(0.72f, 0, -0.55f).MirrorX(),
        Box(2, 0.26f, 0.42f, Palette.WoodLight).Row(3, z: 0.44f).Speckle().At(0, 1.62f, -0.6f),
        Block(1, 0.05f, 0.16f, Palette.WoodDark).Row(4, z: 0.4f).At(z: -1.85f),
        Block(0.07f, 0.1f, 1.6f, Palette.Steel).At(0.3f, 0, -1.8f).MirrorX(),
        Block(0.65f, 0.5f, 0.75f, Palette.Iron).Taper(1.2f).At(0, 0.12f, -1.6f),
        Blob(0.2f, Palette.Gem).At(z: 0.17f).Ring(3).Speckle(0.1f).At(0, 0.68f, -1.6f));

    /// <summary>Three peaks with snow on them.</summary>
    public static Shape Crag(Biome biome) => Group(
        Peak(biome, 1).Scale(1.7f, 4.6f, 1.6f).At(z: 0.3f),
        Peak(biome, 2).Scale(1.2f, 3, 1.2f).At(1.3f, 0, -0.4f),
        Peak(biome, 3).Scale(1.1f, 2.2f, 1.1f).At(-1.35f, 0, -0.5f));

    /// <summary>
    /// The moss goes on after the jitter and the flattening, so the test sees the normals of the
    /// finished stone. A limit of 0.8 takes in faces within about 37 degrees of level.
    /// </summary>
    public static Shape Menhir(Biome biome) => Lathe(5, biome.Rock, (0.36f, 0), (0.42f, 0.7f), (0.26f, 1.6f))
        .NoUnderside().Jitter(0.06f).Scale(1, 1, 0.7f).Speckle().Grounded().Paint(Moss, face => face.Normal.Y > 0.8f);

    /// <summary>
    /// Seven stones stand 47 degrees apart, from -141 to 141, which leaves a gap of 78 degrees
    /// towards -z as the way in. Before the noise, their height falls from 1 at the back to 0.58
    /// beside the gap. The lintel's yaw of 23 puts it midway between the stones at 0 and 47.
    /// </summary>
    public static Shape StoneCircle(Biome biome) => Group(
        Repeat(7, i => Menhir(biome).Scale(0.9f, 1 - Math.Abs(i - 3) * 0.14f + Noise.Of(i) * 0.1f, 1).At(z: 1.7f)
            .Turn(yaw: (i - 3) * 47)),
        Box(2, 0.32f, 0.55f, biome.Rock, bevel: 0.08f).At(0, 1.55f, 1.55f).Turn(yaw: 23),
        Cylinder(0.65f, 0.25f, biome.Rock, 7).NoUnderside().Speckle(),
        Cutout(Palette.Glass, Star(4, 0.45f, 0.16f)).Turn(pitch: 90).At(y: 0.26f));

    /// <summary>
    /// The squared term brings the upper stones closer together as they shrink: the heights are
    /// 0.15, 0.43, 0.67 and 0.87, so the steps are 0.28, 0.24 and 0.20.
    /// </summary>
    public static Shape Cairn(Biome biome) => Repeat(4, i =>
        Blob(0.46f - i * 0.09f, biome.Rock).Scale(1, 0.55f, 1).Turn(yaw: i * 40).Shade(0.9f + i * 0.07f)
            .At(Noise.Of(i) * 0.05f, 0.15f + i * 0.3f - i * i * 0.02f));

    /// <summary>
    /// The front of the prism is at z = -0.9, so the dark opening sits at -0.91. Each front pole
    /// passes x = 0 at y = 1.45, so the mirrored pair crosses just where the ridge pole lies.
    /// </summary>
    public static Shape Tent() => Group(
        Extrude(1.8f, Palette.Teal, (-1, 0), (1, 0), (0, 1.45f)).Grounded()
            .Paint(Palette.Cream, face => face.Normal.Z < -0.9f),
        Cutout(Palette.Ink, (-0.42f, 0), (0.42f, 0), (0, 1.1f)).At(z: -0.91f),
        Box(0.1f, 0.1f, 2, Palette.Wood).At(y: 1.45f),
        Beam((-0.9f, 0.1f), (0.2f, 1.75f), 0.09f, 0.09f, Palette.Wood).At(z: -0.95f).MirrorX());

    public static Shape Campfire(Biome biome) => Group(
        Disc(0.5f, Palette.Ink.Shade(1.5f)).At(y: 0.03f),
        Repeat(7, i => Undergrowth.Stone(0.16f, biome.Rock, i).At(z: 0.52f).Turn(yaw: i * 51)),
        Rod(new Vector3(0, 0.05f, 0.42f), new Vector3(0, 0.3f, 0), 0.07f, Palette.WoodDark).Ring(4),
        Repeat(3, i => Lathe(4, Palette.Red, (0.08f, 0.1f), (0.2f, 0.3f), (0, 0.9f - i * 0.15f))
            .FadeUp(Palette.Yellow).Shade(1.25f).At(z: 0.09f).Turn(yaw: i * 120)));

    /// <summary>
    /// Scaling comes before the move, so all three stand 0.4 from the middle whatever their size.
    /// </summary>
    public static Shape Toadstools() => Repeat(3, i => Group(
            Cylinder(0.14f, 0.55f, Palette.Cream, 5).NoUnderside(),
            Dome(0.48f, Palette.Red, 7, 2).NoUnderside().Scale(1, 0.65f, 1).At(y: 0.5f),
            Blob(0.08f, Palette.White).NoUnderside().At(0, 0.7f, 0.25f).Ring(3))
        .Scale(1.15f - i * 0.28f).At(z: 0.4f).Turn(yaw: i * 130));

    /// <summary>
    /// Made one unit high, for Crag to stretch. The snow is painted before that, so its line stays
    /// at 0.63 of the height: about 2.9 on the peak of 4.6. The seed varies jitter, yaw and
    /// speckle, so that the three peaks differ.
    /// </summary>
    private static Shape Peak(Biome biome, int seed) =>
        Lathe(7, biome.Rock, (1, -0.05f), (0.82f, 0.25f), (0.55f, 0.52f), (0.33f, 0.76f), (0, 1)).NoUnderside()
            .Jitter(0.07f, seed).Turn(yaw: seed * 40).Grounded(0.72f)
            .Paint(Palette.White, face => face.Center.Y > 0.63f).Speckle(0.04f, seed);
}
