namespace Tillhaven.Desktop;

/// <summary>
/// A mesh's bare shape, with the corners that coincide joined. It has a fraction of a flat-shaded mesh's vertices,
/// which makes shadows cheap, and it does not crack when it is swollen into an outline.
/// </summary>
internal sealed class Hull
{
    private readonly Mesh _mesh;
    private readonly int[] _cornerOfVertex;

    public Hull(Mesh mesh)
    {
        var corners = new Dictionary<Vector3, int>();
        _mesh = mesh;
        _cornerOfVertex = new int[mesh.Positions.Length];
        for (int i = 0; i < _cornerOfVertex.Length; i++)
        {
            corners.TryAdd(mesh.Positions[i], corners.Count);
            _cornerOfVertex[i] = corners[mesh.Positions[i]];
        }

        Indices = Array.ConvertAll(mesh.Indices, index => _cornerOfVertex[index]);
        Positions = new Vector3[corners.Count];
        Normals = new Vector3[corners.Count];
        FollowMesh();
    }

    public Vector3[] Positions { get; }

    public Vector3[] Normals { get; }

    public int[] Indices { get; }

    public void FollowMesh()
    {
        Array.Clear(Normals);
        for (int i = 0; i < _cornerOfVertex.Length; i++)
        {
            Positions[_cornerOfVertex[i]] = _mesh.Positions[i];
            Normals[_cornerOfVertex[i]] += _mesh.Normals[i];
        }

        foreach (ref var normal in Normals.AsSpan())
            normal = normal.Normalized();
    }
}
