namespace Tillhaven.Game;

// What a skin costs, the nudge toward the first one, and the reveal.
public sealed partial class GameController
{
    private const int DefaultSkinCount = 2;
    private const int SkinPriceStep = 5;
    private const float SecondsBetweenSkinTutoChecks = 0.5f;

    private bool _waitingToOpenUnlockSkinTuto;

    /// <summary>The skins that gems unlock.</summary>
    public required IReadOnlyList<string> HumanSkinsNames { get; init; }

    public required int SkinStartPrice { get; init; }

    /// <summary>What each skin adds to the price of the next.</summary>
    public required float SkinPriceMultiplier { get; init; }

    public required float SkinMaxPrice { get; init; }

    public int UnlockSkinTutoCooldownSecs { get; init; } = 3000;

    public required GachaRoot GachaDiorama { get; init; }

    /// <summary>How many skins the player has beyond those that everybody starts with.</summary>
    public int SkinsWon => Math.Max(0, GameSave.UnlockedSkins.Count - DefaultSkinCount);

    // The hint says that the gems buy an outfit, so it is for a player who has enough of them and has won none.
    private bool CanBuyFirstSkin => SkinsWon == 0 && GameSave.HCBalance >= GetSkinPrice(0);

    // The hint points at the shop's button, so that must be showing.
    private bool CanPointAtShop =>
        IsInitialized && Application.Host.IsOnline && MayInterrupt && !Hud.IsShopping && Hud.ShopButton.IsActive;

    /// <summary>The multiple of <paramref name="modulus"/> that is nearest; halves go to the even one.</summary>
    public static int Round(float source, float modulus) => (int)MathF.Floor(MathF.Round(source / modulus) * modulus);

    public int GetSkinPrice(int skinUnlockedNb) =>
        Round(Math.Min(SkinMaxPrice, SkinStartPrice + SkinPriceMultiplier * skinUnlockedNb), SkinPriceStep);

    public void ShowSkinDiorama(string skinID, Action? callback) => GachaDiorama.Init(skinID, callback);

    [Command("Ends the reveal of a skin.")]
    public void CloseSkinDiorama() => GachaDiorama.Close();

    private void TryShowUnlockSkinTuto()
    {
        if (!CanBuyFirstSkin || _waitingToOpenUnlockSkinTuto)
            return;

        if (Clock.Since(GameSave.LastUnlockSkinTutoShown).TotalSeconds > UnlockSkinTutoCooldownSecs)
            StartRoutine(WaitForTryShowUnlockSkinTutoRoutine());
    }

    private IEnumerator<Wait> WaitForTryShowUnlockSkinTutoRoutine()
    {
        _waitingToOpenUnlockSkinTuto = true;
        while (!CanPointAtShop)
            yield return Wait.Seconds(SecondsBetweenSkinTutoChecks);

        // Gems may have been spent while it waited.
        if (CanBuyFirstSkin)
        {
            GameSave.LastUnlockSkinTutoShown = Clock.Now;
            SaveInPassing();
            Hud.ShowUnlockSkinTuto();
        }

        _waitingToOpenUnlockSkinTuto = false;
    }

    [Command("Plays the reveal of a skin, without unlocking it.",
        Name = nameof(ShowSkinDiorama), Choices = nameof(AllSkins))]
    private void PreviewSkin(string skinID = FarmSave.BasePlayerSkinID)
    {
        if (!GachaDiorama.IsPlaying)
            ShowSkinDiorama(skinID, null);
    }

    [Command("Lists the skins that gems unlock.")]
    private IEnumerable<string> AllSkins() => HumanSkinsNames;

    [Command("Unlocks every skin.")]
    private void UnlockAllSkins()
    {
        foreach (string id in HumanSkinsNames)
            GameSave.UnlockSkin(id);
    }

    [Command("Dresses every hired worker in a skin, until the next launch.", Choices = nameof(AllSkins))]
    private void SetAllWorkersSkin(string skinID)
    {
        foreach (var worker in Worlds.Workers.Where(worker => worker.SkinInstance != null))
        {
            string saved = worker.AssociatedBarn.GetSkinIDForWorker(worker) ?? FarmSave.BaseWorkerSkinID;
            worker.ChangeSkin(skinID);
            worker.AssociatedBarn.SaveSkin(worker, saved);
        }
    }

    [Command("Takes off the farmer's hat, and gives the clothes a colour such as #RRGGBB.")]
    private void SetSimpleCharacter(string color)
    {
        Player.Node.Find("Hat")?.SetActive(false);
        if (Color.TryParse(color, out var parsed))
            Player.SkinInstance?.SMRenderer.Material.Color = parsed;
        else
            Log.Warning($"\"{color}\" is no colour such as #RRGGBB, so the clothes keep theirs.");
    }
}
