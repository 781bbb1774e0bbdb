namespace Tillhaven.Engine;

/// <summary>
/// The triangles of a mesh, solid from both sides. Set <see cref="Mesh"/> again after moving vertices.
/// </summary>
public sealed class MeshCollider : Collider
{
    public Mesh? Mesh { get; set => Reshape(ref field, value); }

    private protected override void AddShapes(List<Shape> shapes)
    {
        if (Mesh is not { } mesh)
            return;

        for (int i = 0; i < mesh.Indices.Length; i += 3)
            shapes.Add(Shape.Triangle(Corner(i), Corner(i + 1), Corner(i + 2)));

        Vector3 Corner(int index) => Node.PointToWorld(mesh.Positions[mesh.Indices[index]]);
    }
}
