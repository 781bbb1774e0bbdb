/*
 * Works out nearest points and ray crossings purely from its arguments. Both triangle methods
 * build a face normal of any length and ask LiesOver whether a point falls within the three edges.
 * When it does not, NearestOnTriangle falls back to the edges, while a ray simply misses.
 */
namespace Tillhaven.Engine;

/// <summary>Nearest points and crossings of segments and triangles.</summary>
internal static class Geometry
{
    public static Vector3 NearestOnSegment(Vector3 point, Vector3 start, Vector3 end)
    {
        var along = end - start;
        float lengthSquared = along.LengthSquared();
        // A segment of no length gives its start, which avoids dividing by zero. From x = 0 to 4,
        // a point at x = 6 gives 24 / 16 = 1.5, clamped to 1, the end.
        return lengthSquared > 0
            ? start + along * Scalars.Clamp01(Vector3.Dot(point - start, along) / lengthSquared)
            : start;
    }

    public static Vector3 NearestOnTriangle(Vector3 point, Vector3 a, Vector3 b, Vector3 c)
    {
        var normal = Vector3.Cross(b - a, c - a);
        // A triangle collapsed to a line has a zero normal, so only its edges are searched.
        if (normal != Vector3.Zero && LiesOver(point, a, b, c, normal))
            return point - normal * (Vector3.Dot(point - a, normal) / normal.LengthSquared());

        var nearest = Nearer(point, NearestOnSegment(point, a, b), NearestOnSegment(point, b, c));
        return Nearer(point, nearest, NearestOnSegment(point, c, a));
    }

    /// <summary>Whether the ray meets either side of the triangle. The normal faces the ray.</summary>
    public static bool RayMeetsTriangle(
        in Ray ray, Vector3 a, Vector3 b, Vector3 c, out float distance, out Vector3 normal)
    {
        var across = Vector3.Cross(b - a, c - a);
        float slope = Vector3.Dot(ray.Direction, across);
        // A ray parallel to the face divides by zero here; the slope test below then rejects the
        // result.
        distance = Vector3.Dot(a - ray.Origin, across) / slope;
        bool meets = slope != 0 && distance >= 0 && LiesOver(ray.At(distance), a, b, c, across);
        normal = meets ? Vector3.Normalize(slope < 0 ? across : -across) : default;
        return meets;
    }

    private static bool LiesOver(Vector3 point, Vector3 a, Vector3 b, Vector3 c, Vector3 normal)
    {
        // A hair of tolerance, so that nothing slips between two triangles that share an edge.
        float least = -1e-5f * normal.LengthSquared();
        return Vector3.Dot(Vector3.Cross(b - a, point - a), normal) >= least
            && Vector3.Dot(Vector3.Cross(c - b, point - b), normal) >= least
            && Vector3.Dot(Vector3.Cross(a - c, point - c), normal) >= least;
    }

    private static Vector3 Nearer(Vector3 point, Vector3 first, Vector3 second) =>
        Vector3.DistanceSquared(point, first) <= Vector3.DistanceSquared(point, second) ? first : second;
}
