namespace Tillhaven.Content;

/// <summary>Variation for models that depends only on a place and a seed, and so never draws on the dice.</summary>
public static class Noise
{
    // Points this close count as one, so that the corners that faces share move together.
    private const float Grain = 509;

    /// <summary>A number from -1 to 1.</summary>
    public static float At(Vector3 point, int seed = 0)
    {
        var cell = Vector3.Round(point * Grain);
        uint hash = Mix(Mix(Mix(Mix((uint)seed) + (uint)(int)cell.X) + (uint)(int)cell.Y) + (uint)(int)cell.Z);
        return hash / (float)uint.MaxValue * 2 - 1;
    }

    /// <summary>A number from 0 to 1.</summary>
    public static float Share(Vector3 point, int seed = 0) => (At(point, seed) + 1) / 2;

    /// <summary>A number from 0 to 1 that rolls smoothly over the ground, in hills this far apart.</summary>
    public static float Rolling(Vector3 point, float spacing, int seed = 0)
    {
        var place = point.WithY(0) / spacing;
        var corner = new Vector3(MathF.Floor(place.X), 0, MathF.Floor(place.Z));
        var within = place - corner;
        var blend = within * within * (new Vector3(3) - 2 * within);
        return float.Lerp(AlongX(corner), AlongX(corner + Vector3.UnitZ), blend.Z);

        float AlongX(Vector3 from) => float.Lerp(Share(from, seed), Share(from + Vector3.UnitX, seed), blend.X);
    }

    /// <summary>A number from -1 to 1 for one of several copies.</summary>
    public static float Of(int index, int seed = 0) => At(new Vector3(index), seed);

    public static Vector3 Offset(Vector3 point, int seed = 0) =>
        new(At(point, seed * 3), At(point, seed * 3 + 1), At(point, seed * 3 + 2));

    private static uint Mix(uint value)
    {
        value = (value + 0x9E3779B9 ^ value >> 16) * 0x7FEB352D;
        value = (value ^ value >> 15) * 0x846CA68B;
        return value ^ value >> 16;
    }
}
