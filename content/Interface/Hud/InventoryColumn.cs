namespace Tillhaven.Content;

/// <summary>What the farmer carries, down the right edge, under the button that shows what it is worth.</summary>
internal sealed class InventoryColumn
{
    private const float CellWidth = 230;
    private const float CellHeight = 100;
    private const float IconSize = 96;
    private const float TopOfCells = -115;

    // The hub moves the column left by this much while the gains show, and they spread into that room.
    private const float GainsShift = 40;

    private const float CountLeft = Space.Large;
    private const float GainsLeft = Space.Large;
    private const float TotalInset = 8;

    // The count and the total begin a little past the crop's picture, as a wide one, a sunflower's or a fish's,
    // spans the whole of its square.
    private const float CountTextLeft = IconSize + Space.Tiny - CountLeft;
    private const float TotalTextLeft = IconSize + Space.Tiny - GainsLeft - TotalInset;

    // The cells may reach down to the bike's corner, with room to spare for the lower header of a tall phone.
    private const float BottomOfCells =
        HudLayers.BannerHeight + Space.Medium + HudLayers.SideButtonSize + Space.Medium + Space.Huge;

    public InventoryColumn(Element gameScreen)
    {
        Root = gameScreen.AddElement("InventoryArea").Filling(new Insets(0, HudLayers.HeaderHeight, Space.Medium, 0))
            .AddElement("Inventory").Filling();
        Room = AddRoom(Root);
        Cells = Room.AddElement("InventoryCells").Sized(CellWidth, 0).At(Anchor.TopRight).AsColumn(Space.Tiny).Fitted();

        SwapButton = Root.AddElement("InventorySwap").Sized(156, 88).At(Anchor.TopRight, y: -Space.Small)
            .AsButton(new CustomButton(), Theme.Panel, radius: 30)
            .OnClick(() => UIController.Instance.ToggleInventoryGains())
            .Hidden();
        CountsFace = AddFace("Counts", "coins");
        GainsFace = AddFace("Gains", "basket");
    }

    public static Template<InventoryCell> Cell { get; } = new("InventoryCell", BuildCell);

    public Element Root { get; }

    public Element Room { get; }

    public ListLayout Cells { get; }

    public CustomButton SwapButton { get; }

    public ListLayout CountsFace { get; }

    public ListLayout GainsFace { get; }

    private static InventoryCell BuildCell()
    {
        var cell = Element.Create("Cell").Sized(CellWidth, CellHeight);
        var count = cell.AddImage("Count", ThemeSprites.Plate(Theme.Panel, Theme.Edge, 33, edge: 4, lip: 3))
            .Sized(CellWidth - CountLeft, 72).At(Anchor.Right);
        var gains = cell.AddImage("Gains", ThemeSprites.Plate(Theme.Panel, Theme.Edge, 26, edge: 4, lip: 2))
            .Filling(new Insets(GainsLeft, 0, -GainsShift, 0));
        var total = gains.AddImage("Total", ThemeSprites.Rounded(20))
            .Filling(new Insets(TotalInset, TotalInset, TotalInset, 42));
        total.AddIcon("coin", 42).At(Anchor.Right, -4);
        var unit = gains.AddRow("Unit", Space.Tiny).Fixed().Gathered(Anchor.Right).Sized(160, 38)
            .At(Anchor.BottomRight, -Space.Small, 6);
        var unitPrice = unit.AddLabel("UnitGain", TextStyle.Body.At(28)).Snug();
        unit.AddCaption("Each", TextStyle.Note.At(28)).Snug();

        return cell.Node.Add(new InventoryCell
        {
            BaseRoot = count.Node,
            AmountText = count.AddLabel("Amount", TextStyle.Body).Filling(new Insets(CountTextLeft, 0, Space.Small, 3))
                .With(label => label.LeastScale = MeterWidgets.CounterLeastScale),
            GainRoot = gains.Node,
            TotalBG = total,
            TotalGainText = total.AddLabel("TotalGain", TextStyle.Body.At(38)).Aligned(Anchor.Right)
                .Filling(new Insets(TotalTextLeft, 0, 52, 0)),
            UnitGainText = unitPrice,
            Picto = cell.AddImage("Picto", null).Sized(IconSize).At(Anchor.Left).PoppingIn(),
        });
    }

    /// <summary>
    /// The room that the cells shrink to fit in, as tall as the window allows: a tall window need not squeeze them.
    /// </summary>
    private static Element AddRoom(Element column)
    {
        var room = column.AddElement("InventoryRoom");
        (room.AnchorMin, room.AnchorMax, room.Pivot) = (Anchor.BottomRight, Anchor.TopRight, Anchor.TopRight);
        room.AnchoredPosition = new Vector2(0, TopOfCells);
        room.SizeDelta = new Vector2(CellWidth, TopOfCells - BottomOfCells);
        return room;
    }

    /// <summary>A face shows the view that a press leads to.</summary>
    private ListLayout AddFace(string name, string icon)
    {
        var face = SwapButton.Face.AddElement(name).Filling().AsRow(Space.Tiny);
        face.AddIcon("swap", 44);
        face.AddIcon(icon, 66);
        return face;
    }
}
