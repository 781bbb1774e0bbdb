namespace Tillhaven.Engine;

/// <summary>
/// Rotations in degrees. Positive yaw turns +z toward +x and positive pitch turns it downward; roll is applied
/// first, then pitch, then yaw. In <c>a * b</c>, b is applied first.
/// </summary>
public static class Rotations
{
    public static Quaternion FromAngles(float pitch, float yaw, float roll) => Quaternion.CreateFromYawPitchRoll(
        float.DegreesToRadians(yaw), float.DegreesToRadians(pitch), float.DegreesToRadians(roll));

    public static Quaternion FromAngles(Vector3 angles) => FromAngles(angles.X, angles.Y, angles.Z);

    public static Quaternion FromYaw(float yaw) => FromAngles(0, yaw, 0);

    public static Quaternion Around(Vector3 axis, float angle) =>
        Quaternion.CreateFromAxisAngle(axis.Normalized(), float.DegreesToRadians(angle));

    /// <summary>The upright rotation whose forward is <paramref name="direction"/>.</summary>
    public static Quaternion LookAlong(Vector3 direction)
    {
        float pitch = MathF.Atan2(-direction.Y, direction.WithY(0).Length());
        return FromAngles(float.RadiansToDegrees(pitch), direction.Yaw(), 0);
    }

    /// <summary>Pitch, yaw and roll, each from 0 up to 360.</summary>
    public static Vector3 ToAngles(this Quaternion rotation)
    {
        const float straightUpOrDown = 0.99999f;
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        var radians = MathF.Abs(m.M32) < straightUpOrDown
            ? new Vector3(MathF.Asin(-m.M32), MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22))
            : new Vector3(MathF.CopySign(MathF.PI / 2, -m.M32), MathF.Atan2(-m.M13, m.M11), 0);
        return new Vector3(Wrap(radians.X), Wrap(radians.Y), Wrap(radians.Z));
    }

    public static Vector3 Turn(this Quaternion rotation, Vector3 vector) => Vector3.Transform(vector, rotation);

    /// <summary>As <see cref="Quaternion.Slerp"/>, but never beyond either end.</summary>
    public static Quaternion SlerpClamped(Quaternion from, Quaternion to, float amount) =>
        Quaternion.Normalize(Quaternion.Slerp(from, to, Scalars.Clamp01(amount)));

    public static float Angle(Quaternion from, Quaternion to) =>
        float.RadiansToDegrees(2 * MathF.Acos(MathF.Min(1, MathF.Abs(Quaternion.Dot(from, to)))));

    public static Quaternion RotateTowards(Quaternion current, Quaternion target, float mostAngle)
    {
        float angle = Angle(current, target);
        return angle <= mostAngle ? target : SlerpClamped(current, target, mostAngle / angle);
    }

    // Rounding noise just below zero must not come out as 360.
    private static float Wrap(float radians) =>
        MathF.Abs(radians) < 1e-6f ? 0 : Scalars.Repeat(float.RadiansToDegrees(radians), 360);
}
