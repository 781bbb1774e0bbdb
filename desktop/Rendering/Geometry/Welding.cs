using System.Runtime.CompilerServices;

namespace Tillhaven.Desktop;

/// <summary>
/// A mesh's vertices with those that are alike in every way made one, so that each is shaded once. A software
/// rasteriser shades the vertices on the thread that sends them, so there they are dear.
/// </summary>
internal sealed class Welding
{
    private static readonly ConditionalWeakTable<Mesh, Welding> Weldings = [];

    private Welding(Mesh mesh)
    {
        var firstAlike = new Dictionary<(Vector3, Vector3, Color), int>();
        var kept = new List<int>();
        var keptOfVertex = new int[mesh.Positions.Length];
        for (int i = 0; i < keptOfVertex.Length; i++)
        {
            var vertex = (mesh.Positions[i], mesh.Normals[i], mesh.Colors[i]);
            if (!firstAlike.TryGetValue(vertex, out keptOfVertex[i]))
            {
                firstAlike[vertex] = keptOfVertex[i] = kept.Count;
                kept.Add(i);
            }
        }

        Kept = [.. kept];
        Indices = Array.ConvertAll(mesh.Indices, index => keptOfVertex[index]);
    }

    /// <summary>The first vertex of each kind, by its index in the mesh.</summary>
    public int[] Kept { get; }

    /// <summary>The mesh's triangles, with indices into <see cref="Kept"/>.</summary>
    public int[] Indices { get; }

    public static Welding Of(Mesh mesh) => Weldings.GetValue(mesh, static mesh => new Welding(mesh));
}
