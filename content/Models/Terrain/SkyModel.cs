namespace Tillhaven.Content;

/// <summary>The sky, for the scenes in which the camera comes down low enough to see the horizon.</summary>
public static class SkyModel
{
    /// <summary>Within the camera's far plane, and beyond any land.</summary>
    private const float Radius = 170;

    private const float HazeHeight = 70;
    private const float DriftDegreesPerSecond = 0.3f;
    private const int CloudCount = 22;

    private static readonly Color Haze = Color.Hex(0xE2F6FA);
    private static readonly Color Zenith = Color.Hex(0x5DB9F2);
    private static readonly Color CloudTop = Color.Hex(0xFFFEF9);
    private static readonly Color CloudBase = Color.Hex(0xDCEBF7);

    private static Mesh Sky => field ??= (Vault() + Repeat(CloudCount, Cloud)).ToMesh();

    public static Node Build()
    {
        var node = new Node("Sky");
        node.Add(new MeshRenderer(Sky) { Material = Material.Unlit, CastsShadows = false });
        node.Add(new Rotator { Axis = Vector3.UnitY, Speed = DriftDegreesPerSecond });
        node.Add(new Skydome());
        return node;
    }

    private static Shape Vault() => Dome(Radius, Zenith, sides: 32, bands: 10).NoUnderside().InsideOut().At(y: -4)
        .Recolor((point, _) => Color.Lerp(Haze, Zenith, MathF.Sqrt(Scalars.Clamp01(point.Y / HazeHeight))));

    private static Shape Cloud(int index)
    {
        // The golden ratio spreads the sizes and heights evenly, with no pattern that the eye could find.
        float share = index * 0.618f % 1;
        var puffs = Puff(5) + Puff(3.6f).At(x: -5.5f) + Puff(3.9f).At(x: 5) + Puff(2.4f).At(x: index % 2 == 0 ? 9 : -9);
        return puffs.FadeUp(CloudTop).Scale(1, 0.8f, 0.5f).Scale(0.6f + share * 0.6f)
            .At(0, 7 + index * 0.382f % 1 * 38, Radius * 0.86f)
            .Turn(yaw: 360 * (index + share / 2) / CloudCount);

        static Shape Puff(float radius) => Dome(radius, CloudBase, sides: 10, bands: 4);
    }
}
