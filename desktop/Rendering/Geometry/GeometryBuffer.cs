/*
 * Collects vertices, and the indices that join them three by three into triangles, for
 * GpuGeometry.Load to upload. A caller clears the buffer, adds any number of shapes and then loads
 * it. A shape's indices are shifted by the count of vertices already present, so that count must
 * be taken before its own vertices go in.
 */
using System.Runtime.InteropServices;

namespace Tillhaven.Desktop;

/// <summary>Triangles being gathered for a <see cref="GpuGeometry"/>. One buffer is reused for every upload.</summary>
internal sealed class GeometryBuffer
{
    private readonly List<Vertex> _vertices = [];
    private readonly List<int> _indices = [];

    /// <summary>
    /// A view of the list's own storage: adding a vertex may move the list and leave an earlier
    /// span on the old array.
    /// </summary>
    public ReadOnlySpan<Vertex> Vertices => CollectionsMarshal.AsSpan(_vertices);

    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(_indices);

    public GeometryBuffer Clear()
    {
        _vertices.Clear();
        _indices.Clear();
        return this;
    }

    public void AddVertex(in Vertex vertex) => _vertices.Add(vertex);

    public void AddTriangle(int a, int b, int c) => _indices.AddRange(a, b, c);

    /// <summary>Adds a mesh as it looks in this pose and these colours.</summary>
    public void AddSurface(Mesh mesh, in Matrix4x4 pose, Color tint, Color emission)
    {
        // A mesh that has changed may change again, and vertices that are alike now may part.
        var welding = mesh.Version == 0 ? Welding.Of(mesh) : null;
        AddIndices(welding?.Indices ?? mesh.Indices, isMirrored: pose.GetDeterminant() < 0);

        Matrix4x4.Invert(pose, out var inverse);
        // Normals take the inverse transpose, since uneven scaling by the pose itself would tilt
        // them off their surface.
        var normalPose = Matrix4x4.Transpose(inverse);
        uint glow = Vertex.PackColor(emission);
        int count = welding?.Kept.Length ?? mesh.Positions.Length;
        for (int kept = 0; kept < count; kept++)
        {
            int i = welding?.Kept[kept] ?? kept;
            var normal = Vector3.Normalize(Vector3.TransformNormal(mesh.Normals[i], normalPose));
            _vertices.Add(new Vertex(
                Vector3.Transform(mesh.Positions[i], pose),
                Vertex.PackNormal(normal),
                Vertex.PackColor(mesh.Colors[i] * tint),
                glow));
        }
    }

    public void AddHull(Hull hull)
    {
        AddIndices(hull.Indices, isMirrored: false);
        for (int i = 0; i < hull.Positions.Length; i++)
            _vertices.Add(new Vertex(hull.Positions[i], Vertex.PackNormal(hull.Normals[i]), Color: 0));
    }

    /// <summary>Adds the triangles of a hull that light going this way falls on; the rest add no shadow.</summary>
    public void AddLitSide(Hull hull, in Matrix4x4 pose, Vector3 light, bool isTwoSided)
    {
        int first = _vertices.Count;
        foreach (var position in hull.Positions)
            _vertices.Add(new Vertex(Vector3.Transform(position, pose), Normal: 0, Color: 0));

        // Taken once every corner is in, as the list may move while it grows; the loop below adds
        // only indices.
        var placed = Vertices;
        // A mirroring pose reverses each triangle's winding and so its cross product; reversing
        // the light too keeps the test below right. With light (0, -1, 0), an upward face gives a
        // negative product and is kept, while an edge-on one gives 0 and is dropped unless
        // two-sided.
        light *= MathF.CopySign(1, pose.GetDeterminant());
        for (int i = 0; i < hull.Indices.Length; i += 3)
        {
            var (a, b, c) = (first + hull.Indices[i], first + hull.Indices[i + 1], first + hull.Indices[i + 2]);
            var corner = placed[a].Position;
            var facing = Vector3.Cross(placed[b].Position - corner, placed[c].Position - corner);
            if (isTwoSided || Vector3.Dot(facing, light) < 0)
                AddTriangle(a, b, c);
        }
    }

    private void AddIndices(int[] indices, bool isMirrored)
    {
        int first = _vertices.Count;
        // Mirroring reverses the winding, so swapping the last two corners turns it back: 0, 1, 2
        // goes in as 0, 2, 1.
        var (second, third) = isMirrored ? (2, 1) : (1, 2);
        for (int i = 0; i < indices.Length; i += 3)
            AddTriangle(first + indices[i], first + indices[i + second], first + indices[i + third]);
    }
}
