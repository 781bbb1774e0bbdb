namespace Tillhaven.Content;

/// <summary>A piece of scenery that a world file can place by name. It stands on its origin and faces -z.</summary>
public sealed class Prop(string name, float width, float depth, Func<Biome, Shape> shape)
{
    private readonly Dictionary<Biome, Mesh> _meshes = [];

    public string Name => name;

    /// <summary>The ground it takes, along x and z.</summary>
    public Vector2 Footprint => new(width, depth);

    /// <summary>Whether nobody should be able to walk through it.</summary>
    public bool IsSolid { get; init; } = true;

    /// <summary>Whether it should lean away from those who brush past.</summary>
    public bool Sways { get; init; }

    /// <summary>Whether it lies in the sea beside its parcel. Its origin is at the land's height even so.</summary>
    public bool IsOffshore { get; init; }

    /// <summary>Adds whatever moves, such as sails, to a new instance.</summary>
    public Action<Node>? AddMovingParts { get; init; }

    public Mesh MeshFor(Biome biome)
    {
        if (!_meshes.TryGetValue(biome, out var mesh))
            _meshes[biome] = mesh = shape(biome).ToMesh();
        return mesh;
    }

    public Node Build(Biome biome)
    {
        var node = new Node(name).Add(new MeshRenderer(MeshFor(biome))).Node;
        AddMovingParts?.Invoke(node);
        return node;
    }
}
