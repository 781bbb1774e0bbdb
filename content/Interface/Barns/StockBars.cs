/*
 * Defines the templates for a barn's floating card and for the bars in it. The card is a column
 * that fits its content; BarnHUD receives the bar template together with the card as the root for
 * its bars, so the card itself starts without any.
 */
namespace Tillhaven.Content;

/// <summary>The card that floats over a barn, with a bar for each of its crops.</summary>
internal static class StockBars
{
    private const float BarWidth = 290;
    private const float BarHeight = 54;
    private const float IconSize = 68;

    private static readonly TextStyle Figures = TextStyle.Tag.At(32);
    private static readonly Template<BarnHUDBar> Bar = new("StockBar", BuildBar);

    public static Template<BarnHUD> Template { get; } = new("BarnHUD", () =>
    {
        // The root has no size because it serves as a point: KeepCardInDisplay, on the card,
        // measures the display from this parent.
        var root = Element.Create("BarnHUD").Sized(0);
        var card = root.AddSpeechBubble("Card").Wide(BarWidth + 2 * Space.Medium).AsColumn(Space.Tiny).Fitted()
            .Padded(new Insets(Space.Medium, Space.Small, Space.Medium, Space.Medium));
        card.Node.Add(new KeepCardInDisplay { Tail = card.Node.Require("Tail").Element });
        return root.Node.Add(new BarnHUD { BarTemplate = Bar, BarRoot = card.Node });
    });

    private static BarnHUDBar BuildBar()
    {
        var root = Element.Create("StockBar").Sized(BarWidth, BarHeight + Space.Tiny);
        // The meter is 290 - 34 = 256 wide and sits to the right, so its left end starts about
        // halfway under the picture. The label's left inset of 34 keeps the figures clear of the
        // other half.
        var meter = root.AddBar("Stock", Theme.Confirm).Sized(BarWidth - IconSize / 2, BarHeight).At(Anchor.Right);
        var amount = meter.AddLabel("StockAmount", Figures).Filling(new Insets(IconSize / 2, 0, Space.Small, 0));
        return root.Node.Add(new BarnHUDBar
        {
            FillBar = meter.Bar,
            Amount = amount,
            UnlockedRoot = amount.Node,
            LockedRoot = meter.AddIcon("lock", BarHeight - Space.Tiny).At(Anchor.Center, Space.Tiny).Node,
            Picto = root.AddImage("Picto", null).Sized(IconSize).At(Anchor.Left, -Space.Tiny),
        });
    }
}
