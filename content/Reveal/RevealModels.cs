/*
 * Builds the meshes that the reveal draws: truck, cannon, yard and backdrop. Each mesh property
 * puts simple shapes together with Group, turns them into one mesh on first read and keeps it, so
 * later reads share the same mesh. The private methods return loose shapes, which the properties
 * place, scale and merge. Yard draws on Growth for its plants, and Horizon on Hill and Cloud.
 */
namespace Tillhaven.Content;

/// <summary>The models that only the reveal uses.</summary>
public static class RevealModels
{
    internal static readonly Color Sky = Color.Hex(0x6CC4F5);
    internal static readonly Vector3 Muzzle = new(0, 1, 0.3f);

    private const float HorizonZ = 30;
    private const int TuftCount = 190;

    /// <summary>
    /// The sand disc lies here at height 0.02, above the path at 0.01 and the grass at 0, so that
    /// the flat layers never share a plane. Growth measures from the same point.
    /// </summary>
    private static readonly Vector3 Clearing = new(0, 0.02f, -2.4f);
    private static readonly Color Haze = Color.Hex(0xDDF4FA);
    private static readonly Color Enamel = Color.Hex(0x39B5D8);

    /// <summary>An open truck that faces +z, with its seat over the origin.</summary>
    public static Mesh Truck => field ??= Group(
        Box(1.6f, 0.55f, 3, Enamel, bevel: 0.14f).At(0, 0.7f, 0.05f),
        Box(1.3f, 0.5f, 1.1f, Enamel, bevel: 0.2f).At(0, 1.02f, 1.03f),
        Box(0.7f, 0.42f, 0.08f, Palette.Cream, bevel: 0.03f).At(0, 0.88f, 1.6f),
        Box(0.04f, 0.3f, 0.04f, Palette.Iron).Row(4, x: 0.14f).At(0, 0.88f, 1.64f),
        Box(1.7f, 0.16f, 0.2f, Palette.Steel, bevel: 0.05f).At(0, 0.5f, 1.62f),
        Box(1.3f, 0.7f, 0.2f, Palette.Red, bevel: 0.07f).At(0, 1.2f, -0.5f),
        Torus(0.2f, 0.035f, Palette.Ink, 8).Turn(-55).At(0, 1.35f, 0.5f),
        Box(1.1f, 0.55f, 0.65f, Palette.Straw, bevel: 0.08f).At(0, 1.2f, -1.03f),
        Group(
            Wheel().At(0.78f, 0.4f, 0.95f),
            Wheel().At(0.78f, 0.4f, -0.9f),
            (Cylinder(0.18f, 0.14f, Palette.Steel) + Dome(0.14f, Palette.Yellow, 8, 2).Scale(1, 0.5f, 1).At(y: 0.14f))
                .Turn(90).At(0.56f, 1.02f, 1.5f),
            Box(0.07f, 0.13f, 0.95f, Palette.Wood).Row(2, y: 0.2f).At(0.72f, 1.17f, -0.95f)).MirrorX()).ToMesh();

    /// <summary>Fires up and toward +z.</summary>
    public static Mesh Cannon => field ??= Group(
        Lathe(8, Palette.Purple, (0.1f, -0.2f), (0.2f, -0.08f), (0.19f, 0.16f), (0.18f, 0.3f), (0.17f, 0.52f),
                (0.24f, 0.62f), (0.24f, 0.68f))
            .Paint(Palette.Coin, facet => facet.Center.Y is (> 0.16f and < 0.3f) or > 0.52f)
            .Paint(Palette.Ink, facet => facet.Normal.Y > 0.99f).Turn(24).At(y: 0.38f),
        (Cylinder(0.26f, 0.07f, Palette.Wood) + Cylinder(0.08f, 0.11f, Palette.Coin, 6)).Turn(roll: -90)
            .At(0.2f, 0.25f).MirrorX()).ToMesh();

