namespace Tillhaven.Engine;

/// <summary>White shapes one unit across, flat in x and y, for particles that face the camera.</summary>
public static class ParticleShapes
{
    public static Mesh Disc { get; } = Fan(corners: 12, dent: 1, rimAlpha: 1);

    /// <summary>A disc that fades to nothing at its rim.</summary>
    public static Mesh Glow { get; } = Fan(corners: 12, dent: 1, rimAlpha: 0);

    /// <summary>A star with four points.</summary>
    public static Mesh Sparkle { get; } = Fan(corners: 8, dent: 0.3f, rimAlpha: 1);

    private static Mesh Fan(int corners, float dent, float rimAlpha)
    {
        var positions = new Vector3[corners + 1];
        var indices = new List<int>();
        for (int i = 0; i < corners; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * i / corners);
            positions[i + 1] = new Vector3(sin, cos, 0) * (i % 2 == 0 ? 1 : dent) / 2;
            indices.AddRange(0, i + 1, (i + 1) % corners + 1);
        }

        Color[] colors = [Color.White, .. Enumerable.Repeat(Color.White.WithAlpha(rimAlpha), corners)];
        return new Mesh(positions, [.. Enumerable.Repeat(-Vector3.UnitZ, corners + 1)], colors, [.. indices]);
    }
}
