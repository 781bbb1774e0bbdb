namespace Tillhaven.Content;

/// <summary>A working hive, with its bees and its honey.</summary>
public static class HiveModels
{
    private static readonly Color Amber = Color.Hex(0xF7A21B);

    public static Mesh Skep => field ??= FarmProps.Beehive().ToMesh();

    /// <summary>Faces -z, since a bee looks back along its way.</summary>
    public static Mesh Bee => field ??= Group(
        Sphere(0.13f, Palette.Yellow, 6, 5).Paint(Palette.Ink, face => Math.Abs(face.Center.Y) is > 0.035f and < 0.1f)
            .Scale(1, 1.4f, 1).Turn(pitch: 90),
        Disc(0.1f, Palette.White, 5).Scale(1.3f, 1, 0.8f).At(x: 0.13f).Turn(roll: 30).At(y: 0.1f).MirrorX())
        .ToMesh(skyward: 0.6f);

    /// <summary>
    /// Honey that runs over the top of the skep: a cap that lies on the top coil and over its lip, so that no coil
    /// shows through, and runs down the coils below it, each to a drop.
    /// </summary>
    public static Mesh Overflow => field ??= Group(
        Lathe(8, Amber, (0.29f, 1.17f), (0.27f, 1.28f), (0.2f, 1.39f), (0.09f, 1.44f), (0, 1.45f))
            .FadeUp(Color.Lerp(Amber, Palette.Coin, 0.4f)),
        Repeat(5, i =>
        {
            var (y, z) = i % 2 == 0 ? (0.95f, 0.36f) : (1.05f, 0.39f);
            return Group(
                Tube(6, Amber, (0, 1.24f, 0.27f, 0.07f), (0, 1.17f, 0.3f, 0.065f), (0, 1.06f, 0.39f, 0.06f),
                    (0, y, z, 0.055f)),
                Sphere(0.075f, Amber, 6, 4).At(0, y - 0.02f, z)).Turn(yaw: 72 * i + 36);
        })).ToMesh(skyward: 0.6f);

    /// <summary>A full pot, standing on the origin.</summary>
    public static Mesh Pot => field ??= HoneyPot().ToMesh(skyward: 0.3f);

    internal static Shape HoneyPot() => Group(
        Lathe(8, Amber, (0.17f, 0), (0.27f, 0.14f), (0.26f, 0.32f), (0.17f, 0.42f)).FadeUp(Palette.Coin),
        Lathe(8, Palette.Cream, (0.18f, 0.38f), (0.23f, 0.46f), (0.21f, 0.52f), (0.15f, 0.5f))
            .Paint(Amber, face => face.Normal.Y > 0.9f));
}
