/*
 * Builds village and garden props as fresh shapes on each call, leaving placement and meshing to
 * the caller. Some take their roof or water colours from a biome, while the cloth colours come
 * from a shared palette that several props index by position. Many pieces are moved so that a
 * hinge or centre lies on the origin, turned, and only then put in place, so the order of the
 * calls in a chain matters.
 */
namespace Tillhaven.Content;

/// <summary>The comforts of a village that has been lived in for a long time.</summary>
public static class GardenProps
{
    /// <summary>
    /// The order matters: the greenhouse uses the first two for its flowers, and the washing line
    /// starts at the third.
    /// </summary>
    private static readonly Color[] Cloths = [Palette.Red, Palette.Yellow, Palette.Blue, Palette.White];

    /// <summary>
    /// The pool's disc is a little wider than the inner wall at its height, so its edge is hidden
    /// in the stone. Each jet climbs from the upper bowl, clears its rim of 0.6 and falls to the
    /// pool's level at 0.82, thinning from 0.09 to 0.04 on the way.
    /// </summary>
    public static Shape Fountain(Biome biome) => Group(
        Skin(Palette.Cream, Circle(10, 1.15f), Circle(10, 1.2f, 0.45f), Circle(10, 0.98f, 0.45f),
            Circle(10, 0.95f, 0.3f)).Speckle().Grounded(),
        Disc(1, biome.ShallowWater, 10).At(y: 0.33f),
        Lathe(8, Palette.Cream, (0.3f, 0.3f), (0.16f, 0.8f), (0.6f, 1.1f), (0.6f, 1.2f)).Grounded(),
        Disc(0.5f, biome.ShallowWater).At(y: 1.21f),
        Tube(3, Palette.Glass, (0, 1.2f, 0, 0.09f), (0, 1.85f, 0.15f, 0.08f), (0, 1.75f, 0.5f, 0.07f),
            (0, 1.2f, 0.75f, 0.06f), (0, 0.33f, 0.82f, 0.04f)).FadeUp(Palette.White).Ring(5));

    /// <summary>
    /// Rails fill five of the six sides, at yaws from -120 to 120; the missing one, at 180, leaves
    /// the entrance on the negative z side. The posts stand 1.3 out and are turned 30 degrees to
    /// the corners, which puts the sides between them about 1.13 from the centre, where the rails
    /// are.
    /// </summary>
    public static Shape Gazebo(Biome biome) => Group(
        Cylinder(1.5f, 0.25f, Palette.WoodLight, 6).NoUnderside(),
        Block(0.14f, 2.1f, 0.14f, Palette.White).At(z: 1.3f).Ring(6).Turn(yaw: 30),
        Repeat(5, i => Box(1.3f, 0.1f, 0.07f, Palette.White).Row(2, y: 0.3f).At(0, 0.7f, 1.13f)
            .Turn(yaw: i * 60 - 120)),
        Lathe(6, Palette.White, (1.6f, 2), (1.62f, 2.18f)),
        Lathe(6, biome.Roof, (1.7f, 2.18f), (0.8f, 2.65f), (0.25f, 3.2f), (0, 3.3f)).NoUnderside().Speckle(0.06f),
        Blob(0.16f, Palette.Coin).At(y: 3.4f));

    /// <summary>
    /// The glass and its frames are built with the ridge along z, then turned together by 90
    /// degrees to run along the base's longer side. Five frames 0.75 apart span the glass's length
    /// of 3 from end to end.
    /// </summary>
    public static Shape Greenhouse() => Group(
        Block(3.1f, 0.45f, 2.1f, Palette.Red.Shade(0.9f)).Grounded(),
        Group(
            Extrude(3, Palette.Glass.Shade(0.85f), (-1, 0.4f), (1, 0.4f), (1, 1.5f), (0, 2.3f), (-1, 1.5f))
                .FadeUp(Palette.Glass).Speckle(),
            Group(
                Beam((1, 0.4f), (1, 1.52f), 0.1f, 0.1f, Palette.White),
                Beam((1.04f, 1.48f), (0, 2.33f), 0.1f, 0.1f, Palette.White)).MirrorX().Row(5, z: 0.75f),
            Box(0.12f, 0.12f, 3.1f, Palette.White).At(1, 1.5f).MirrorX(),
            Box(0.14f, 0.14f, 3.2f, Palette.White).At(y: 2.33f)).Turn(yaw: 90),
        Repeat(4, i => Group(Blob(0.28f, Palette.Leaf), Blob(0.1f, Cloths[i % 2]).At(0.05f, 0.15f, -0.22f))
            .At(i * 0.75f - 1.12f, 0.7f, -0.92f)));

    public static Shape Dovecote(Biome biome) => Group(
        Block(0.18f, 1.7f, 0.18f, Palette.WoodDark),
        Cylinder(0.62f, 0.08f, Palette.WoodLight, 6).At(y: 1.65f),
        Cylinder(0.45f, 0.75f, Palette.White, 6).At(y: 1.7f),
        Disc(0.13f, Palette.Ink, 6).Turn(pitch: -90).At(0, 1.98f, -0.46f).Ring(6),
        Cone(0.62f, 0.65f, biome.Roof, 6).Speckle().At(y: 2.45f),
        Bird(Palette.White).Scale(0.6f).Turn(yaw: 60).At(y: 3.05f));

