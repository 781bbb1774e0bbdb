namespace Tillhaven.Engine;

/// <summary>Vector arithmetic that <see cref="System.Numerics"/> lacks. Angles are in degrees.</summary>
public static class Vectors
{
    private const float Tiny = 1e-10f;

    public static Vector3 WithX(this Vector3 vector, float x) => vector with { X = x };

    public static Vector3 WithY(this Vector3 vector, float y) => vector with { Y = y };

    public static Vector3 WithZ(this Vector3 vector, float z) => vector with { Z = z };

    /// <summary>The direction at length 1, or zero for a vector too short to have one.</summary>
    public static Vector3 Normalized(this Vector3 vector) =>
        vector.LengthSquared() < Tiny ? Vector3.Zero : Vector3.Normalize(vector);

    /// <inheritdoc cref="Normalized(Vector3)"/>
    public static Vector2 Normalized(this Vector2 vector) =>
        vector.LengthSquared() < Tiny ? Vector2.Zero : Vector2.Normalize(vector);

    public static Vector2 ClampLength(this Vector2 vector, float most) =>
        vector.LengthSquared() > most * most ? vector.Normalized() * most : vector;

    public static Vector3 ProjectOnPlane(this Vector3 vector, Vector3 normal)
    {
        var unit = normal.Normalized();
        return vector - unit * Vector3.Dot(vector, unit);
    }

    /// <summary>As <see cref="Vector3.Lerp(Vector3, Vector3, float)"/>, but never beyond either end.</summary>
    public static Vector3 LerpClamped(Vector3 from, Vector3 to, float amount) =>
        Vector3.Lerp(from, to, Scalars.Clamp01(amount));

    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float mostDistance) =>
        Vector3.Distance(current, target) <= mostDistance
            ? target
            : current + (target - current).Normalized() * mostDistance;

    public static float Angle(Vector3 from, Vector3 to) =>
        float.RadiansToDegrees(MathF.Atan2(Vector3.Cross(from, to).Length(), Vector3.Dot(from, to)));

    /// <summary>The yaw that turns +z onto this direction, seen from above.</summary>
    public static float Yaw(this Vector3 direction) => float.RadiansToDegrees(MathF.Atan2(direction.X, direction.Z));
}
