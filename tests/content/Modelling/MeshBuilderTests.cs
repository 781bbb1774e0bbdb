/*
 * Checks the shapes of MeshBuilder by geometry rather than by stored meshes: solids by their
 * volume, sheets by their normals, and jitter by the number of distinct corners.
 */
using static Tillhaven.Content.MeshBuilder;

namespace Tillhaven.Content.Tests;

public sealed class MeshBuilderTests
{
    private static readonly Color Paint = Palette.Red;

    /// <summary>
    /// Volumes are those of the faceted shapes, not the round ones. A four-sided cylinder of radius
    /// 1 has a square base of area 2, so height 2 gives 4; the cone gives 2 * 3 / 3 = 2.
    /// </summary>
    private static readonly Dictionary<string, (Shape Solid, float Volume)> Solids = new()
    {
        ["box"] = (Box(1, 2, 3, Paint), 6),
        ["bevelled box"] = (Box(1, 1, 1, Paint, bevel: 0.05f), 0.986f),
        ["cylinder"] = (Cylinder(1, 2, Paint, sides: 4), 4),
        ["cone"] = (Cone(1, 3, Paint, sides: 4), 2),
        ["sphere"] = (Sphere(1, Paint, sides: 4, bands: 2), 1.333f),
        ["blob"] = (Blob(1, Paint), 2.536f),
        ["torus"] = (Torus(2, MathF.Sqrt(0.5f), Paint, sides: 4), 8),
        ["downward rod"] = (Rod(Vector3.UnitY, Vector3.Zero, 1, Paint), 2),
        ["level rod"] = (Rod(Vector3.Zero, new Vector3(3, 0, 4), 1, Paint), 10),
        ["concave extrusion"] = (Extrude(2, Paint, (0, 0), (0, 2), (1, 2), (1, 1), (2, 1), (2, 0)), 6),
        ["mirrored"] = (Box(1, 1, 1, Paint).At(x: 2).MirrorX(), 2),
    };

    public static TheoryData<string> SolidNames => [.. Solids.Keys];

    // The signed volume is right, wherever the solid stands, only if it is closed and every face looks outward.
    [Theory]
    [MemberData(nameof(SolidNames))]
    public void SolidsAreClosedAndFaceOutward(string name)
    {
        var (solid, volume) = Solids[name];

        // Each face spans a tetrahedron with the origin. Those facing away from it add and those
        // facing it subtract, which leaves the solid's own volume.
        float measured = solid.At(1, 2, 3).Facets.Sum(face => Vector3.Dot(face.A, Vector3.Cross(face.B, face.C)) / 6);

        Assert.Equal(volume, measured, tolerance: 0.005f);
    }

    [Fact]
    public void SheetsFaceTheCamera()
    {
        var sheets = Group(Disc(1, Paint), Leaf(1, 0.3f, Paint, joints: 2), Leaf(1, 0.3f, Paint, fold: 0.4f));

        Assert.All(sheets.Facets, face => Assert.True(face.Normal.Y > 0));
        Assert.All(Cutout(Paint, Star(5, 1, 0.4f)).Facets, face => Assert.True(face.Normal.Z < 0));
    }

    /// <summary>
    /// An icosahedron split once has 12 corners and 30 edge midpoints, 42 in all. Faces that moved
    /// a shared corner differently would raise the count.
    /// </summary>
    [Fact]
    public void JitterKeepsSharedCornersTogether() =>
        Assert.Equal(42, Blob(1, Paint, fine: true).Jitter(0.1f).ToMesh().Positions.Distinct().Count());
}
