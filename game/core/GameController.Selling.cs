namespace Tillhaven.Game;

// Selling crops to a merchant, a batch each frame.
public sealed partial class GameController
{
    private const float SaleFlightSeconds = 0.6f;
    private const float EmptyCellSeconds = 0.2f;

    /// <summary>
    /// The gains of the batches whose crops are gone, and the prizes of videos, whose coins are still in the air.
    /// </summary>
    private readonly List<HugeNumber> _unpaidSales = [];

    /// <summary>
    /// Receives the gain of a batch once its crops have arrived, to pass on to <see cref="PaySale"/>.
    /// </summary>
    public delegate void SellDelegate(HugeNumber gain);

    /// <summary>The factor on sales for as long as the player has the cat.</summary>
    public float CatCoinMultiplier { get; init; } = 1.25f;

    /// <summary>
    /// Sells one batch of the first crop that the merchant buys, whose icon flies to
    /// <paramref name="fromTransform"/>. Returns the gain, which is 0 when there is nothing to sell.
    /// </summary>
    public HugeNumber Sell(Merchand merchand, SellDelegate callback, Node fromTransform, float speedMultiplier = 1)
    {
        if (FirstCropFor(merchand) is not { } crop)
            return 0;

        var gain = TakeBatch(crop, speedMultiplier);
        OweCoins(gain);
        SendToBuyer(crop, fromTransform.Position, () => callback(gain), merchand);
        if (fromTransform == merchand.Node)
        {
            merchand.AddSoldAmount(gain);
            if (!merchand.CanSellToThisMerchand())
                merchand.FlushSoldAmount();
        }

        return gain;
    }

    /// <summary>What a sale brings: more for as long as the player has the cat.</summary>
    public HugeNumber WithCatBonus(HugeNumber gain) =>
        GameSave.HasPet(PetController.Cat) ? gain * CatCoinMultiplier : gain;

    /// <summary>Counts coins that are on their way as the player's, until <see cref="PaySale"/> credits them.</summary>
    public void OweCoins(HugeNumber gain)
    {
        _unpaidSales.Add(gain);
        RecordBalance();
    }

    /// <summary>Credits coins that were owed, unless they were owed in a world that has been left since.</summary>
    public void PaySale(HugeNumber gain)
    {
        if (_unpaidSales.Remove(gain))
            AddMoney(gain);
    }

    // The crops are out of the save as soon as they are sold, so a record that lacked their coins would lose both.
    // It is kept whole at every change, since a world that is left takes its record along, owed coins and all.
    private void RecordBalance()
    {
        if (GameSave.CurrentWorld is not { } world)
            return;

        var balance = CurrencyAmount;
        foreach (var gain in _unpaidSales)
            balance += gain;
        world.Balance = balance;
    }

    private CropData? FirstCropFor(Merchand merchand)
    {
        foreach (var crop in Inventory.Keys)
        {
            if (merchand.Crops.Contains(crop))
                return crop;
        }

        return null;
    }

    private HugeNumber TakeBatch(CropData crop, float speedMultiplier)
    {
        int sold = SaleBatch.Size(Inventory[crop], speedMultiplier);
        int left = Inventory[crop] -= sold;
        Hud.RefreshInventory(crop, left);
        UpdateCropsSave();
        if (left == 0)
            RemoveFromInventory(crop);

        return WithCatBonus(GetCropPriceWithInflation(crop) * sold);
    }

    // The merchant throws the coins, and goes with its world. A world that is left has the coins in its record.
    private static void SendToBuyer(CropData crop, Vector3 buyer, Action pay, Merchand merchand)
    {
        Hud.FlyCrop(crop, buyer, SaleFlightSeconds, delay: 0, toInventory: false, tweenScale: false, PlayPlop);
        Tween.Delay(SaleFlightSeconds, pay).LinkTo(merchand);

        static void PlayPlop() => Sounds.PlayOnce("CropPlop", instance: true, minDelay: FarmSoundManager.OncePerFrame);
    }

    private void RemoveFromInventory(CropData crop)
    {
        Inventory.Remove(crop);
        Tween.Delay(EmptyCellSeconds, RemoveCell).LinkTo(this);

        void RemoveCell()
        {
            // A drop that was still in the air may have brought the crop back.
            if (!Inventory.ContainsKey(crop))
                Hud.RemoveCell(crop, reorder: true);
        }
    }
}
