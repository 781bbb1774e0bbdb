/*
 * Moves the barn's whole stock to the player's inventory. The stocks are zeroed and saved at once,
 * while the thrown drops, the doors and the emptying bags are show that runs on tweens afterwards.
 * A flag stays up until the last step, which recounts the bags and wakes the waiting workers.
 */
namespace Tillhaven.Game;

// Emptying the barn into the inventory.
public sealed partial class Barn
{
    private const float TransferSeconds = 1.5f;
    /// <summary>
    /// Shorter than the transfer, so that this tween has stopped setting the bags when
    /// FinishTransfer recounts them.
    /// </summary>
    private const float BagsEmptySeconds = 1;
    private const int FewestDrops = 8;
    private const int MostDrops = 14;
    private const float BonusDropChance = 0.25f;
    private const float DropRestSeconds = 0.2f;
    private const float DropLingerSeconds = 0.1f;
    private const float FlightSeconds = 0.6f;

    // The thrown produce lands with a thud, and bounces with a fainter one.
    private const float LandingThudSeconds = 0.5f;
    private const float BounceThudSeconds = 0.9f;

    /// <summary>
    /// While it is set, Interact returns early, so standing at the door neither starts a second
    /// transfer nor opens the popup.
    /// </summary>
    private bool _transferingToPlayer;
    /// <summary>
    /// Stays set across transfers until the popup next opens, so repeated small pickups give one
    /// haptic.
    /// </summary>
    private bool _triggeredTransferHaptic;

    private static FarmSoundManager Sounds => FarmSoundManager.Instance;

    private static bool HasDog => GameController.GameSave.HasPet(PetController.Dog);

    /// <param name="fromTransform">Where the produce flies out, if not at the barn's own door.</param>
    public void TransferToPlayer(Node? fromTransform)
    {
        _transferingToPlayer = true;
        if (!_triggeredTransferHaptic)
            Game.TriggerHaptics(HapticKind.ImpactMedium);
        _triggeredTransferHaptic = true;

        if (!IsEmpty)
            Sounds.Play("BarnCollect");
        if (fromTransform == null)
            Doors.OpenFor(TransferSeconds);
        // Loops over a copy, because the body writes to the dictionary.
        foreach (var (crop, stock) in PurseDico.Where(entry => entry.Value > 0).ToArray())
        {
            PurseDico[crop] = 0;
            HandOver(crop, stock, (fromTransform ?? Node).Position);
        }

        OnStockChanged();
        // Starts from the bags now showing, since the stock itself is already zero.
        Tween.Value(GetFullnessRatio(), 0, BagsEmptySeconds, SetFullnessRatio).Ease(Ease.OutQuad).LinkTo(this);
        Tween.Delay(TransferSeconds, FinishTransfer).LinkTo(this);
        if (fromTransform == null)
            Tween.Delay(TransferSeconds, static () => Game.GetPet(PetController.Dog)?.Celebrate()).LinkTo(this);
    }

    private static void HandOver(CropData crop, int amount, Vector3 from)
    {
        // The drops need a cell to fly to.
        if (!Hud.HasInventoryCell(crop))
        {
            // This unit comes off the amount, so that it is not delivered twice.
            Game.AddToInventory(crop, 1);
            amount--;
        }

        Tween.Delay(LandingThudSeconds, static () => Sounds.Play("GroundThud", volume: 0.3f)).LinkTo(Game);
        Tween.Delay(BounceThudSeconds, static () => Sounds.Play("GroundThud", volume: 0.1f)).LinkTo(Game);
        // A stock of 3 throws 3 drops, and one of 500 throws 8 to 14. Their number does not affect
        // what is delivered.
        for (int left = Math.Min(Dice.Range(FewestDrops, MostDrops + 1), amount); left > 0; left--)
            ThrowForShow(crop, from);

        Game.DeliverCrops(crop, HasDog ? (int)MathF.Ceiling(Game.DogBarnMultiplier * amount) : amount, TransferSeconds);
    }

    private static void ThrowForShow(CropData crop, Vector3 from)
    {
        var drop = Drop.Spawn(crop, from, bonusDrop: HasDog && Dice.Value < BonusDropChance);

        // Whatever would land behind the door lands as far in front of it.
        var offset = Hop.LandingAround(Vector3.Zero);
        // An offset with a Z of 2 becomes -2, and one of -2 stays.
        Hop.To(drop.Node, from + offset.WithZ(-MathF.Abs(offset.Z)))
            .OnComplete(() => Tween.Delay(DropRestSeconds, FlyToInventory).LinkTo(drop));

        void FlyToInventory()
        {
            Hud.FlyCrop(crop, drop.Node.Position, FlightSeconds, 0, true, tweenScale: false, Drop.PlayArrival);
            Tween.Delay(DropLingerSeconds, drop.Destroy).LinkTo(drop);
        }
    }

    private void FinishTransfer()
    {
        _transferingToPlayer = false;
        // Counts what workers stored meanwhile, which the tween painted over.
        RefreshFullness();
        SendWorkersBack();
    }

    // Those whose stock is still full find that out at their field, and stop again.
    private void SendWorkersBack()
    {
        foreach (var worker in Workers.Where(worker => worker.State == WorkerController.StateMachine.WaitingForInput))
            worker.ContinueWorking();
    }
}
