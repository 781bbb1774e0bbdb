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

    /// <summary>Honey that runs over the top of the skep.</summary>
    public static Mesh Overflow => field ??= Group(
        Dome(0.3f, Amber, 8, 2).Scale(1, 0.5f, 1).At(y: 1.33f),
        Repeat(5, i => Tube(
            4, Amber, (0, 1.38f, 0.2f, 0.08f), (0, 1.14f, 0.35f, 0.07f), (0, 1 - i % 2 * 0.14f, 0.43f, 0.06f))
            .Turn(yaw: 72 * i))).ToMesh(skyward: 0.6f);

    /// <summary>A full pot, standing on the origin.</summary>
    public static Mesh Pot => field ??= HoneyPot().ToMesh(skyward: 0.3f);

    internal static Shape HoneyPot() => Group(
        Lathe(8, Amber, (0.17f, 0), (0.27f, 0.14f), (0.26f, 0.32f), (0.17f, 0.42f)).FadeUp(Palette.Coin),
        Lathe(8, Palette.Cream, (0.18f, 0.38f), (0.23f, 0.46f), (0.21f, 0.52f), (0.15f, 0.5f))
            .Paint(Amber, face => face.Normal.Y > 0.9f));
}
