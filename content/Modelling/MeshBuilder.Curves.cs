namespace Tillhaven.Content;

// Shapes that follow a line.
public static partial class MeshBuilder
{
    /// <summary>A straight bar between two points.</summary>
    public static Shape Rod(Vector3 from, Vector3 to, float radius, Color color, int sides = 4) =>
        Tube(sides, color, (from.X, from.Y, from.Z, radius), (to.X, to.Y, to.Z, radius));

    /// <summary>A plank between two points of an upright wall, <paramref name="depth"/> thick along z.</summary>
    public static Shape Beam((float X, float Y) from, (float X, float Y) to, float width, float depth, Color color)
    {
        var span = new Vector3(to.X - from.X, to.Y - from.Y, 0);
        return Box(span.Length(), width, depth, color)
            .Turn(roll: float.RadiansToDegrees(MathF.Atan2(span.Y, span.X)))
            .At(new Vector3(from.X, from.Y, 0) + span / 2);
    }

    /// <summary>A branch, horn, handle or tail: a pipe through points, with a radius at each.</summary>
    public static Shape Tube(int sides, Color color, params (float X, float Y, float Z, float Radius)[] path)
    {
        Vector3[] points = [.. path.Select(step => new Vector3(step.X, step.Y, step.Z))];
        var loops = new Vector3[path.Length][];
        var frame = Quaternion.Identity;
        for (int i = 0; i < path.Length; i++)
        {
            // Each loop turns as little as it can from the one before, so that the pipe does not twist.
            var along = points[Math.Min(i + 1, path.Length - 1)] - points[Math.Max(i - 1, 0)];
            frame = ShortestTurn(frame.Turn(Vector3.UnitY), along) * frame;
            loops[i] = [.. Circle(sides, path[i].Radius).Select(point => points[i] + frame.Turn(point))];
        }

        return Loft(color, loops);
    }

    /// <summary>A stem or a blade of three triangles, standing on the origin.</summary>
    public static Shape Spike(float radius, float height, Color color) => Cone(radius, height, color, 3).NoUnderside();

    /// <summary>A ring that lies flat.</summary>
    public static Shape Torus(float radius, float thickness, Color color, int sides = 10, int tubeSides = 4) =>
        Skin(color, [.. Circle(tubeSides, thickness).Append(Circle(tubeSides, thickness)[0])
            .Select(point => Circle(sides, radius + point.Z, point.X))]);

    /// <summary>
    /// A pointed leaf that leaves the origin toward +z, <paramref name="rise"/> degrees above level, and sinks by
    /// <paramref name="droop"/> degrees on the way to its tip. It has an upper side only, of two triangles for each
    /// joint; a <paramref name="fold"/> lifts its edges about a midrib, at twice the triangles.
    /// </summary>
    public static Shape Leaf(
        float length, float width, Color color, float rise = 45, float droop = 40, int joints = 1, float fold = 0)
    {
        var rib = new Vector3[joints + 2];
        var edge = new Vector3[joints + 2];
        for (int i = 1; i < rib.Length; i++)
        {
            var heading = Rotations.FromAngles(droop * (i - 1) / joints - rise, 0, 0);
            float halfWidth = width / 2 * float.SinPi((float)i / (joints + 1));
            rib[i] = rib[i - 1] + heading.Turn(Vector3.UnitZ) * length / (joints + 1);
            edge[i] = rib[i] + heading.Turn(new Vector3(1, fold, 0)) * halfWidth;
        }

        return fold == 0
            ? Strip(color, [.. edge.Select(point => point.WithX(-point.X))], edge)
            : Strip(color, rib, edge).MirrorX();
    }

    private static Quaternion ShortestTurn(Vector3 from, Vector3 to)
    {
        var axis = Vector3.Cross(from, to.Normalized()).Normalized();
        return Rotations.Around(axis == Vector3.Zero ? Vector3.UnitX : axis, Vectors.Angle(from, to));
    }
}
