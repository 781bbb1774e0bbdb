namespace Tillhaven.Engine;

/// <summary>A recipe for a tree of nodes. Each instance is built afresh and named "<c>Name</c>(Clone)".</summary>
public class Template(string name, Func<Node> build)
{
    public string Name => name;

    /// <summary>An instance that is in no scene yet, so that nothing on it runs.</summary>
    public Node Build()
    {
        var node = build();
        node.Name = $"{name}(Clone)";
        return node;
    }

    /// <summary>
    /// An instance under <paramref name="parent"/> (else at the top of the scene), in its own local pose.
    /// </summary>
    public Node Instantiate(Node? parent = null) => (parent ?? Scenes.Root).AddChild(Build());

    /// <summary>An instance that is already at this world pose when its components are created.</summary>
    public Node Instantiate(Vector3 position, Quaternion rotation, Node? parent = null)
    {
        parent ??= Scenes.Root;
        var node = Build();
        node.LocalPosition = parent.PointToLocal(position);
        node.LocalRotation = Quaternion.Conjugate(parent.Rotation) * rotation;
        return parent.AddChild(node);
    }
}

/// <summary>A template whose top node carries a <typeparamref name="T"/>, by which instances are handed out.</summary>
public sealed class Template<T>(string name, Func<T> build) : Template(name, () => build().Node)
    where T : Component
{
    public new T Build() => base.Build().Require<T>();

    public new T Instantiate(Node? parent = null) => base.Instantiate(parent).Require<T>();

    public new T Instantiate(Vector3 position, Quaternion rotation, Node? parent = null) =>
        base.Instantiate(position, rotation, parent).Require<T>();
}
