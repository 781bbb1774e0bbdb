namespace Tillhaven.Content;

/// <summary>
/// The lucky finds of a harvest. An instance's name is the placement of its video, so the names must stay.
/// </summary>
public static class RareDropTemplates
{
    private const float SpinSpeed = 110;
    private const float OutlineWidth = 0.04f;

    /// <summary>Commonest first.</summary>
    public static IReadOnlyList<Template<BonusItemDrop>> All { get; } =
    [
        Find("BI_Clover", () => TreasureModels.Clover, gainMinutes: 0.5f),
        Find("BI_Horseshoe", () => TreasureModels.Horseshoe, gainMinutes: 0.75f),
        Find("BI_Ingot", () => TreasureModels.Ingot, gainMinutes: 1),
        Find("BI_Diamond", () => TreasureModels.Diamond, gainMinutes: 1.5f),
    ];

    /// <summary>A model that turns and glitters over a trigger. Add the drop's component to it.</summary>
    public static Node Showcase(Node model)
    {
        var node = new Node("Find");
        node.Add(new SphereCollider { Radius = 0.8f, IsTrigger = true });
        var lifted = node.AddChild("Lifted", Vector3.UnitY * 0.45f);
        lifted.LocalScale = new Vector3(1.25f);
        lifted.LocalAngles = new Vector3(25, 0, 0);
        lifted.AddChild("Turntable").Add(new Rotator { Axis = Vector3.UnitY, Speed = SpinSpeed }).Node.AddChild(model);
        lifted.AddChild(AnimalTemplates.Glitter());
        return node;
    }

    private static Template<BonusItemDrop> Find(string name, Func<Mesh> mesh, float gainMinutes) => new(name, () =>
    {
        var model = new Node("Model").Add(new MeshRenderer(mesh()));
        model.Material = new Material("Find") { OutlineWidth = OutlineWidth };
        model.Node.Add(new RainbowOutline { MR = model, Speed = 0.5f });
        var node = Showcase(model.Node);
        return node.Add(
            new BonusItemDrop { DropCenter = node, CoinDrop = DropTemplates.Coin, GainMinutes = gainMinutes });
    });
}
