namespace Tillhaven.Engine;

/// <summary>
/// Triangles with a normal and a colour at each vertex. A triangle a, b, c faces along
/// <c>Cross(b - a, c - a)</c>. Any number of renderers may share one mesh.
/// </summary>
public sealed class Mesh(Vector3[] positions, Vector3[] normals, Color[] colors, int[] indices)
{
    public Vector3[] Positions { get; } = positions;

    public Vector3[] Normals { get; } = normals;

    public Color[] Colors { get; } = colors;

    public int[] Indices { get; } = indices;

    public Bounds Bounds { get; private set; } = Bounds.Of(positions);

    public int TriangleCount => Indices.Length / 3;

    /// <summary>Goes up at each <see cref="MarkChanged"/>. A mesh that has ever changed is never merged.</summary>
    public int Version { get; private set; }

    /// <summary>A mesh of its own, to be changed without touching those who share this one.</summary>
    public Mesh Copy() => new([.. Positions], [.. Normals], [.. Colors], Indices);

    /// <summary>Call after writing to the vertices, so that the change is drawn.</summary>
    public void MarkChanged()
    {
        Bounds = Bounds.Of(Positions);
        if (++Version == 1)
            MeshRenderer.RaiseChangedForUsersOf(this);
    }
}
