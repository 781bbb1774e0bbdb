namespace Tillhaven.Game;

// The crops that the player carries, and their way to and from the save.
public sealed partial class GameController
{
    /// <summary>What has left a barn, a tree or an animal and not yet arrived. The save counts it as carried.</summary>
    private readonly Dictionary<CropData, int> _cropsUnderway = [];

    public Dictionary<CropData, int> Inventory { get; } = [];

    public static CropData? GetCropDataByName(string name) => Resources.Load<CropData>(CropData.PathOf(name));

    /// <summary>The save hears of it at the next <see cref="UpdateCropsSave"/>, which follows each batch.</summary>
    public void AddToInventory(CropData type, int amount, bool hideZEroItems = false)
    {
        bool isCarried = Inventory.TryGetValue(type, out int count);
        if (isCarried || amount > 0 || (amount == 0 && !hideZEroItems))
        {
            Inventory[type] = (int)Math.Clamp((long)count + amount, 0, int.MaxValue);
            if (!isCarried)
                RefreshMerchantSigns();
            Hud.RefreshInventory(type, Inventory[type]);
        }

        Hud.CloseInventoryGains();
    }

    /// <summary>Adds to the inventory after a wait, but to the save at once, so that leaving loses nothing.</summary>
    public void DeliverCrops(CropData crop, int amount, float delay)
    {
        PromiseCrops(crop, amount);
        Tween.Delay(delay, () => ReceiveCrops(crop, amount)).LinkTo(Worlds.CurrentWorld);
    }

    /// <summary>Puts into the save what <see cref="ReceiveCrops"/> will bring to the inventory.</summary>
    public void PromiseCrops(CropData crop, int amount)
    {
        _cropsUnderway[crop] = _cropsUnderway.GetValueOrDefault(crop) + amount;
        UpdateCropsSave();
    }

    /// <summary>Takes in promised crops, unless they were promised in a world that has been left since.</summary>
    public void ReceiveCrops(CropData crop, int amount)
    {
        if (!_cropsUnderway.TryGetValue(crop, out int underway) || underway < amount)
            return;

        _cropsUnderway[crop] = underway - amount;
        AddToInventory(crop, amount);
        UpdateCropsSave();
    }

    public int GetInventoryTotalCount()
    {
        long total = 0;
        foreach (int count in Inventory.Values)
            total += count;
        return int.CreateSaturating(total);
    }

    /// <summary>What merchants would pay for everything, without the cat's bonus.</summary>
    public HugeNumber GetInventoryValue()
    {
        HugeNumber value = 0;
        foreach (var (crop, count) in Inventory)
            value += GetCropPriceWithInflation(crop) * count;
        return value;
    }

    public void UpdateCropsSave()
    {
        if (GameSave.CurrentWorld is not { } world)
            return;

        foreach (var (crop, count) in Inventory)
            world.SetCropAmount(crop.cropName, count);
        foreach (var (crop, count) in _cropsUnderway)
            world.SetCropAmount(crop.cropName, int.CreateSaturating((long)Inventory.GetValueOrDefault(crop) + count));
    }

    private static void RefreshMerchantSigns()
    {
        foreach (var merchant in Worlds.CurrentWorld.Merchants)
        {
            if (merchant.Node.IsActive)
                merchant.SignIsVisible = merchant.CanSellToThisMerchand();
        }
    }

    private static CropData? FindCropOfThisWorld(string name) =>
        GetCropDataByName(name) is { } crop && Worlds.CurrentWorld.GetCropDataValue(crop) != null ? crop : null;

    private void RefreshInventoryAndBalance()
    {
        var world = GameSave.RequireCurrentWorld();
        CurrencyAmount = world.Balance;
        foreach (var saved in world.Crops.ToArray())
        {
            if (FindCropOfThisWorld(saved.Name) is { } crop)
                AddToInventory(crop, saved.Amount, hideZEroItems: true);
            else
                world.Crops.Remove(saved);
        }

        // A stack that was sold out stays in the record at zero and brings no cell, and the swap button must go with
        // the cells of the world that was left.
        Hud.ReorderInventory();
    }

    [Command("Adds a crop of this world by its name, such as Corn.", Name = nameof(AddToInventory))]
    private void AddToInventoryByName(string crop, int amount, bool hideZEroItems = false)
    {
        var type = FindCropOfThisWorld(crop)
            ?? throw new CommandRefusedException($"This world has no crop \"{crop}\". AllCrops lists them.");
        AddToInventory(type, amount, hideZEroItems);
        UpdateCropsSave();
    }

    [Command("Lists the crops that this world's merchants buy.")]
    private static IEnumerable<string> AllCrops() =>
        Worlds.CurrentWorld.Merchants.SelectMany(shop => shop.Crops).Select(crop => $"{crop}");

    [Command("Adds one of the crops that AllCrops lists.", Choices = nameof(AllCrops))]
    private void GetCrop(string crop, int amount) =>
        AddToInventoryByName(crop.EndsWith("Data", StringComparison.Ordinal) ? crop[..^"Data".Length] : crop, amount);
}