    /// <summary>
    /// Scaling the disc's height to 0 after the jitter flattens any bumps, so only its outline
    /// stays uneven.
    /// </summary>
    internal static Mesh Yard => field ??= Group(
        Tile(80, 2 * HorizonZ, Palette.Grass),
        Disc(2.3f, Palette.Sand, 26).Jitter(0.07f).Scale(1, 0, 1.15f).At(Clearing),
        Tile(2.9f, 6, Palette.Sand).At(0, 0.01f, 2),
        Repeat(TuftCount, Growth)).ToMesh(skyward: 0.5f);

    /// <summary>
    /// The pieces stand at different depths, so that nearer ones cover farther ones: sky at 34,
    /// hills at 32, 31 and 30, clouds at 30.
    /// </summary>
    internal static Mesh Horizon => field ??= Group(
        Panel(90, 22, Haze).FadeUp(Sky).At(0, 11, HorizonZ + 4),
        Hill(-13, 15, 5, 0xA9DC8A).At(z: 2),
        Hill(12, 17, 6.5f, 0x9BD67A).At(z: 1),
        Hill(-2, 22, 2.6f, 0x8FCF62),
        Cloud().At(-7, 15.5f, HorizonZ),
        Cloud().Scale(0.7f).At(7.5f, 12.5f, HorizonZ),
        Cloud().Scale(0.55f).At(3, 19.5f, HorizonZ)).ToMesh();

    /// <summary>
    /// The tyre and hub are shaped around the upright axis, then rolled to lie along x. The white
    /// dome is added after that turn, so it stays upright above them.
    /// </summary>
    private static Shape Wheel() => Group(
        Lathe(10, Palette.Ink, (0.32f, -0.16f), (0.4f, -0.1f), (0.4f, 0.1f), (0.32f, 0.16f)),
        Dome(0.22f, Palette.Cream, 8, 2).Scale(1, 0.4f, 1).At(y: 0.16f)).Turn(roll: -90)
        + Dome(0.52f, Palette.White, 10, 2).Scale(0.42f, 0.62f, 1).At(y: 0.22f);

    /// <summary>
    /// Seeding with the index gives the same plants in the same places on each build. A rejected
    /// place yields an empty group, so fewer than TuftCount plants may stand.
    /// </summary>
    private static Shape Growth(int index)
    {
        var random = new Random(index);
        var place = new Vector3(random.Range(-5.5f, 5.5f), 0, random.Range(-7.5f, 4));
        // Keeps plants off the sand disc and the path. A place at (1, 0, 1) is about 3.5 from the
        // clearing and passes the first test, but lies on the path and is dropped.
        if (Vector3.Distance(place, Clearing) < 2.75f || (MathF.Abs(place.X) < 1.7f && place.Z > Clearing.Z))
            return Group();

        var plant = index % 3 == 0
            ? Undergrowth.Blossoms(Biome.Meadow, random)
            : Undergrowth.Tuft(Biome.Meadow, random);
        return plant.Scale(0.8f).At(place);
    }

    /// <summary>
    /// The unit disc is stood upright before it is scaled, so height stretches it upward. Its
    /// centre is at ground level, so only the upper half shows as a hill.
    /// </summary>
    private static Shape Hill(float x, float halfWidth, float height, uint color) =>
        Disc(1, Color.Hex(color), 28).Turn(-90).Scale(halfWidth, height, 1).At(x, 0, HorizonZ);

    /// <summary>
    /// Points below -0.9 are lifted to that height, which gives the round puffs one flat base. The
    /// largest would otherwise reach down to -1.7.
    /// </summary>
    private static Shape Cloud() => Group(
        Puff(1.7f), Puff(1.2f).At(-2, -0.3f), Puff(1.3f).At(1.9f, -0.2f), Puff(0.8f).At(3.3f, -0.5f))
        .Warp(point => point.WithY(MathF.Max(point.Y, -0.9f)));

    private static Shape Puff(float radius) => Disc(radius, Palette.White, 16).Turn(-90);
}
