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

    /// <summary>A number from -1 to 1 for one of several copies.</summary>
    public static float Of(int index, int seed = 0) => At(new Vector3(index), seed);

    public static Vector3 Offset(Vector3 point, int seed = 0) =>
        new(At(point, seed * 3), At(point, seed * 3 + 1), At(point, seed * 3 + 2));

    public static float Range(this Random random, float least, float most) =>
        float.Lerp(least, most, random.NextSingle());

    public static T Pick<T>(this Random random, IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];

    private static uint Mix(uint value)
    {
        value = (value + 0x9E3779B9 ^ value >> 16) * 0x7FEB352D;
        value = (value ^ value >> 15) * 0x846CA68B;
        return value ^ value >> 16;
    }
}
