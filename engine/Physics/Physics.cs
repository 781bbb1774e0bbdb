namespace Tillhaven.Engine;

/// <summary>
/// Questions about what is where. An overlap empties the caller's list and fills it in a stable order, and
/// returns how many it found. Triggers count unless a query says otherwise.
/// </summary>
public static class Physics
{
    private const float LongestCast = 10_000;

    internal static ColliderGrid Grid => PerRun<ColliderGrid>.Value;

    public static int OverlapSphere(Vector3 center, float radius, LayerMask layers, List<Collider> found) =>
        Overlap(Shape.Capsule(center, center, radius), layers, found);

    public static int OverlapCapsule(
        Vector3 start, Vector3 end, float radius, LayerMask layers, List<Collider> found) =>
        Overlap(Shape.Capsule(start, end, radius), layers, found);

    public static int OverlapBox(
        Vector3 center, Vector3 halfSize, Quaternion rotation, LayerMask layers, List<Collider> found) =>
        Overlap(Shape.Box(center, halfSize, rotation), layers, found);

    /// <summary>Whether anything at all overlaps the sphere.</summary>
    public static bool CheckSphere(Vector3 center, float radius, LayerMask layers, bool includeTriggers = true)
    {
        var sphere = Shape.Capsule(center, center, radius);
        foreach (var collider in Grid.Search(sphere.Bounds, layers, includeTriggers))
        {
            if (collider.Overlaps(sphere))
                return true;
        }

        return false;
    }

    /// <summary>The first collider along the ray, not counting any that the ray begins inside.</summary>
    public static bool Raycast(in Ray ray, float reach, LayerMask layers, out Hit hit, bool includeTriggers = true) =>
        SphereCast(ray, 0, reach, layers, out hit, includeTriggers);

    /// <summary>
    /// The first collider that a sphere meets along the ray, not counting any that it begins sunk in.
    /// </summary>
    public static bool SphereCast(
        in Ray ray, float radius, float reach, LayerMask layers, out Hit hit, bool includeTriggers = true)
    {
        hit = default;
        reach = Math.Min(reach, LongestCast);
        var swept = Shape.Capsule(ray.Origin, ray.At(reach), radius).Bounds;
        bool isHit = false;
        foreach (var collider in Grid.Search(swept, layers, includeTriggers))
        {
            foreach (ref readonly var shape in collider.Shapes)
            {
                if (!shape.Cast(ray, radius, reach, out float distance, out var normal) || (isHit && distance >= reach))
                    continue;

                hit = new Hit(collider, ray.At(distance) - normal * radius, normal, distance);
                (isHit, reach) = (true, distance);
            }
        }

        return isHit;
    }

    private static int Overlap(in Shape shape, LayerMask layers, List<Collider> found)
    {
        found.Clear();
        foreach (var collider in Grid.Search(shape.Bounds, layers, includeTriggers: true))
        {
            if (collider.Overlaps(shape))
                found.Add(collider);
        }

        return found.Count;
    }
}
