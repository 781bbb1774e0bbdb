/*
 * Builds one hidden bubble that holds three cards: one with crops and their prices, one with a
 * plain message, and one with a message above a row of figures and pictures. Each card comes from
 * AddCard, so all of them shift aside from the buttons and the barn cards alike. MerchandBubble
 * receives the three roots and the templates that fill the last row, and so decides what is shown.
 */
namespace Tillhaven.Content;

/// <summary>The speech bubble, in its three layouts. Each is a card as tall as what it holds.</summary>
internal static class SpeechBubble
{
    private const int MostCrops = 3;
    private const float TextWidth = 600;
    private const float CropWidth = 168;

    private static readonly TextStyle Speech = TextStyle.Body.At(42);
    /// <summary>
    /// ResourcesSprites is built from this array in the same order, so reordering the names
    /// reorders the sprites that the bubble receives.
    /// </summary>
    private static readonly string[] AnimalProducts = ["milk", "wool", "egg", "honey"];

    /// <param name="layer">Where the bubble floats over its speaker.</param>
    /// <param name="buttons">The layer of the round buttons along the edges, which the cards keep clear of.</param>
    /// <param name="barnCards">The layer of the barns' stock bars, which the cards keep clear of.</param>
    public static MerchandBubble AddTo(Element layer, Element buttons, Element barnCards)
    {
        var bubble = layer.AddElement("Bubble").Sized(0).Hidden();

        // Each of the three tiles is counted with a gap, though only two gaps lie between them;
        // the third gap and Space.Large are left over as margin beside the row.
        const float PricesWidth = MostCrops * (CropWidth + Space.Small) + Space.Large;
        var merchant = AddCard(bubble, buttons, barnCards, "Prices", PricesWidth);
        AddWords(merchant, "IBuy").Localized("IBuy");
        var crops = merchant.AddRow("Crops").Tall(204);

        var plain = AddCard(bubble, buttons, barnCards, "Message", TextWidth);
        var special = AddCard(bubble, buttons, barnCards, "Service", TextWidth);

        return bubble.Node.Add(new MerchandBubble
        {
            StringAndIconRoot = merchant.Node,
            Icons = [.. Enumerable.Range(0, MostCrops).Select(_ => AddCrop(crops))],
            StringOnlyRoot = plain.Node,
            MessageText = AddWords(plain, "MessageText"),
            SpecialPNJRoot = special.Node,
            SpecialPNJMessageText = AddWords(special, "ServiceText"),
            StuffRoot =
                special.AddRow("Stuff", Space.Tiny).Tall(72).Across(Anchor.Center, 0, Space.Medium).Fixed().Node,
            StuffTextTemplate = new("StuffText", BuildFigure),
            StuffPictoTemplate = new("StuffPicto", () => Element.Create("Picto").Sized(68).AsImage(null)),
            CoinSprite = Sprite.Icon("coin"),
            BarnSprite = Sprite.Icon("barn"),
            TreeSprite = Sprite.Icon("tree_apple"),
            ResourcesSprites = [.. AnimalProducts.Select(Sprite.Icon)],
        });
    }

    private static ListLayout AddCard(Element bubble, Element buttons, Element barnCards, string name, float width)
    {
        var card = bubble.AddSpeechBubble(name).Wide(width).PoppingIn();
        // Require needs the child named "Tail", so the shift can only be added once
        // AddSpeechBubble has made the card.
        card.Node.Add(
            new BubbleShift { Tail = card.Node.Require("Tail").Element, Buttons = buttons, BarnCards = barnCards });
        return card.AsColumn(Space.Small).Fitted().Padded(new Insets(0, Space.Medium, 0, Space.Medium + Space.Tiny));
    }

    private static Label AddWords(ListLayout card, string name) =>
        card.AddParagraph(name, Speech).Across(Anchor.Center, margin: Space.Large);

    /// <summary>
    /// The label's element is as tall as one line of its style, so the height follows the font size
    /// if that changes.
    /// </summary>
    private static Label BuildFigure()
    {
        var style = TextStyle.Number.At(44);
        return Element.Create("Figure").Tall(style.LineHeight).Node.Add(style.NewLabel("")).Snug();
    }

    private static CropIcon AddCrop(ListLayout row)
    {
        var tile = row.AddImage("Crop", ThemeSprites.Rounded(26)).Sized(CropWidth, 204);
        // The tile is 168 by 204, so these insets leave a pale area of 158 by 131, with the 68
        // below it kept for the price. The corner radius is the tile's 26 less the inset of 5,
        // which keeps both curves concentric.
        tile.AddImage("Pale", ThemeSprites.Rounded(21), Theme.Paper.WithAlpha(0.5f)).Filling(new Insets(5, 5, 5, 68));
        var icon = tile.AddImage("Icon", null).Sized(120).At(Anchor.Top, y: -10);
        var price = tile.AddPrice("Price", "coin", TextStyle.Tag.At(38)).Across(Anchor.Bottom, 9, Space.Tiny);
        price.Node.Require<ListLayout>().Fixed();
        // The disc's centre lies 18 inside the tile's corner and its radius is 28, so it stands
        // out 10 past the top and right edges.
        var level = tile.AddImage("Level", ThemeSprites.Disc).Sized(56).CenteredOn(Anchor.TopRight, -18, -18);
        level.AddImage("Rim", ThemeSprites.Frame(28, 4), Theme.Paper).Filling();

        return tile.Node.Add(new CropIcon
        {
            BG = tile,
            Icon = icon,
            Text = price.Amount,
            CropLevelRoot = level,
            CropLevelText = level.AddLabel("LevelText", TextStyle.Tag.At(30)).Filling(new Insets(6, 0, 6, 3)),
        });
    }
}
