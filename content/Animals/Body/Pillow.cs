namespace Tillhaven.Content;

/// <summary>
/// A solid between a ball and a box, which is what trunks, heads and muzzles are made of. Markings and features are
/// placed on it by their bearing from its middle: a yaw from +z toward +x, and a rise above level, in degrees.
/// </summary>
internal sealed record Pillow(float Width, float Height, float Depth, Color Color)
{
    private const float Squareness = 2.8f;
    private const float MarkingLift = 1.022f;
    private const int MarkingSides = 9;

    public Vector3 Center { get; init; }

    public Shape ToShape(int sides = 12, int bands = 8) => Sphere(1, Color, sides, bands).Turn(pitch: 90).Warp(Surface);

    public Vector3 At(float yaw, float rise) => Surface(Bearing(yaw, rise).Turn(Vector3.UnitZ));

    /// <summary>A patch of colour that hugs the surface, and spreads over so many degrees each way.</summary>
    public Shape Marking(Color color, float yaw, float rise, float spread, float raggedness = 0.22f)
    {
        float radius = MathF.Tan(float.DegreesToRadians(spread));
        var outline = Circle(MarkingSides, radius)
            .Select((point, i) => point * (1 + raggedness * Noise.Of(i, (int)yaw)));
        return Skin(color, Ring(1), Ring(0.66f), Ring(0.33f), Ring(0)).At(y: 1).Turn(pitch: 90)
            .Turn(Bearing(yaw, rise))
            .Warp(point => Vector3.Lerp(Center, Surface(point), MarkingLift));

        Vector3[] Ring(float share) => [.. outline.Select(point => point * share)];
    }

    /// <summary>Stands something that looks up on the surface, with its -z edge uppermost.</summary>
    public Shape Wear(Shape shape, float yaw, float rise) =>
        shape.Turn(pitch: 90).Turn(Bearing(yaw * 0.9f, rise * 0.8f)).At(At(yaw, rise));

    /// <summary>A pair of bright eyes, with a rim of <paramref name="white"/> if they would be lost without.</summary>
    public Shape Eyes(float radius, float yaw, float rise, Color? white = null) => Wear(
        Group(
            white is { } rim ? Dome(radius * 1.4f, rim, 8, 1).Scale(1, 0.25f, 1.1f) : Group(),
            Dome(radius, Palette.Ink, 8, 2).Scale(0.9f, 0.55f, 1.15f),
            Disc(radius * 0.36f, Palette.White, 5).At(radius * 0.2f, radius * 0.56f, -radius * 0.4f)),
        yaw,
        rise).MirrorX();

    private static Quaternion Bearing(float yaw, float rise) => Rotations.FromAngles(-rise, yaw, 0);

    private Vector3 Surface(Vector3 direction)
    {
        var size = Vector3.Abs(direction);
        float sum = MathF.Pow(size.X, Squareness) + MathF.Pow(size.Y, Squareness) + MathF.Pow(size.Z, Squareness);
        return Center + direction / MathF.Pow(sum, 1 / Squareness) * new Vector3(Width, Height, Depth) / 2;
    }
}
