namespace Tillhaven.Game;

// The column of what the farmer carries, dearest first. It shows the inventory and never changes it.
public sealed partial class UIController
{
    private const float CellHeight = 100;

    private static readonly Vector2 CountsPosition = new(0, -115);
    private static readonly Vector2 GainsPosition = new(-40, -115);

    private readonly List<InventoryCell> _inventory = [];
    private bool _isShowingGainInInventory;

    /// <summary>The cells, from the top down.</summary>
    public IReadOnlyList<InventoryCell> Inventory => _inventory;

    public required Template<InventoryCell> InventoryCellTemplate { get; init; }

    public required Node InventoryRoot { get; init; }

    /// <summary>The room that the column has. It shifts to make way for the gains.</summary>
    public required Node InventoryScaleRoot { get; init; }

    /// <summary>The parent of the cells, a child of <see cref="InventoryScaleRoot"/> with a list layout.</summary>
    public required Node InventoryContent { get; init; }

    public required Node InventorySwapButton { get; init; }

    /// <summary>The face of the swap button while the counts show.</summary>
    public required Node InventorySwapButtonBaseRoot { get; init; }

    /// <summary>The face of the swap button while the gains show.</summary>
    public required Node InventorySwapButtonBackRoot { get; init; }

    private ListLayout InventoryLayout => field ??= InventoryContent.Require<ListLayout>();

    /// <summary>Shows the new total of a crop, in a new cell if it has none.</summary>
    public void RefreshInventory(CropData type, int amount)
    {
        if (GetInventoryCell(type) is { } cell)
            cell.Refresh(amount);
        else
            AddCell(type, amount);
        UpdateInventoryScale();
    }

    public void ReorderInventory()
    {
        InventorySwapButton.SetActive(_inventory.Count > 0);
        _inventory.Sort(static (a, b) => b.UnitPrice.CompareTo(a.UnitPrice));
        for (int i = 0; i < _inventory.Count; i++)
            _inventory[i].Node.SiblingIndex = i;

        // A picture may set off for a cell within this same frame.
        InventoryLayout.Arrange();
    }

    /// <summary>Shrinks the column if its cells would not fit.</summary>
    public void UpdateInventoryScale()
    {
        if (_inventory.Count == 0)
            return;

        float needed = (InventoryLayout.Spacing + CellHeight) * _inventory.Count;
        float scale = MathF.Min(1, InventoryScaleRoot.Element.Size.Y / needed);
        InventoryContent.LocalScale = new Vector3(scale, scale, 1);
    }

    /// <summary>Flips the column between how many there are and what they would sell for.</summary>
    public void ToggleInventoryGains()
    {
        _isShowingGainInInventory = !_isShowingGainInInventory;
        ShowSwapButtonFace();
        InventoryScaleRoot.Element.AnchoredPosition = _isShowingGainInInventory ? GainsPosition : CountsPosition;
        RefreshCellViews();
    }

    public void CloseInventoryGains()
    {
        if (_isShowingGainInInventory)
            ToggleInventoryGains();
    }

    /// <summary>Takes up new prices, if the gains are showing.</summary>
    public void RefreshGains()
    {
        if (_isShowingGainInInventory)
            RefreshCellViews();
    }

    public InventoryCell? GetInventoryCell(CropData type)
    {
        foreach (var cell in _inventory)
        {
            if (cell.Data == type)
                return cell;
        }

        return null;
    }

    public bool HasInventoryCell(CropData data) => GetInventoryCell(data) != null;

    public void RemoveCell(CropData type, bool reorder)
    {
        if (GetInventoryCell(type) is not { } cell)
            return;

        _inventory.Remove(cell);
        cell.Node.SetActive(false);
        cell.Node.Destroy();
        if (reorder)
            ReorderInventory();
    }

    public void ClearInventory()
    {
        while (_inventory.Count > 0)
            RemoveCell(_inventory[^1].Data, reorder: false);
    }

    private void AddCell(CropData type, int amount)
    {
        var cell = InventoryCellTemplate.Instantiate(InventoryContent);
        cell.Init(type, amount);
        _inventory.Add(cell);
        ReorderInventory();
    }

    private void RefreshCellViews()
    {
        foreach (var cell in _inventory)
            cell.ToggleGains(_isShowingGainInInventory);
    }

    private void ShowSwapButtonFace()
    {
        InventorySwapButtonBaseRoot.SetActive(!_isShowingGainInInventory);
        InventorySwapButtonBackRoot.SetActive(_isShowingGainInInventory);
    }
}
