/*
 * Builds the recap as a column: a description, three cards and a button to continue. AddCard makes
 * each card with its picture, caption, progress bar and offer, and returns the RecapRow that holds
 * them; AddTo collects the three rows in a PopUpRecap. The close button and the continue button
 * both lead to that component's one closing handler.
 */
namespace Tillhaven.Content;

/// <summary>The recap of an absence: one card each for the barns, the trees and the animals.</summary>
internal static class RecapPopup
{
    private const float Width = 950;
    private const float CardHeight = 200;
    private const float IconSize = 150;
    private const float OfferWidth = 370;
    private const float BarLeft = IconSize + Space.Large;
    private const float BarWidth = 260;

    public static PopUpRecap AddTo(Element layer)
    {
        var frame = layer.AddPopup("Recap", "WelcomeBack", width: Width);
        frame.Body.Spacing = Space.Medium;
        frame.Body.AddParagraph("Description").Localized("WhileYouWereAway");
        // The cards are created while this initializer runs, in the order written, which is also
        // their order in the column. The continue button has to be added afterwards to stand below
        // them.
        var recap = frame.Node.Add(new PopUpRecap
        {
            Barns = AddCard(frame.Body, "Barns", "barn", Theme.Neutral),
            Trees = AddCard(frame.Body, "Trees", "tree_apple", Theme.Confirm),
            Animals = AddCard(frame.Body, "Animals", "milk", Theme.Gem),
        });
        frame.CloseButton.OnClick(recap.OnCloseButtonClicked);
        frame.Body.AddButton("Continue", "Continue", Theme.Confirm).OnClick(recap.OnCloseButtonClicked);
        return recap;
    }

    /// <summary>
    /// The kind is more than a label: "Barns" gives the caption key "RecapBarns", the video
    /// button's "Recap_Barns" and node names such as "BarnsBar". Renaming a kind changes all of
    /// these.
    /// </summary>
    private static RecapRow AddCard(ListLayout body, string kind, string icon, Color color)
    {
        var card = body.AddCard(kind).Tall(CardHeight).Across(Anchor.Center, margin: Space.Large);
        var picture = card.AddIcon(icon, IconSize).At(Anchor.Left, Space.Medium);
        card.AddCaption($"Recap{kind}", TextStyle.Heading.At(50)).Wide(BarWidth).Aligned(Anchor.Left)
            .At(Anchor.Left, BarLeft, Space.Large);
        var meter = card.AddBar($"{kind}Bar", color).Sized(BarWidth, 60).At(Anchor.Left, BarLeft, -30);
        // The video button, its locked twin and the tick share this one area. Only the tick starts
        // hidden here, and the RecapRow receives all three.
        var offer = card.AddElement("Offer").Sized(OfferWidth, ButtonWidgets.Height).At(Anchor.Right, -Space.Medium);

        return card.Node.Add(new RecapRow
        {
            Picture = picture,
            PercentageText = meter.AddLabel($"{kind}Percentage", TextStyle.Tag, "0%").Filling(),
            FillImage = meter.Bar,
            Button = offer.AddVideoButton($"Collect{kind}", "Collect", $"Recap_{kind}").Filling(),
            FakeButton = AddLockedButton(offer, $"Locked{kind}").Node,
            EarnedMark = offer.AddIcon("tick", 120).Named($"Earned{kind}").PoppingIn().Hidden().Node,
        });
    }

    private static Element AddLockedButton(Element offer, string name)
    {
        // A plain element with a button's face and no click handler, so it looks like the video
        // button in the disabled colour, with a lock, but does nothing when pressed.
        var button = offer.AddElement(name).Filling();
        var row = button.AddButtonFace(Theme.Disabled).AsLabelRow();
        row.AddIcon("lock", 72);
        row.AddButtonLabel($"{name}Label", "Collect", Theme.Disabled);
        return button;
    }
}
