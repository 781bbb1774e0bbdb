namespace Tillhaven.Content;

// Surfaces that are seen from one side, and solids pulled out of an outline.
public static partial class MeshBuilder
{
    /// <summary>A convex face; its first three corners a, b, c face along <c>Cross(b - a, c - a)</c>.</summary>
    public static Shape Polygon(Color color, params Vector3[] corners) => new(
        Enumerable.Range(1, corners.Length - 2).Select(i => new Facet(corners[0], corners[i], corners[i + 1], color)));

    /// <summary>A band between two lines of equally many points.</summary>
    public static Shape Strip(Color color, Vector3[] lower, Vector3[] upper) =>
        new(Enumerable.Range(0, lower.Length - 1).SelectMany(i => new Facet[]
        {
            new(lower[i], lower[i + 1], upper[i + 1], color), new(lower[i], upper[i + 1], upper[i], color),
        }));

    /// <summary>A round face that looks up.</summary>
    public static Shape Disc(float radius, Color color, int sides = 8) => Polygon(color, Circle(sides, radius));

    /// <summary>A rectangle that looks up.</summary>
    public static Shape Tile(float width, float depth, Color color) => Panel(width, depth, color).Turn(pitch: 90);

    /// <summary>An upright rectangle that looks toward -z, where the camera is.</summary>
    public static Shape Panel(float width, float height, Color color) => Cutout(
        color, (-width / 2, -height / 2), (width / 2, -height / 2), (width / 2, height / 2), (-width / 2, height / 2));

    /// <summary>An upright face that looks toward -z. The outline may be concave and may run either way.</summary>
    public static Shape Cutout(Color color, params (float X, float Y)[] outline) =>
        new Shape(ClipEars([.. Anticlockwise(outline)], color)).InsideOut();

    /// <summary>An outline given thickness along z. It may be concave and may run either way.</summary>
    public static Shape Extrude(float depth, Color color, params (float X, float Y)[] outline)
    {
        var loop = Anticlockwise(outline);
        return Cutout(color, outline).At(z: -depth / 2).MirrorZ()
            + Skin(color, [.. loop.Select(at => at.WithZ(-depth / 2))], [.. loop.Select(at => at.WithZ(depth / 2))]);
    }

    /// <summary>The outline of a star with a point upward.</summary>
    public static (float X, float Y)[] Star(int points, float outer, float inner) =>
    [
        .. Enumerable.Range(0, points * 2).Select(i =>
        {
            var (sin, cos) = float.SinCosPi((float)i / points);
            float radius = i % 2 == 0 ? outer : inner;
            return (sin * radius, cos * radius);
        }),
    ];

    private static Vector3[] Anticlockwise((float X, float Y)[] outline)
    {
        Vector3[] loop = [.. outline.Select(corner => new Vector3(corner.X, corner.Y, 0))];
        if (loop.Select((corner, i) => Bend(Vector3.Zero, corner, loop[(i + 1) % loop.Length])).Sum() < 0)
            Array.Reverse(loop);
        return loop;
    }

    private static IEnumerable<Facet> ClipEars(List<Vector3> loop, Color color)
    {
        while (loop.Count >= 3)
        {
            int tip = Enumerable.Range(0, loop.Count).FirstOrDefault(i => IsEar(CornerAt(i)));
            yield return CornerAt(tip);
            loop.RemoveAt(tip);
        }

        Facet CornerAt(int i) =>
            new(loop[(i + loop.Count - 1) % loop.Count], loop[i], loop[(i + 1) % loop.Count], color);

        bool IsEar(Facet ear) => Bend(ear.A, ear.B, ear.C) > 0 && !loop.Except([ear.A, ear.B, ear.C]).Any(other =>
            Bend(ear.A, ear.B, other) >= 0 && Bend(ear.B, ear.C, other) >= 0 && Bend(ear.C, ear.A, other) >= 0);
    }

    private static float Bend(Vector3 a, Vector3 b, Vector3 c) => Vector3.Cross(b - a, c - a).Z;
}
