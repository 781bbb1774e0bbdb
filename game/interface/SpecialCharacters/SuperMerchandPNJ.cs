namespace Tillhaven.Game;

/// <summary>The character who sells the whole inventory, on behalf of every merchant of the world.</summary>
public sealed class SuperMerchandPNJ : SpecialPNJ
{
    private const float ItemsPerSpeedStep = 1000;
    private const float TopSpeed = 6;
    private const float RestSeconds = 1.5f;

    public override bool HasWork => GameController.Instance.GetInventoryTotalCount() > 0;

    private static World World => WorldController.Instance.CurrentWorld;

    public static bool CanSellToAMerchand() => FirstBuyer() != null;

    // The world runs the sale, which must go on if the player rides off and this section falls asleep.
    public override void OnRVWatched() => World.StartRoutine(SellEverything());

    protected override void ActivateBubble(MerchandBubble bubble) =>
        bubble.ActivateSuperMerchandBubble(GameController.Instance.GetInventoryValue(), Node);

    // Asked on every frame of a sale, so it walks the merchants by hand.
    private static Merchand? FirstBuyer()
    {
        foreach (var merchant in World.Merchants)
        {
            if (merchant.IsAlive() && merchant.CanSellToThisMerchand())
                return merchant;
        }

        return null;
    }

    private IEnumerator<Wait> SellEverything()
    {
        var game = GameController.Instance;
        float speed = Math.Min(game.GetInventoryTotalCount() / ItemsPerSpeedStep + 1, TopSpeed);
        HugeNumber total = 0;
        (IsShowingBubble, CanInterract) = (false, false);
        while (FirstBuyer() is { } buyer)
        {
            total += buyer.SellFrame(this, Node, speed);
            yield return Wait.EndOfFrame;
        }

        Dance();
        SpawnAmountText(total);
        FarmSoundManager.Instance.PlayOnce("Money", minDelay: 1);
        BeBusyFor(RestSeconds);
    }

    private static void SpawnAmountText(HugeNumber amount)
    {
        UIController.Instance.PopGainOverPlayer(amount);
        GameController.Instance.GetPet(PetController.Cat)?.Celebrate();
    }
}
