namespace Tillhaven.Content;

/// <summary>A piece of advice that a house ad gives, and the little scene that goes with it.</summary>
public sealed record FarmTip(string Key, string Icon, Func<Node> BuildScene, Color Sky)
{
    private static readonly Color Morning = Color.Hex(0x6CC6F2);
    private static readonly Color Noon = Color.Hex(0x62D0D0);
    private static readonly Color Evening = Color.Hex(0xFFB972);

    public static IReadOnlyList<FarmTip> All { get; } =
    [
        new("TipThreeSteps", "sickle", TipScenes.Field, Morning),
        new("TipMerchants", "coins", TipScenes.Market, Evening),
        new("TipFruitTrees", "tree_apple", TipScenes.Orchard, Noon),
        new("TipWorkers", "barn", TipScenes.Barnyard, Morning),
        new("TipGems", "gem", TipScenes.Market, Noon),
        new("TipRain", "rain", TipScenes.Field, Evening),
    ];
}
