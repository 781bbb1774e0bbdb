namespace Tillhaven.Content;

/// <summary>A tree that stands on the origin, in parts: its crown can sway and each fruit can come and go.</summary>
public sealed class FruitTreeModel
{
    private const int FruitCount = 12;

    /// <summary>High enough for the farmer to stand under it and shake.</summary>
    private const float CrownHeight = 2.55f;

    public required string Name { get; init; }

    /// <summary>The colour of its fruit, for bars and effects.</summary>
    public required Color Color { get; init; }

    /// <summary>The leaves, with the top of the trunk at the origin.</summary>
    public required Shape Leaves { private get; init; }

    /// <summary>One fruit, centred on the origin. It serves as the drop too.</summary>
    public required Mesh Fruit { get; init; }

    /// <summary>Where the crown and the fruit spots have their origin.</summary>
    private static Vector3 CrownPivot { get; } = new(0, CrownHeight, 0);

    public static Mesh Trunk => field ??= Group(
        Foliage.Trunk(0.27f, CrownHeight + 0.4f),
        Tube(5, Palette.Wood, (0, 1.7f, 0, 0.15f), (0.5f, 2.2f, 0, 0.12f), (0.7f, 2.9f, 0, 0.08f)).MirrorX()).ToMesh();

    public Mesh Crown => field ??= Leaves.ToMesh();

    /// <summary>Places on the skin of the crown, well apart, on the side that the camera sees.</summary>
    private IReadOnlyList<Vector3> FruitSpots => field ??= SpreadFruit();

    /// <summary>The tree in fruit: "Trunk", and "Crown" with a "FruitSlot" holding a "Fruit" for each spot.</summary>
    public Node Build()
    {
        var tree = new Node($"{Name}Tree");
        tree.AddModel("Trunk", Trunk);
        var crown = tree.AddModel("Crown", Crown, CrownPivot).Node;
        foreach (var spot in FruitSpots)
            crown.AddChild("FruitSlot", spot).AddSurface("Fruit", Fruit, Material.Default);
        return tree;
    }

    private List<Vector3> SpreadFruit()
    {
        var toCamera = new Vector3(0, 0.7f, -0.7f);
        Vector3[] skin =
        [
            .. Leaves.Facets.Where(face => Vector3.Dot(face.Normal, toCamera) > 0.45f && face.Normal.Y > -0.1f)
                .Select(face => face.Center + face.Normal * 0.08f)
                .Where(point => !Leaves.Facets.Any(face => Hides(face.Center - point))),
        ];
        List<Vector3> spots = [skin.MaxBy(point => Vector3.Dot(point, toCamera))];
        while (spots.Count < FruitCount)
            spots.Add(skin.MaxBy(point => spots.Min(spot => Vector3.DistanceSquared(point, spot))));
        return spots;

        bool Hides(Vector3 toLeaves) =>
            Vector3.Dot(toLeaves, toCamera) > 0.2f && toLeaves.ProjectOnPlane(toCamera).Length() < 0.35f;
    }
}
