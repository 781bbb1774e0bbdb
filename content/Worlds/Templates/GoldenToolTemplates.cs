namespace Tillhaven.Content;

/// <summary>
/// The golden tools that a harvest turns up. An instance's name is the placement of its video, so the names must stay.
/// </summary>
public static class GoldenToolTemplates
{
    private const float ShownSize = 1.15f;

    /// <summary>Commonest first.</summary>
    public static IReadOnlyList<Template<BonusItemDrop>> All { get; } =
    [
        Tool("Bl_Watercan", () => ToolSet.Golden.WateringCan, pitch: 0, seconds: 120),
        Tool("Bl_Scynthe", () => ToolSet.Golden.Scythe, pitch: -25, seconds: 180),
    ];

    private static Template<BonusItemDrop> Tool(string name, Func<Mesh> mesh, float pitch, float seconds) =>
        new(name, () =>
        {
            var node = RareDropTemplates.Showcase(OnDisplay(mesh(), pitch));
            return node.Add(
                new SuperFarmerItemDrop { DropCenter = node, CoinDrop = DropTemplates.Coin, ExtraTime = seconds });
        });

    /// <summary>A tool is modelled for the hand. This stands it up about its middle, at the size of a find.</summary>
    private static Node OnDisplay(Mesh tool, float pitch)
    {
        var stand = new Node("Stand") { LocalAngles = new Vector3(pitch, 0, 0) };
        stand.LocalScale = new Vector3(ShownSize / tool.Bounds.Size.Length());
        stand.AddModel("Tool", tool, -tool.Bounds.Center);
        return stand;
    }
}
