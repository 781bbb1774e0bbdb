namespace Tillhaven.Engine;

/// <summary>
/// A convex solid in world space: a capsule (a sphere being a capsule of no length), a box or a triangle. Nearly
/// every query comes down to <see cref="DistanceTo"/>.
/// </summary>
internal readonly struct Shape
{
    private const float Touching = 1e-4f;
    private const float SunkIn = -2e-3f;
    private const int MostCastSteps = 24;

    private readonly Kind _kind;
    private readonly Vector3 _a;
    private readonly Vector3 _b;
    private readonly Vector3 _c;
    private readonly Quaternion _rotation;
    private readonly float _radius;

    private Shape(Kind kind, Vector3 a, Vector3 b, Vector3 c = default, float radius = 0, Quaternion rotation = default)
    {
        (_kind, _a, _b, _c, _radius, _rotation) = (kind, a, b, c, radius, rotation);
    }

    private enum Kind
    {
        Capsule,
        Box,
        Triangle,
    }

    public Bounds Bounds => _kind switch
    {
        Kind.Capsule => new Bounds(_a, _a).Including(_b).Grown(_radius),
        Kind.Box => Bounds.Around(_a, Vector3.Abs(BoxEdge(0)) + Vector3.Abs(BoxEdge(1)) + Vector3.Abs(BoxEdge(2))),
        _ => new Bounds(_a, _a).Including(_b).Including(_c),
    };

    /// <summary>
    /// The largest capsule-like core of the shape, which stands for it when it is pushed out of others.
    /// </summary>
    public (Vector3 Start, Vector3 End, float Radius) Core =>
        _kind == Kind.Box ? (_a, _a, Math.Min(_b.X, Math.Min(_b.Y, _b.Z))) : (_a, _b, _radius);

    public static Shape Capsule(Vector3 start, Vector3 end, float radius) =>
        new(Kind.Capsule, start, end, radius: radius);

    public static Shape Box(Vector3 center, Vector3 halfSize, Quaternion rotation) =>
        new(Kind.Box, center, Vector3.Abs(halfSize), rotation: rotation);

    public static Shape Triangle(Vector3 a, Vector3 b, Vector3 c) => new(Kind.Triangle, a, b, c);

    /// <summary>From the surface to the point, negative inside, and the way out of the surface there.</summary>
    public float DistanceTo(Vector3 point, out Vector3 normal)
    {
        if (_kind == Kind.Box)
            return BoxDistanceTo(point, out normal);

        var offset = point - (_kind == Kind.Capsule
            ? Geometry.NearestOnSegment(point, _a, _b)
            : Geometry.NearestOnTriangle(point, _a, _b, _c));
        float distance = offset.Length();
        normal = distance > 0 ? offset / distance : Vector3.UnitY;
        return distance - _radius;
    }

    /// <summary>Moves a sphere along a ray until it touches. One that begins inside the shape passes through.</summary>
    public bool Cast(in Ray ray, float radius, float reach, out float distance, out Vector3 normal)
    {
        if (_kind == Kind.Triangle && radius == 0)
            return Geometry.RayMeetsTriangle(ray, _a, _b, _c, out distance, out normal) && distance <= reach;

        distance = 0;
        float gap = DistanceTo(ray.Origin, out normal) - radius;
        if (gap < SunkIn)
            return false;

        // A convex shape lies wholly behind the plane at its nearest point, so it is safe to go as far as that plane.
        for (int step = 0; step < MostCastSteps; step++)
        {
            float closing = -Vector3.Dot(ray.Direction, normal);
            if (closing <= Touching)
                return false;
            if (gap <= Touching)
                break;

            distance += gap / closing;
            if (distance > reach)
                return false;

            gap = DistanceTo(ray.At(distance), out var nextNormal) - radius;
            if (gap > Touching)
                normal = nextNormal;
        }

        return true;
    }

    public bool Overlaps(in Shape other)
    {
        if (_kind != Kind.Capsule)
            return other._kind == Kind.Capsule ? other.Overlaps(this) : !IsSeparatedFrom(other);

        return other.DistanceTo(_a, out _) <= _radius
            || (_a != _b && other.Cast(new Ray(_a, _b - _a), _radius, Vector3.Distance(_a, _b), out _, out _));
    }

    private float BoxDistanceTo(Vector3 point, out Vector3 normal)
    {
        var local = Quaternion.Conjugate(_rotation).Turn(point - _a);
        var outside = local - Vector3.Clamp(local, -_b, _b);
        if (outside.Length() is > 0 and var distance)
        {
            normal = _rotation.Turn(outside / distance);
            return distance;
        }

        var depth = _b - Vector3.Abs(local);
        int axis = depth.X <= depth.Y && depth.X <= depth.Z ? 0 : depth.Y <= depth.Z ? 1 : 2;
        normal = Edge(axis) * MathF.CopySign(1, local[axis]);
        return -depth[axis];
    }

    // Two flat-sided solids are apart exactly when they are apart along a face's normal or across a pair of edges.
    private bool IsSeparatedFrom(in Shape other)
    {
        ReadOnlySpan<Vector3> own = [Edge(0), Edge(1), Edge(2)];
        ReadOnlySpan<Vector3> others = [other.Edge(0), other.Edge(1), other.Edge(2)];
        for (int i = 0; i < 3; i++)
        {
            int next = (i + 1) % 3;
            if (IsApartAlong(Vector3.Cross(own[i], own[next]), other)
                || IsApartAlong(Vector3.Cross(others[i], others[next]), other))
                return true;

            for (int j = 0; j < 3; j++)
            {
                if (IsApartAlong(Vector3.Cross(own[i], others[j]), other))
                    return true;
            }
        }

        return false;
    }

    private bool IsApartAlong(Vector3 axis, in Shape other)
    {
        axis = axis.Normalized();
        var (low, high) = Cover(axis);
        var (otherLow, otherHigh) = other.Cover(axis);
        return high < otherLow || otherHigh < low;
    }

    /// <summary>From where to where the shape lies along an axis.</summary>
    private (float Low, float High) Cover(Vector3 axis)
    {
        if (_kind == Kind.Box)
        {
            float centre = Vector3.Dot(_a, axis);
            float reach = Vector3.Dot(Vector3.Abs(Quaternion.Conjugate(_rotation).Turn(axis)), _b);
            return (centre - reach, centre + reach);
        }

        var (a, b, c) = (Vector3.Dot(_a, axis), Vector3.Dot(_b, axis), Vector3.Dot(_c, axis));
        return (Math.Min(a, Math.Min(b, c)), Math.Max(a, Math.Max(b, c)));
    }

    private Vector3 Edge(int index) => _kind == Kind.Box
        ? _rotation.Turn(Vector3.Zero.WithElement(index, 1))
        : index switch { 0 => _b - _a, 1 => _c - _b, _ => _a - _c };

    private Vector3 BoxEdge(int axis) => Edge(axis) * _b[axis];
}
