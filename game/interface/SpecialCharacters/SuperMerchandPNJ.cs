using System.Diagnostics.CodeAnalysis;

namespace Tillhaven.Game;

/// <summary>The character who sells the whole inventory, on behalf of every merchant of the world.</summary>
public sealed class SuperMerchandPNJ : SpecialPNJ
{
    private const float ItemsPerSpeedStep = 1000;
    private const float TopSpeed = 6;
    private const float RestSeconds = 1.5f;

    public override bool HasWork => GameController.Instance.GetInventoryTotalCount() > 0;

    private static World World => WorldController.Instance.CurrentWorld;

    // The world runs the sale, which must go on if the player rides off and this section falls asleep.
    public override void OnRVWatched() => World.StartRoutine(SellEverything());

    protected override void ActivateBubble(MerchandBubble bubble) =>
        bubble.ActivateSuperMerchandBubble(GameController.Instance.GetInventoryValue(), Node);

    /// <summary>
    /// Whether some merchant of the world buys something in the inventory, and the first that does. Asked on every
    /// frame of a sale, so it walks the merchants by hand.
    /// </summary>
    public static bool CanSellToAMerchand([NotNullWhen(true)] out Merchand? buyer)
    {
        foreach (var merchant in World.Merchants)
        {
            if (merchant.IsAlive() && merchant.CanSellToThisMerchand())
            {
                buyer = merchant;
                return true;
            }
        }

        buyer = null;
        return false;
    }

    private IEnumerator<Wait> SellEverything()
    {
        var game = GameController.Instance;
        float speed = Math.Min(game.GetInventoryTotalCount() / ItemsPerSpeedStep + 1, TopSpeed);
        HugeNumber total = 0;
        (IsShowingBubble, CanInterract) = (false, false);
        Merchand? last = null;
        while (CanSellToAMerchand(out var buyer))
        {
            // The video's own save came before the sale, which takes seconds: each merchant's share is written once
            // done, coins in the air and all, so that a game killed meanwhile keeps what has been sold.
            if (buyer != last && last != null)
                game.SaveInPassing();
            last = buyer;
            total += buyer.SellFrame(this, Node, speed);
            yield return Wait.EndOfFrame;
        }

        if (last != null)
            game.SaveInPassing();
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
