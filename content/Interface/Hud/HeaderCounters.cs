namespace Tillhaven.Content;

/// <summary>The coins, the land tokens and the gems, side by side along the top.</summary>
internal sealed class HeaderCounters
{
    private const float Gap = 52;
    private const float PlusSize = 64;

    /// <summary>The button that buys gems stands over the right end of their pill, as the gem over its left.</summary>
    private const float PlusInset = Space.Tiny;

    public HeaderCounters(Element header)
    {
        var row = header.AddRow("Counters", Gap).At(Anchor.Left, Gap, -Space.Tiny);
        Coins = row.AddCounter("Coins", "coin").Wide(290);
        Land = row.AddCounter("Land", "land").Wide(200);
        Gems = row.AddCounter("Gems", "gem", roomOnRight: PlusSize / 2 + PlusInset + Space.Tiny).Wide(260);
        MoreGems = Gems.AddSymbolButton("MoreGems", ThemeSprites.Plus, Theme.Confirm, PlusSize)
            .CenteredOn(Anchor.Right, -PlusInset).Hidden().OnClick(ShopScreen.OpenForPlayer);
    }

    public Counter Coins { get; }

    public Counter Land { get; }

    public Counter Gems { get; }

    public CustomButton MoreGems { get; }
}