    public static Shape HenHouse(Biome biome) => Group(
        Block(0.12f, 0.5f, 0.12f, Palette.WoodDark).At(0.5f, 0, 0.4f).MirrorX().MirrorZ(),
        Extrude(1, Palette.WoodLight, (-0.6f, 0.45f), (0.6f, 0.45f), (0.6f, 1.15f), (0, 1.6f), (-0.6f, 1.15f)),
        Carpentry.Roof(1.25f, biome.Roof, (0.78f, 1.05f), (0, 1.66f)),
        Panel(0.4f, 0.5f, Palette.Ink).At(0, 0.75f, -0.51f),
        Box(0.4f, 0.05f, 0.8f, Palette.Wood).Turn(pitch: -35).At(0, 0.25f, -0.82f));

    /// <summary>
    /// Each cloth is lowered by half its height, 0.4 or 0.275, so that its top edge lies on the
    /// origin. The pitch then swings it from that edge, as if pegged, before it is moved up to the
    /// line. The colours run blue, white, red.
    /// </summary>
    public static Shape WashingLine() => Group(
        Carpentry.Post(0.12f, 1.6f, Palette.WoodDark).Row(2, x: 2.4f),
        Box(2.4f, 0.04f, 0.04f, Palette.Cream).At(y: 1.45f),
        Repeat(3, i => Panel(0.55f, 0.8f - i % 2 * 0.25f, Cloths[(i + 2) % Cloths.Length]).TwoSided()
            .At(y: i % 2 * 0.125f - 0.4f).Turn(pitch: 22 + i * 6).At(i * 0.72f - 0.72f, 1.45f)));

    /// <summary>Pennants on a cord, high and wide enough to hang over a path that runs along z.</summary>
    public static Shape Bunting() => Group(
        Carpentry.Post(0.13f, 2.9f, Palette.White).Row(2, x: 3.6f),
        Beam((0, 2.5f), (1.8f, 2.8f), 0.04f, 0.04f, Palette.Cream).MirrorX(),
        Repeat(7, i => Cutout(Cloths[i % Cloths.Length], (-0.2f, 0), (0.2f, 0), (0, -0.48f)).TwoSided()
            .Turn(pitch: 25).At((i - 3) * 0.47f, 2.5f + Math.Abs(i - 3) * 0.078f)));

    /// <summary>
    /// Adding the row number i / 4 shifts the pattern by one in each row. Tile 3 ends the first row
    /// white and tile 4 starts the next white too, so colours alternate down as well as across. The
    /// upright ring is sunk halfway into the basket, leaving a handle.
    /// </summary>
    public static Shape Picnic() => Group(
        Repeat(16, i => Tile(0.38f, 0.38f, (i + i / 4) % 2 == 0 ? Palette.Red : Palette.White)
            .At((i % 4 - 1.5f) * 0.38f, 0.04f, (i / 4 - 1.5f) * 0.38f)),
        Block(0.5f, 0.32f, 0.36f, Palette.Wood).Taper(1.15f).At(0.3f, 0, 0.3f),
        Torus(0.24f, 0.04f, Palette.WoodDark, 8, 3).Turn(pitch: 90).At(0.3f, 0.32f, 0.3f),
        Cylinder(0.24f, 0.16f, Palette.Straw).NoUnderside().At(-0.3f, 0, -0.2f));

    /// <summary>
    /// The wheel is centred on its width before it is stood up. Its axle height equals its radius,
    /// 0.24, so it touches the ground.
    /// </summary>
    public static Shape Wheelbarrow() => Group(
        Block(0.75f, 0.36f, 0.55f, Palette.Teal).Taper(1.35f).At(y: 0.3f),
        Dome(0.36f, Palette.WetSoil, 6, 2).Scale(1.25f, 0.5f, 0.9f).At(y: 0.66f),
        Beam((-0.55f, 0.22f), (0.95f, 0.55f), 0.07f, 0.07f, Palette.Wood).At(z: 0.28f).MirrorZ(),
        Block(0.07f, 0.4f, 0.07f, Palette.Wood).At(0.35f, 0, 0.28f).MirrorZ(),
        Cylinder(0.24f, 0.14f, Palette.Iron).At(y: -0.07f).Turn(pitch: 90).At(-0.55f, 0.24f));

    /// <summary>
    /// Size is set before the move outward, so all three keep the same distance of 0.38 from the
    /// centre while shrinking from 1.1 to 0.7.
    /// </summary>
    public static Shape Pumpkins() => Repeat(3, i => Group(
            Sphere(0.36f, Palette.Orange, 8, 4).NoUnderside().Scale(1, 0.78f, 1).Speckle(0.07f, i).At(y: 0.2f),
            Cylinder(0.05f, 0.16f, Palette.LeafDark, 4).At(y: 0.45f))
        .Scale(1.1f - i * 0.2f).At(z: 0.38f).Turn(yaw: i * 125));

    /// <summary>A plump bird that faces +z, with its belly on the origin.</summary>
    public static Shape Bird(Color feathers) => Group(
        Blob(0.26f, feathers).Scale(0.9f, 0.75f, 1.3f).At(y: 0.12f),
        Blob(0.15f, feathers).At(0, 0.4f, 0.22f),
        Spike(0.1f, 0.25f, feathers).Turn(pitch: -50).At(0, 0.16f, -0.24f),
        Spike(0.07f, 0.2f, Palette.Orange).Turn(pitch: 90).At(0, 0.38f, 0.32f));
}
