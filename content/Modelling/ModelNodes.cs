namespace Tillhaven.Content;

/// <summary>Hangs meshes on nodes.</summary>
public static class ModelNodes
{
    /// <summary>Adds a child that shows <paramref name="mesh"/>, and returns its renderer.</summary>
    public static MeshRenderer AddModel(this Node parent, string name, Mesh mesh, Vector3 localPosition = default) =>
        parent.AddChild(name, localPosition).Add(new MeshRenderer(mesh));

    /// <summary>Adds a child too low, flat or small for its shadow to be worth drawing.</summary>
    public static MeshRenderer AddSurface(this Node parent, string name, Mesh mesh, Material material) =>
        parent.AddChild(name).Add(new MeshRenderer(mesh) { Material = material, CastsShadows = false });
}
