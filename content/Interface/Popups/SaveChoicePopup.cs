/*
 * Builds the popup that asks which of two saves to keep, the local or the remote one. Each save
 * gets a card with its type, details, one line for each world, and three figures. The card's
 * height follows the number of worlds, so WorldController must have its worlds before the template
 * is built. The button on each card reports the choice to the popup as true for local and false
 * for remote.
 */
namespace Tillhaven.Content;

/// <summary>The choice between two saved farms, on cards side by side.</summary>
public static class SaveChoicePopup
{
    private const float Width = 1020;
    private const float CardWidth = 452;
    private const float LineWidth = CardWidth - 2 * Space.Medium;
    private const float TileSize = 96;

    public static Template<PopupSaveArbitrage> Template { get; } = new("SaveChoice", Build);

    private static PopupSaveArbitrage Build()
    {
        var frame = Element.Create("SaveChoice").AsPopup("ChooseSave", Theme.Video, Width);
        // Without a close button, the frame offers only the two answers.
        frame.CloseButton.Hidden();
        var message = frame.Body.AddParagraph("Message");
        var cards = frame.Body.AddRow("Cards", Space.Medium).Tall(CardHeight);
        var popup = frame.Node.Add(new PopupSaveArbitrage
        {
            MessageText = message,
            LocalSaveSummary = AddCard(cards, "Local", "barn"),
            RemoteSaveSummary = AddCard(cards, "Remote", "cloud"),
        });
        // The answers come last, as their clicks call the popup and their cards are read from it.
        AddAnswer(popup, popup.LocalSaveSummary, keepLocal: true);
        AddAnswer(popup, popup.RemoteSaveSummary, keepLocal: false);
        return popup;
    }

    private static int WorldCount => WorldController.Instance.WorldDescs.Length;

    /// <summary>
    /// A world's line is TileSize + Space.Small tall, and Space.Tiny is the column's gap after it.
    /// The 712 covers the rest of the card: with three worlds the height is 1000 plus three times
    /// both spaces. Changing the lines in AddCard means changing this number too.
    /// </summary>
    private static float CardHeight => 712 + WorldCount * (TileSize + Space.Small + Space.Tiny);

    private static SaveSummary AddCard(ListLayout cards, string name, string icon)
    {
        var card = cards.AddCard(name).Sized(CardWidth, CardHeight).AsColumn(Space.Tiny)
            .Padded(new Insets(0, Space.Medium)).Gathered(Anchor.Top);
        card.AddIcon(icon, 130);
        // Initialisers run in the order written, and each adds its line to the column, so moving a
        // property here moves its line on the card.
        return card.Node.Add(new SaveSummary
        {
            SaveTypeText = card.AddLabel("SaveType", TextStyle.Heading.At(48)).Wide(LineWidth),
            SaveInfoText =
                card.AddLabel("SaveInfo", TextStyle.Note).Wide(LineWidth).With(name => name.HasMarks = false),
            WorldPictos = [.. Enumerable.Range(0, WorldCount).Select(_ => AddWorld(card))],
            PlayTimeText = AddFigure(card, "PlayTime", "clock"),
            HCText = AddFigure(card, "Gems", "gem"),
            SkinsText = AddFigure(card, "Skins", "worker"),
        });
    }

    private static WorldPicto AddWorld(ListLayout card)
    {
        var line = card.AddWell("World").Sized(LineWidth, TileSize + Space.Small);
        var tile =
            line.AddImage("Tile", ThemeSprites.Rounded(Space.Medium)).Sized(TileSize).At(Anchor.Left, Space.Tiny);
        line.AddIcon("coin", 44).At(Anchor.Right, -Space.Small);
        return line.Node.Add(new WorldPicto
        {
            Background = tile,
            Picto = tile.AddImage("Picto", null).Filling(Space.Tiny),
            LockImage = tile.AddIcon("lock", 52),
            PercentText = line.AddLabel("Percent", TextStyle.Body.At(38)).Wide(104).Aligned(Anchor.Left)
                .At(Anchor.Left, TileSize + Space.Medium),
            CurrencyText = line.AddLabel("Coins", TextStyle.Body.At(34)).Wide(110).Aligned(Anchor.Right)
                .At(Anchor.Right, -Space.Huge),
        });
    }

    private static Label AddFigure(ListLayout card, string name, string icon)
    {
        var line = card.AddElement(name).Sized(LineWidth, 72);
        line.AddIcon(icon, 64).At(Anchor.Left, Space.Medium);
        // The left inset equals the offset of the percentage in AddWorld, so the figures line up
        // with the percentages above them.
        return line.AddLabel($"{name}Text", TextStyle.Body.At(40)).Aligned(Anchor.Left)
            .Filling(new Insets(TileSize + Space.Medium, 0, 0, 0));
    }

    /// <summary>
    /// Floating takes the button out of the column's flow, so it can be placed at the card's bottom
    /// whatever the lines above it take up.
    /// </summary>
    private static void AddAnswer(PopupSaveArbitrage popup, SaveSummary card, bool keepLocal) =>
        card.AddButton("Keep", "KeepSave", Theme.Confirm).Wide(LineWidth).Floating()
            .At(Anchor.Bottom, y: Space.Medium + Space.Tiny).OnClick(() => popup.OnChooseButtonClicked(keepLocal));
}
