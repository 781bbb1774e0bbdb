namespace Tillhaven.Game;

/// <summary>
/// One section on the map: its cells, the button of its boat, and the card of what its merchant buys.
/// </summary>
public sealed class MiniMapSection : Component
{
    private Parcel? _merchantParcel;

    public required Node TravelButton { get; init; }

    public required Node ShopBuyPanelButton { get; init; }

    public required Image[] BuysImages { get; init; }

    public Parcel? DockParcel { get; private set; }

    public bool DockUnlocked => DockParcel is { IsLocked: false };

    /// <summary>Takes the cell out of its world section, so that it stays on the map while that sleeps.</summary>
    public void AddCell(MiniMapCell cell)
    {
        // The fisherman keeps a stall too, but the card is about what grows in the section.
        if (cell.Parcel is { Merchant: { } merchant, Fisheman: null })
        {
            _merchantParcel = cell.Parcel;
            foreach (var (image, crop) in BuysImages.Zip(merchant.Crops))
                image.Sprite = crop.Icon;
        }

        if (cell.Parcel.IsDock)
            DockParcel = cell.Parcel;
        cell.Node.SetParent(Node);
        cell.POI.SetParent(Node);
    }

    public void RefreshButtons(bool areBoatsSailing)
    {
        ShopBuyPanelButton.SetActive(_merchantParcel is { IsLocked: false });
        TravelButton.SetActive(areBoatsSailing && DockUnlocked);
    }
}
