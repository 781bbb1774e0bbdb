namespace Tillhaven.Engine;

/// <summary>The sun's view of the ground that a camera sees, for a shadow map to be drawn from.</summary>
/// <param name="WorldToClip">As <see cref="Camera.WorldToClip"/>.</param>
/// <param name="TexelSize">The longer side of one of the map's texels, in world units.</param>
/// <param name="Reach">The box that the map holds, in the sun's frame: across in x and y, sunward in z.</param>
public readonly record struct SunView(Matrix4x4 WorldToClip, float TexelSize, Bounds Reach)
{
    // Shadows are wanted between these heights; leaving out the empty air keeps the map sharp.
    private const float Floor = -1.2f;
    private const float Ceiling = 2.5f;

    // How far toward the sun things still cast into the view.
    private const float CasterReach = 30;

    // The view grows in steps of this factor and moves in whole texels, so that the edges of shadows do not crawl.
    private const float SizeStep = 1.125f;
    private const float Margin = 0.5f;

    // A view with room to spare is kept while its texels are at most this much coarser than a tight fit's.
    private const float MostCoarsening = 1.5f;

    /// <summary>The view for a map of this many texels, or null when the camera sees no ground in reach.</summary>
    /// <param name="room">How much wider and longer than the seen ground the view is, so that it serves for a
    /// while as the camera moves.</param>
    public static SunView? Fit(Camera camera, Lighting lighting, Vector2 mapSize, float room = 1)
    {
        var toSun = Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Rotations.LookAlong(lighting.SunDirection)));
        toSun *= Matrix4x4.CreateRotationZ(UprightAngle(toSun));
        if (SeenGround(camera, MathF.Min(camera.Far, lighting.ShadowDistance), toSun) is not { } seen)
            return null;

        var size = new Vector2(StepUp((seen.Size.X + Margin) * room), StepUp((seen.Size.Y + Margin) * room));
        var texel = size / mapSize;
        var center = Vector2.Round(seen.Center.AsVector2() / texel) * texel;
        // A pan moves the ground toward or away from the sun as well, so the room reaches that way too.
        float depthRoom = (room - 1) / 2 * MathF.Max(seen.Size.X, seen.Size.Y);
        float near = MathF.Floor(seen.Min.Z - CasterReach - depthRoom);
        float far = MathF.Ceiling(seen.Max.Z + Margin + depthRoom);
        var toClip = Matrix4x4.CreateTranslation(-new Vector3(center, (near + far) / 2))
            * Matrix4x4.CreateScale(new Vector3(2) / new Vector3(size, far - near));
        var reach = new Bounds(new Vector3(center - size / 2, near), new Vector3(center + size / 2, far));
        return new SunView(toSun * toClip, MathF.Max(texel.X, texel.Y), reach);
    }

    /// <summary>Whether a map drawn from this view, of the same sun, serves in place of the other's.</summary>
    public bool Serves(in SunView other) =>
        Vector3.LessThanOrEqualAll(Reach.Min, other.Reach.Min)
        && Vector3.GreaterThanOrEqualAll(Reach.Max, other.Reach.Max)
        && TexelSize <= other.TexelSize * MostCoarsening;

    // Turns the map's long side along the world's z, as the long side of a portrait view usually is.
    private static float UprightAngle(in Matrix4x4 toSun) => MathF.Atan2(toSun.M31, toSun.M32);

    private static float StepUp(float size) => MathF.Pow(SizeStep, MathF.Ceiling(MathF.Log(size, SizeStep)));

    private static Bounds? SeenGround(Camera camera, float reach, in Matrix4x4 toSun)
    {
        Span<Vector3> corners = stackalloc Vector3[8];
        for (int i = 0; i < corners.Length; i++)
        {
            var pixel = new Vector2(i & 1, i >> 1 & 1) * camera.ViewSize;
            corners[i] = camera.ScreenToWorld(pixel, i < 4 ? camera.Near : reach);
        }

        // Two corners share an edge when their numbers differ in one bit.
        Bounds? seen = null;
        for (int i = 0; i < corners.Length; i++)
        {
            for (int bit = 1; bit < corners.Length; bit <<= 1)
            {
                if (FirstNearGround(corners[i], corners[i ^ bit]) is not { } point)
                    continue;

                point = Vector3.Transform(point, toSun);
                seen = seen?.Including(point) ?? new Bounds(point, point);
            }
        }

        return seen;
    }

    private static Vector3? FirstNearGround(Vector3 from, Vector3 to)
    {
        if (MathF.Min(from.Y, to.Y) > Ceiling || MathF.Max(from.Y, to.Y) < Floor)
            return null;

        return Vector3.Lerp(from, to, Scalars.InverseLerp(from.Y, to.Y, Math.Clamp(from.Y, Floor, Ceiling)));
    }
}
