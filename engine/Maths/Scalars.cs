namespace Tillhaven.Engine;

/// <summary>Arithmetic on single numbers that <see cref="MathF"/> lacks. Angles are in degrees.</summary>
public static class Scalars
{
    public static float Clamp01(float value) => Math.Clamp(value, 0, 1);

    /// <summary>As <see cref="float.Lerp"/>, but never beyond either end.</summary>
    public static float LerpClamped(float from, float to, float amount) => float.Lerp(from, to, Clamp01(amount));

    /// <summary>How far <paramref name="value"/> is from one end to the other, from 0 to 1.</summary>
    public static float InverseLerp(float from, float to, float value) =>
        from == to ? 0 : Clamp01((value - from) / (to - from));

    public static float MoveTowards(float current, float target, float mostChange) =>
        MathF.Abs(target - current) <= mostChange ? target : current + MathF.CopySign(mostChange, target - current);

    /// <summary>From 0 to 1 as <paramref name="amount"/> goes from 0 to 1, leaving and arriving slowly.</summary>
    public static float SmoothStep(float amount) => amount * amount * (3 - 2 * amount);

    /// <summary>Wraps into the range from 0 up to <paramref name="length"/>, negative values included.</summary>
    public static float Repeat(float value, float length) => value - MathF.Floor(value / length) * length;

    /// <summary>The shortest turn from one angle to another, from -180 to 180.</summary>
    public static float DeltaAngle(float from, float to) => Repeat(to - from + 180, 360) - 180;
}
