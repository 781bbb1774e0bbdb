/*
 * Builds four treasure meshes, each on its first read, and returns the cached instance after that.
 * Heart and OnShoe supply the geometry that the clover and the horseshoe repeat.
 */
namespace Tillhaven.Content;

/// <summary>The lucky finds of a harvest, upright and centred on the origin.</summary>
public static class TreasureModels
{
    /// <summary>
    /// Each heart has its point on the origin, so the four rolls make them meet in the middle. The
    /// yellow copy is larger but thinner, so it shows only as a rim around the green one.
    /// </summary>
    public static Mesh Clover => field ??= Group(
        Repeat(4, i => (Heart() + Heart().Paint(Palette.Yellow).Scale(1.3f, 1.14f, 0.6f)).Turn(roll: 45 + 90 * i)),
        Tube(4, Palette.LeafDark, (0, 0, 0, 0.04f), (0.02f, -0.35f, 0, 0.035f), (0.14f, -0.62f, 0, 0.04f)),
        Blob(0.08f, Palette.Yellow)).ToMesh(skyward: 0.8f);

    /// <summary>
    /// The nails are 0.18 deep and the flattened bar at most 0.168, so their heads just stand out.
    /// Their steps, 1 to 9, are symmetric about 5.
    /// </summary>
    public static Mesh Horseshoe => field ??= Group(
        Tube(
            4, Palette.Steel, [.. Enumerable.Range(0, 11).Select(i => OnShoe(i)).Select(at => (at.X, at.Y, 0f, 0.14f))])
            .Scale(1, 1, 0.6f),
        Box(0.28f, 0.12f, 0.16f, Palette.Steel).At(OnShoe(0) + new Vector3(0.03f, 0.02f, 0)).MirrorX(),
        Repeat(6, i => Box(0.07f, 0.07f, 0.18f, Palette.Iron).At(OnShoe(1 + 1.6f * i)))).ToMesh(skyward: 0.8f);

    public static Mesh Ingot => field ??= Group(
        Box(1, 0.36f, 0.54f, Palette.Coin, bevel: 0.03f).Taper(0.8f, 0.68f).Grounded(0.85f),
        Cutout(Color.Hex(0xE8961F), Star(5, 0.15f, 0.07f)).Turn(pitch: 90).At(y: 0.185f))
        .Turn(-25, 0, 12).ToMesh(skyward: 0.7f);

    /// <summary>
    /// The top is painted after the speckle, so it stays pure white.
    /// </summary>
    public static Mesh Diamond => field ??= Lathe(8, Color.Hex(0x7FE3FA), (0, 0), (0.52f, 0.6f), (0.32f, 0.84f))
        .Speckle(0.18f).Paint(Palette.White, face => face.Normal.Y > 0.99f).Centered().ToMesh(skyward: 0.5f);

    private static Shape Heart() => Extrude(
        0.09f,
        Color.Hex(0xB6F58A),
        (0, 0), (0.22f, 0.28f), (0.22f, 0.43f), (0.11f, 0.51f), (0, 0.43f),
        (-0.11f, 0.51f), (-0.22f, 0.43f), (-0.22f, 0.28f))
        .FadeUp(Color.Hex(0x1FC264));

    /// <summary>A point of the shoe, from 0 at one heel to 10 at the other.</summary>
    private static Vector3 OnShoe(float step)
    {
        // Step 0 lies at 42 degrees, 5 at 180 and 10 at 318, which leaves the opening at the top.
        // The heels mirror each other in x, as the horseshoe's mirrored end pieces require.
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(42 + 27.6f * step));
        return new Vector3(0.36f * sin, 0.46f * cos, 0);
    }
}
