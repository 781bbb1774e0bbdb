/*
 * Lays out the shelves of coin packs and the popup that confirms a purchase. AddTo puts the free
 * chest above a grid and has AddCard make a card for each entry of Packs, joining its picture,
 * labels and button to an HCCard. AddConfirmation is called separately and returns its popup for
 * the shop panel to hold. Coin amounts and prices are left blank here, and the components receive
 * the labels that show them.
 */
namespace Tillhaven.Content;

/// <summary>The shop's first panel: the free chest, and coins for gems.</summary>
internal static class CoinPacks
{
    private const int Columns = 3;
    private const float CardWidth = 316;
    private const float CardHeight = 384;
    private const float ShelfWidth = Columns * CardWidth + (Columns - 1) * Space.Medium;

    /// <summary>
    /// The order here is the order on the shelf, and six packs fill two rows of three. Larger packs
    /// give more minutes for a gem: 5 / 10 = 0.5 for the first, 240 / 250 = 0.96 for the last.
    /// </summary>
    private static readonly Pack[] Packs =
    [
        new("coins", Gems: 10, Minutes: 5),
        new("coin_purse", Gems: 25, Minutes: 15),
        new("coin_pail", Gems: 45, Minutes: 30, "PackPopular"),
        new("coin_barrel", Gems: 80, Minutes: 60),
        new("coin_barrow", Gems: 140, Minutes: 120),
        new("coin_wagon", Gems: 250, Minutes: 240, "PackBestValue"),
    ];

    /// <param name="coinCounter">Where the chest's coins fly to.</param>
    public static void AddTo(Element panel, Node coinCounter)
    {
        // On a tall screen the shelves stand in the middle of the wall, rather than leave a bare band over the tabs.
        var list = panel.AddScrollList("Shelves", Space.Small, centresShortContent: true).Content;
        list.AddGap(Space.Huge - Space.Tiny);
        FreeChestCard.AddTo(list, ShelfWidth, coinCounter);
        list.AddGap(0);
        list.AddRibbon("PacksTitle", "CoinPacks");
        list.AddGap(Space.Large - Space.Tiny);
        // The grid's default spacing is Space.Medium, which ShelfWidth also counts between
        // columns, so the chest card is as wide as a row of packs.
        var grid = list.AddGrid("Packs", Columns, CardWidth, CardHeight);
        foreach (var (index, pack) in Packs.Index())
            AddCard(grid, $"Pack{index + 1}", pack);
    }

    public static PopUpConfirmPurchase AddConfirmation(Element shop)
    {
        var frame = shop.AddPopup("ConfirmPurchase", "ConfirmPurchase", width: 820);
        var stage = frame.Body.AddElement("Stage").Sized(320);
        stage.AddRays(520);
        var picture = stage.AddImage("Pack", null).Filling();
        var coins = frame.Body.AddPrice("PackCoins", "coin", TextStyle.Heading.At(76));
        // AddButton names the label after the button, so "Accept" gives the "AcceptLabel" that is
        // required below. Rename them together.
        var accept = frame.Body.AddButton("Accept", null, Theme.Confirm, "gem");
        return frame.Node.Add(new PopUpConfirmPurchase
        {
            Icon = picture,
            SCText = coins.Amount,
            HCText = accept.Node.Require("AcceptLabel").Require<Label>(),
            AcceptButton = accept,
            DeclineButton = frame.CloseButton,
        });
    }

    private static void AddCard(Component grid, string name, Pack pack)
    {
        var card = grid.AddCard(name).Sized(CardWidth, CardHeight);
        var stage = card.AddElement("Stage").Sized(190).At(Anchor.Top, y: -Space.Small);
        stage.AddImage("Glow", ThemeSprites.Glow, Theme.Coin.WithAlpha(0.6f)).Sized(290, 250);
        var picture = stage.AddIcon(pack.Icon, 186);
        var coins = card.AddPrice($"{name}Coins", "coin", TextStyle.Heading.At(44)).At(Anchor.Top, y: -200);
        var button = card.AddButton(new HCButton(), "Price", null, Theme.Confirm, "gem")
            .Sized(CardWidth - 2 * Space.Medium, 104).At(Anchor.Bottom, y: Space.Medium - 2);
        // The icon is found by its picture's name and shrunk from the 88 that AddButton gives it.
        button.Node.Require("gem").Element.Sized(64);

        // Each card gets a ribbon, though just two packs name a key. The others hand HCCard an
        // empty key along with the ribbon's root.
        var ribbon = card.AddPill("Ribbon", Theme.Close).Sized(CardWidth - Space.Huge, 52).CenteredOn(Anchor.Top)
            .Shadowed(Theme.Close.Deepen(), 5);
        card.Node.Add(new HCCard
        {
            HCValue = pack.Gems,
            SCGainMin = pack.Minutes,
            RibbonMessage = pack.RibbonKey,
            Picto = picture,
            ValueText = coins.Amount,
            Button = button,
            RibonRoot = ribbon.Node,
            RibbonText = ribbon.AddLabel("RibbonText", TextStyle.Tag.At(32).On(Theme.Close))
                .Filling(new Insets(Space.Small, 0)),
            CoinDrop = DropTemplates.Coin,
        });
    }

    private sealed record Pack(string Icon, int Gems, float Minutes, string RibbonKey = "");
}
