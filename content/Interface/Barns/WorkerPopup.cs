/*
 * Builds the barn's popup: one line for each worker and a last one for capacity, all made by
 * AddLine. AddTo stacks the lines in the popup's body and gives them to PopupWorker in that order.
 * Each card's parts, and the colours for its states, go to a BarnUpgradeLine, and nothing here
 * decides which of them show.
 */
namespace Tillhaven.Content;

/// <summary>
/// The popup at a barn's door. It sits low and dims nothing, because the barn is on show above it and the player
/// may simply walk away.
/// </summary>
internal static class WorkerPopup
{
    private const float Width = 990;
    private const float LineHeight = 176;
    private const float CapacityLineHeight = 236;
    private const float PortraitSize = 132;
    private const float ButtonWidth = 250;
    /// <summary>
    /// Leaves the same gap on both sides of the portrait before the heading and the effects begin.
    /// </summary>
    private const float TextLeft = PortraitSize + 2 * Space.Medium;
    private const float TextWidth = 450;
    /// <summary>
    /// The most that a title may take of the 450 in the heading, which leaves 140 for the gap and
    /// the level beside it.
    /// </summary>
    private const float TitleWidth = 310;

    public static PopupWorker AddTo(Element layer)
    {
        var frame = layer.AddPopup("PopupWorker", "Barn", Theme.Close, Width);
        frame.Dimmer.Hidden();
        // Raised by the banner's height, so that the popup stands above the banner and not behind
        // it.
        frame.Body.At(Anchor.Bottom, y: HudLayers.BannerHeight + Space.Small)
            .Padded(new Insets(Space.Large, 84, Space.Large, Space.Large)).Spacing = Space.Small;

        // Nothing is built until the query is run. The spread below runs it once, which adds the
        // workers' cards ahead of the capacity card; running it a second time would add a second
        // set of cards.
        var workers = Enumerable.Range(1, BarnSave.WorkerCount)
            .Select(number => AddLine(frame.Body, $"Worker{number}", "worker", LineHeight, crops: 1));
        var popup = frame.Node.Add(new PopupWorker
        {
            Lines = [.. workers, AddLine(frame.Body, "Capacity", "barn", CapacityLineHeight, BarnSave.WorkerCount)],
        });
        frame.CloseButton.OnClick(popup.OnCloseButtonClicked);
        return popup;
    }

    /// <summary>
    /// The number of crops sets how many effect rows share the card: one for a worker, and one per
    /// worker for the capacity line, which is taller for that reason.
    /// </summary>
    private static BarnUpgradeLine AddLine(Component body, string name, string icon, float height, int crops)
    {
        var card = body.AddCard(name).Sized(Width - 2 * Space.Large, height);
        var portrait = card.AddIcon(icon, PortraitSize).At(Anchor.Left, Space.Medium, Space.Tiny / 2);
        var skin = card.AddRoundButton("Skin", Sprite.Icon("swap"), Theme.Gem, 68).At(Anchor.BottomLeft, 100, 10);
        var heading = card.AddRow("Heading").Sized(TextWidth, 60).Fixed().Gathered(Anchor.Left)
            .At(Anchor.TopLeft, TextLeft, -Space.Small);
        var effects = AddEffects(card, crops);

        var button = card.AddElement("Buy").Sized(ButtonWidth, 132).At(Anchor.Right, -Space.Medium, Space.Tiny / 2)
            .AsButton(new CustomButton(), Theme.Confirm);
        var caption = button.Face.AddLabel("Action", TextStyle.Tag).Across(Anchor.Top, -Space.Tiny, Space.Small);
        // The price and the video picture below both sit at the bottom of the face, and the
        // offline text fills it, so the parts can be read only when they are not all shown
        // together.
        var price = button.Face.AddPrice("Price", "coin", TextStyle.Number.At(44)).At(Anchor.Bottom, y: Space.Tiny);
        // Far enough in from the corner that the first line's tag keeps clear of the popup's close button.
        var gems = card.AddPriceTag("Gems", "gem").CenteredOn(Anchor.TopRight, -2 * Space.Huge, Space.Tiny / 2);
        gems.Node.LocalScale = new Vector3(0.75f);

        // CropIcon and CropUpgradeText come from the same list, so an index means the same row in
        // both.
        var line = card.Node.Add(new BarnUpgradeLine
        {
            Title = heading.AddLabel("Title", TextStyle.Heading.At(46)).Snug(TitleWidth),
            LevelText = heading.AddLabel("Level", TextStyle.Note).Snug(),
            CropIcon = [.. effects.Select(effect => effect.Icon)],
            CropUpgradeText = [.. effects.Select(effect => effect.Text)],
            UpgradeLineIcon = portrait,
            Background = card,
            SkinButtonRoot = skin.Node,
            UpgradeButton = button,
            ButtonText = caption,
            OfflineText = button.Face.AddLabel("Offline", TextStyle.Tag).Filling(new Insets(Space.Small, Space.Tiny))
                .Wrapped().Localized("InternetNeeded"),
            PriceRoot = price.Node,
            CostText = price.Amount,
            PlayIcon = button.Face.AddImage("Video", Sprite.Icon("video").Outlined).Sized(68).At(Anchor.Bottom, y: 4),
            MaxedText = card.AddCaption("Maxed", TextStyle.Number.In(Theme.Coin)).Wide(ButtonWidth)
                .At(Anchor.Right, -Space.Medium),
            HCGainRoot = gems.Node,
            HCGainText = gems.Amount,
            UnlockColor = Theme.Neutral,
            UpgradeColor = Theme.Confirm,
            GrayedButtonColor = Theme.Disabled,
            AdGateColors = new(Theme.Video, Color.White),
            AdGateNoAdColors = new(Theme.Disabled, Color.White.WithAlpha(0.5f)),
            PopupBackgroundColor = Color.White,
            PopupLockedBackgroundColor = Color.Lerp(Theme.Disabled, Color.White, 0.55f),
            PictoLockedColor = Theme.Disabled.WithAlpha(0.6f),
        });
        // Connected last because the handlers belong to the line, which needs the button and the
        // other parts before it can be made.
        button.OnClick(line.OnButtonClicked);
        skin.OnClick(line.OnSKinButtonClicked);
        return line;
    }

    /// <summary>Under the heading, a row for each crop: its picture, and what the line does for it.</summary>
    private static (Image Icon, Label Text)[] AddEffects(Image card, int crops)
    {
        // Room for the heading, which is 60 tall and starts a small gap below the card's top.
        const float top = 76;
        // Shares out what is left below the heading, so a line of 176 gives its single row 100
        // less the bottom gap. It reads the card's size, so the card must have been sized first,
        // and crops must be at least 1.
        float height = (card.Element.Size.Y - top - Space.Medium) / crops;
        return [.. Enumerable.Range(0, crops).Select(index =>
        {
            // Rows go downwards, each starting one row height below the one before.
            var row = card.AddElement("Effect").Sized(TextWidth, height)
                .At(Anchor.TopLeft, TextLeft, -top - index * height);
            // The picture is a square as wide as the row is high, so the text starts just past
            // that width whatever the number of rows.
            var text = row.AddLabel("EffectText", TextStyle.Body.At(36)).Aligned(Anchor.Left)
                .Filling(new Insets(height + Space.Tiny, 0, Space.Tiny, 0));
            return (row.AddImage("Crop", null).Sized(height).At(Anchor.Left), text);
        })];
    }
}
