namespace Tillhaven.Engine;

/// <summary>A box along the axes.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    public Vector3 Center => (Min + Max) / 2;

    public Vector3 Size => Max - Min;

    public Vector3 Extents => Size / 2;

    public static Bounds Around(Vector3 center, Vector3 extents) => new(center - extents, center + extents);

    public static Bounds Of(ReadOnlySpan<Vector3> points)
    {
        var bounds = points.IsEmpty ? default : new Bounds(points[0], points[0]);
        foreach (var point in points)
            bounds = bounds.Including(point);
        return bounds;
    }

    public Bounds Including(Vector3 point) => new(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public Bounds Including(Bounds other) => new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    public Bounds Grown(float margin) => new(Min - new Vector3(margin), Max + new Vector3(margin));

    public bool Contains(Vector3 point) => Intersects(new Bounds(point, point));

    public bool Intersects(in Bounds other) =>
        Vector3.LessThanOrEqualAll(Min, other.Max) && Vector3.LessThanOrEqualAll(other.Min, Max);

    /// <summary>Whether the straight line between <paramref name="from"/> and <paramref name="to"/> meets it.</summary>
    public bool IsCrossedBy(Vector3 from, Vector3 to)
    {
        // Clips the line to the slab between each pair of faces in turn: it crosses if something of it is left.
        var way = to - from;
        var (enter, leave) = (0f, 1f);
        for (int axis = 0; axis < 3; axis++)
        {
            var (start, along, low, high) = (from[axis], way[axis], Min[axis], Max[axis]);
            if (MathF.Abs(along) < float.Epsilon)
            {
                if (start < low || start > high)
                    return false;
                continue;
            }

            var (near, far) = ((low - start) / along, (high - start) / along);
            if (near > far)
                (near, far) = (far, near);
            (enter, leave) = (MathF.Max(enter, near), MathF.Min(leave, far));
            if (enter > leave)
                return false;
        }

        return true;
    }

    /// <summary>The smallest box along the axes that holds this one after <paramref name="matrix"/>.</summary>
    public Bounds Transformed(in Matrix4x4 matrix)
    {
        var extents = Extents;
        var reach = Vector3.Abs(new Vector3(matrix.M11, matrix.M12, matrix.M13)) * extents.X
            + Vector3.Abs(new Vector3(matrix.M21, matrix.M22, matrix.M23)) * extents.Y
            + Vector3.Abs(new Vector3(matrix.M31, matrix.M32, matrix.M33)) * extents.Z;
        return Around(Vector3.Transform(Center, matrix), reach);
    }
}
