namespace Tillhaven.Content;

/// <summary>A painted band of sky and clouds round the horizon, for the views that are low enough to see it.</summary>
public static class Sky
{
    private const float Radius = 150;
    private const int Sides = 16;
    private const float BandBottom = -6;
    private const float BandTop = 34;
    private const int Clouds = 11;
    private const float DriftDegreesPerSecond = 0.3f;
    private const int BillowCorners = 16;
    private const float UndersideDepth = 0.3f;

    /// <summary>Just above the sea, which is flat, so that the haze never dips under a wave.</summary>
    private const float HazeHeight = TerrainModels.SeaLevel + 0.05f;

    /// <summary>How far the haze is from the camera and how thick it is there, out to the painted band.</summary>
    private static readonly (float Radius, float Alpha)[] HazeRings =
        [(45, 0), (90, 0.12f), (120, 0.35f), (140, 0.7f), (Radius, 1)];

    private static readonly Color Haze = Color.Hex(0xE2F6F6);

    /// <summary>
    /// The haze's middle is under the camera: sorted by it, the haze hid the far rain falling before it.
    /// </summary>
    private static readonly Material HazeMaterial =
        new("Haze", Shading.Unlit) { IsTransparent = true, IsBackdrop = true };

    private static readonly Color Zenith = Color.Hex(0x7CCBF5);

    private static Mesh Mesh => field ??= Group(
        Skin(Haze, Circle(Sides, Radius, BandBottom), Circle(Sides, Radius, BandTop)).FadeUp(Zenith).InsideOut(),
        Skin(Zenith, Circle(Sides, Radius, BandTop), Circle(Sides, Radius / 2, 110)).InsideOut(),
        Repeat(Clouds, Cloud)).ToMesh();

    // The deep sea met the band in a ruler-straight line, which the tall windows show whole. The haze thickens over
    // the far water into the band's own colour there, as the air does over a real sea.
    private static Mesh HazeMesh => field ??= Skin(
            Color.Lerp(Haze, Zenith, Scalars.InverseLerp(BandBottom, BandTop, HazeHeight)),
            [.. HazeRings.Select(ring => Circle(Sides, ring.Radius, HazeHeight))]).InsideOut()
        .Recolor((point, color) => color.WithAlpha(
            HazeRings.MinBy(ring => MathF.Abs(ring.Radius - point.WithY(0).Length())).Alpha))
        .ToMesh();

    public static void AddTo(Node scene)
    {
        var sky = scene.AddSurface("Sky", Mesh, Material.Unlit).Node;
        sky.AddSurface("Haze", HazeMesh, HazeMaterial);
        sky.Add(new Rotator { Axis = Vector3.UnitY, Speed = DriftDegreesPerSecond });
        sky.Add(new Skydome());
    }

    private static Shape Cloud(int index) =>
        Group(Billow(4, -7.5f), Billow(6.5f, -2), Billow(5, 4), Billow(3, 8.5f))
            .FadeUp(Palette.White)
            .Scale(Noise.Of(index, 1) > 0 ? 1 : -1, 1, 1)
            .Scale(1 + 0.35f * Noise.Of(index, 2))
            .At(0, 13 + 9 * Noise.Of(index, 3), Radius * 0.88f)
            .Turn(yaw: 360f / Clouds * (index + 0.3f * Noise.Of(index, 4)));

    // A billow is round above and shallow below, so that a cloud cut by the top of the window still has a lumpy
    // underside: on a ruler-straight one, the strip that showed read as a pale bar across the sky.
    private static Shape Billow(float radius, float x) => Cutout(
        Color.Hex(0xEAF6FD),
        [.. Enumerable.Range(0, BillowCorners).Select(i => (x + radius * float.CosPi(2f * i / BillowCorners),
            radius * float.SinPi(2f * i / BillowCorners) * (i > BillowCorners / 2 ? UndersideDepth : 1)))]);
}
