namespace Tillhaven.Content;

/// <summary>
/// The solids that every model is made of. Boxes, spheres and extrusions are centred on the origin; cylinders,
/// cones and leaves stand on it. For example, a toadstool:
/// <code>Group(Cylinder(0.1f, 0.3f, Palette.Cream), Dome(0.3f, Palette.Red).At(y: 0.3f)).ToMesh()</code>
/// </summary>
public static partial class MeshBuilder
{
    public static Shape Group(params IEnumerable<Shape> shapes) => new(shapes.SelectMany(shape => shape.Facets));

    public static Shape Repeat(int count, Func<int, Shape> make) => Group(Enumerable.Range(0, count).Select(make));

    /// <summary>A box of 12 triangles, or of 44 with its edges cut back by <paramref name="bevel"/>.</summary>
    public static Shape Box(float width, float height, float depth, Color color, float bevel = 0)
    {
        float x = width / 2, y = height / 2, z = depth / 2;
        return Loft(color, Cap(-y), Wall(bevel - y), Wall(y - bevel), Cap(y));

        Vector3[] Cap(float level) => Outline(x - bevel, z - bevel, 0, level);

        Vector3[] Wall(float level) => Outline(x, z, bevel, level);

        static Vector3[] Outline(float x, float z, float cut, float y) =>
        [
            new(x - cut, y, z), new(x, y, z - cut), new(x, y, cut - z), new(x - cut, y, -z),
            new(cut - x, y, -z), new(-x, y, cut - z), new(-x, y, z - cut), new(cut - x, y, z),
        ];
    }

    /// <summary>A box that stands on the origin and has no bottom.</summary>
    public static Shape Block(float width, float height, float depth, Color color, float bevel = 0) =>
        Box(width, height, depth, color, bevel).At(y: height / 2).NoUnderside();

    /// <summary>A profile, listed from the bottom up, spun about y with a flat side to +z. Ends are closed.</summary>
    public static Shape Lathe(int sides, Color color, params (float Radius, float Y)[] profile) =>
        Loft(color, [.. profile.Select(step => Circle(sides, step.Radius, step.Y))]);

    public static Shape Cylinder(float radius, float height, Color color, int sides = 8) =>
        Lathe(sides, color, (radius, 0), (radius, height));

    public static Shape Cone(float radius, float height, Color color, int sides = 8) =>
        Lathe(sides, color, (radius, 0), (0, height));

    public static Shape Sphere(float radius, Color color, int sides = 8, int bands = 5) =>
        Lathe(sides, color, Arc(radius, -90, bands));

    /// <summary>The upper half of a sphere.</summary>
    public static Shape Dome(float radius, Color color, int sides = 8, int bands = 3) =>
        Lathe(sides, color, Arc(radius, 0, bands));

    /// <summary>A ball of 20 even triangles, or 80 when fine: jittered, it makes foliage and rocks.</summary>
    public static Shape Blob(float radius, Color color, bool fine = false)
    {
        const float ringRadius = 0.8944f, ringHeight = 0.4472f;
        var lower = Circle(5, ringRadius, -ringHeight);
        var upper = Circle(5, ringRadius, ringHeight).Select(point => Rotations.FromYaw(36).Turn(point)).ToArray();
        var ball = Repeat(5, i => Group(
            Polygon(color, -Vector3.UnitY, lower[(i + 1) % 5], lower[i]),
            Polygon(color, lower[i], lower[(i + 1) % 5], upper[i]),
            Polygon(color, upper[i], lower[(i + 1) % 5], upper[(i + 1) % 5]),
            Polygon(color, upper[i], upper[(i + 1) % 5], Vector3.UnitY)));
        return (fine ? new Shape(ball.Facets.SelectMany(Quarter)) : ball).Warp(point => point.Normalized() * radius);
    }

    /// <summary>A skin over loops of equally many points, each turning from +z toward +x seen from the next.</summary>
    public static Shape Loft(Color color, params Vector3[][] loops) =>
        Skin(color, loops) + Polygon(color, loops[0]).InsideOut() + Polygon(color, loops[^1]);

    /// <summary>As <see cref="Loft"/>, with the ends left open.</summary>
    public static Shape Skin(Color color, params Vector3[][] loops) =>
        Repeat(loops.Length - 1, i => Strip(color, [.. loops[i], loops[i][0]], [.. loops[i + 1], loops[i + 1][0]]));

    public static Vector3[] Circle(int sides, float radius, float y = 0) =>
    [
        .. Enumerable.Range(0, sides)
            .Select(i => Rotations.FromYaw(360f * (i + 0.5f) / sides).Turn(new Vector3(0, 0, radius)).WithY(y)),
    ];

    /// <summary>
    /// A loop at height y round a hull whose right side runs from the bow's point (x 0) to the stern, mirrored to
    /// the left; scaled by size, as a hull's rings narrow toward the keel.
    /// </summary>
    public static Vector3[] Gunwale((float X, float Z)[] starboard, float size, float y)
    {
        var loop = starboard.Concat(starboard[1..].Reverse().Select(point => (X: -point.X, point.Z)));
        return [.. loop.Select(point => new Vector3(point.X * size, y, point.Z * size))];
    }

    private static (float, float)[] Arc(float radius, float fromAngle, int bands) =>
    [
        .. Enumerable.Range(0, bands + 1)
            .Select(i => float.SinCosPi(float.Lerp(fromAngle, 90, (float)i / bands) / 180))
            .Select(angle => (angle.CosPi * radius, angle.SinPi * radius)),
    ];

    private static Facet[] Quarter(Facet facet)
    {
        var (a, b, c, color, _, _) = facet;
        Vector3 ab = (a + b) / 2, bc = (b + c) / 2, ca = (c + a) / 2;
        return [new(a, ab, ca, color), new(ab, b, bc, color), new(ca, bc, c, color), new(ab, bc, ca, color)];
    }
}
