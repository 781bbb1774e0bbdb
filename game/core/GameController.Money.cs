namespace Tillhaven.Game;

// Coins, which each world has its own of, and gems, which belong to the account.
public sealed partial class GameController
{
    /// <summary>The coins of the current world. They reach the file with the next save.</summary>
    public HugeNumber CurrencyAmount { get; private set; }

    public void AddMoney(HugeNumber amount) => OnMoneyChange(CurrencyAmount + amount);

    /// <summary>Takes as much of <paramref name="amount"/> as there is, and returns what it took.</summary>
    public HugeNumber SpendMoney(HugeNumber amount)
    {
        if (CurrencyAmount <= 0)
            return 0;

        var taken = CurrencyAmount >= amount ? amount : CurrencyAmount;
        OnMoneyChange(CurrencyAmount - taken);
        return taken;
    }

    [Command("Sets the coins to amount x 1000^exponent.")]
    public void SetCurrency(int amount, uint exponent = 0)
    {
        if (amount < 0)
            throw new CommandRefusedException("The coins cannot be fewer than none.");

        OnMoneyChange(new HugeNumber(amount, exponent));
    }

    [Command("Adds gems, or takes some away; it refuses to take more than there are.")]
    public void AddHC(int amount)
    {
        if (amount < 0 && GameSave.HCBalance + (long)amount < 0)
            throw new CommandRefusedException($"There are only {GameSave.HCBalance} gems to take.");

        GameSave.AddHC(amount);
        OnHCChange();
        TryShowUnlockSkinTuto();
    }

    /// <summary>Pays with gems if there are enough, and says whether it did.</summary>
    public bool TryToRemoveHC(int amount)
    {
        if (GameSave.HCBalance < amount)
            return false;

        GameSave.HCBalance -= amount;
        try
        {
            OnHCChange();
            return true;
        }
        catch (Exception failure) when (AtomicFile.IsFileFailure(failure))
        {
            // The purchase stops here, so it must cost nothing.
            GameSave.HCBalance += amount;
            Hud.RefreshHC();
            throw;
        }
    }

    /// <summary>
    /// Pays with gems for what <paramref name="give"/> puts in the save, and says whether it did. What is bought goes
    /// in first, so that the one save of the payment holds it beside the price: a game killed just after keeps both.
    /// </summary>
    public bool TryToBuyWithHC(int price, Action give)
    {
        if (GameSave.HCBalance < price)
            return false;

        give();
        GameSave.HCBalance -= price;
        Hud.RefreshHC();

        // A write that fails leaves the purchase paid and given in play, for the next save to write whole. It must not
        // stop the caller, which would then keep what was bought from the player and its events from the kit.
        SaveInPassing();
        return true;
    }

    public void OnHCChange()
    {
        Hud.RefreshHC();
        SaveGame();
    }

    private void OnMoneyChange(HugeNumber amount)
    {
        CurrencyAmount = amount;
        RecordBalance();
        Hud.RefreshCoin(amount);
    }
}
