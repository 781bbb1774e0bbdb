namespace Tillhaven.Engine;

/// <summary>Smooth gradient noise, for motion that wanders without jumping.</summary>
public static class Perlin
{
    /// <summary>From 0 to 1, and one half wherever both coordinates are whole.</summary>
    public static float At(float x, float y)
    {
        var (column, row) = ((int)MathF.Floor(x), (int)MathF.Floor(y));
        var within = new Vector2(x - column, y - row);
        return 0.5f + float.Lerp(AlongRow(0), AlongRow(1), Fade(within.Y)) / MathF.Sqrt(2);

        float AlongRow(int up) => float.Lerp(Slope(0, up), Slope(1, up), Fade(within.X));

        float Slope(int right, int up) =>
            Vector2.Dot(Gradient(column + right, row + up), within - new Vector2(right, up));
    }

    /// <summary>Around 0: so many layers of noise, each twice as quick in time and half as strong.</summary>
    public static float Layered(float time, float seed, int octaves)
    {
        float sum = 0;
        for (int octave = 0; octave < octaves; octave++)
            sum += (At(time * (1 << octave), seed) - 0.5f) / (1 << octave);
        return sum;
    }

    private static float Fade(float t) => t * t * t * (t * (6 * t - 15) + 10);

    private static Vector2 Gradient(int column, int row)
    {
        uint hash = (uint)column * 0x9E3779B1 ^ (uint)row * 0x85EBCA77;
        hash = (hash ^ hash >> 15) * 0x2C1B3C6D;
        var (sin, cos) = float.SinCosPi((hash >> 24) / 128f);
        return new Vector2(cos, sin);
    }
}
