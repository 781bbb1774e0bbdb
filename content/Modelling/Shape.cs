namespace Tillhaven.Content;

/// <summary>
/// A piece of a model, as <see cref="MeshBuilder"/> makes them. A shape never changes: each step gives a new one,
/// so one can be placed many times. Steps apply in the order written, about the origin; angles are in degrees.
/// </summary>
public sealed partial class Shape(IEnumerable<Facet> facets)
{
    private readonly Facet[] _facets = [.. facets.Where(facet => facet.HasArea)];

    public IReadOnlyList<Facet> Facets => _facets;

    public Bounds Bounds => Bounds.Of(Corners());

    public static Shape operator +(Shape left, Shape right) => new([.. left._facets, .. right._facets]);

    public Shape At(float x = 0, float y = 0, float z = 0) => At(new Vector3(x, y, z));

    public Shape At(Vector3 offset) => Warp(point => point + offset);

    /// <summary>Moves the middle of its bounds to the origin.</summary>
    public Shape Centered() => At(-Bounds.Center);

    /// <summary>Rolls about z, then pitches about x (tipping +y toward +z), then yaws about y.</summary>
    public Shape Turn(float pitch = 0, float yaw = 0, float roll = 0) => Turn(Rotations.FromAngles(pitch, yaw, roll));

    public Shape Turn(Quaternion rotation) => Warp(point => rotation.Turn(point));

    public Shape Scale(float factor) => Scale(factor, factor, factor);

    /// <summary>Stretches along the axes; a negative factor reflects.</summary>
    public Shape Scale(float x, float y, float z)
    {
        var scaled = Warp(point => point * new Vector3(x, y, z));
        return x * y * z < 0 ? scaled.InsideOut() : scaled;
    }

    /// <summary>Narrows or widens toward the top, where the width is <paramref name="top"/> times as much.</summary>
    public Shape Taper(float top) => Taper(top, top);

    public Shape Taper(float topX, float topZ)
    {
        var (min, max) = Bounds;
        return Warp(point => point * Vector3.Lerp(
            Vector3.One, new Vector3(topX, 1, topZ), Scalars.InverseLerp(min.Y, max.Y, point.Y)));
    }

    /// <summary>Nudges each corner by up to <paramref name="amount"/> each way, without opening cracks.</summary>
    public Shape Jitter(float amount, int seed = 0) => Warp(point => point + Noise.Offset(point, seed) * amount);

    public Shape Warp(Func<Vector3, Vector3> move) => new(_facets.Select(facet => facet.Moved(move)));

    /// <summary>The shape and its reflection from right to left.</summary>
    public Shape MirrorX() => this + Scale(-1, 1, 1);

    /// <summary>The shape and its reflection from front to back.</summary>
    public Shape MirrorZ() => this + Scale(1, 1, -1);

    /// <summary>Copies spread evenly around the y axis.</summary>
    public Shape Ring(int count) => MeshBuilder.Repeat(count, i => Turn(yaw: 360f * i / count));

    /// <summary>Copies this far apart, with the middle of the row where the shape was.</summary>
    public Shape Row(int count, float x = 0, float y = 0, float z = 0) =>
        MeshBuilder.Repeat(count, i => At(new Vector3(x, y, z) * (i - (count - 1) / 2f)));

    public Shape InsideOut() => new(_facets.Select(facet => facet.Flipped()));

    /// <summary>Gives a sheet, such as a leaf, a back.</summary>
    public Shape TwoSided() => this + InsideOut();

    public Shape Without(Func<Facet, bool> isHidden) => new(_facets.Where(facet => !isHidden(facet)));

    /// <summary>Drops the faces that look down more steeply than the game's camera can see.</summary>
    public Shape NoUnderside() => Without(facet => facet.Normal.Y < -0.8f);

    /// <summary>A flat-shaded mesh. Make it once and share it.</summary>
    /// <param name="skyward">Leans the normals upward, so that thin or shiny things stay bright on every side.</param>
    public Mesh ToMesh(float skyward = 0) => new(
        Corners(),
        [.. _facets.SelectMany(facet => Enumerable.Repeat((facet.Normal + Vector3.UnitY * skyward).Normalized(), 3))],
        [.. _facets.SelectMany(facet => new[] { facet.ColorA, facet.ColorB, facet.ColorC })],
        [.. Enumerable.Range(0, _facets.Length * 3)]);

    private Vector3[] Corners() => [.. _facets.SelectMany(facet => new[] { facet.A, facet.B, facet.C })];
}
