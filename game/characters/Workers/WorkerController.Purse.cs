/*
 * Harvests fill _purse up to PurseCapacity, and the size of the bag is worked out from it.
 * TransferToBarn credits the barn with the whole purse at once; the shrinking bag, the doors and
 * the flying drops are show that runs on afterwards. _transfering bars a second unloading until
 * FinishTransfer clears it and puts the worker back to Idle.
 */
namespace Tillhaven.Game;

// What it carries, the bag that shows it, and unloading at the barn.
public sealed partial class WorkerController
{
    private const int PurseCapacity = 50;
    private const float GRAINBAG_DEFAULT_SCALE = 1;
    private const float GRAINBAG_MAX_SCALE = 3;
    private const float BagSwellSeconds = 0.2f;
    private const float BagEmptySeconds = 1;
    private const float TransferSeconds = 1.25f;
    private const int DropsPerTransfer = 20;
    private const float DropInterval = 0.05f;
    private const float DropRestSeconds = 0.2f;
    private const float FlightSeconds = 0.6f;

    private int _purse;
    private bool _transfering;

    /// <summary>Where the items that it harvests fly to.</summary>
    public required Node CollectRoot { get; init; }

    /// <summary>
    /// A purse of 25 out of 50 gives a scale of 2, halfway between 1 and 3.
    /// </summary>
    private Vector3 BagScale =>
        new(Scalars.LerpClamped(GRAINBAG_DEFAULT_SCALE, GRAINBAG_MAX_SCALE, (float)_purse / PurseCapacity));

    /// <summary>Takes in a harvest, and heads for the barn when that fills the purse.</summary>
    public void IncreasePurseQuantity(int amount)
    {
        // Capped, so 45 and a harvest of 10 make 50.
        _purse = Math.Min(_purse + amount, PurseCapacity);
        if (_purse < PurseCapacity)
            return;

        FieldTool = Field.State.Null;
        FindPathToBarn();
    }

    public void OnDropAddedToPurse() => ResizeBag(BagSwellSeconds);

    private void ResizeBag(float seconds)
    {
        if (SkinInstance is not { WorkerBag: var bag })
            return;

        // A tween still running would go on writing the scale against the new one.
        bag.KillTweens();
        if (seconds > 0)
            bag.TweenScale(BagScale, seconds).Ease(Ease.OutBack);
        else
            bag.LocalScale = BagScale;
    }

    private void TransferToBarn(bool instant)
    {
        if (_transfering)
            return;

        _transfering = true;
        AssociatedBarn.AddToBarn(Crop, _purse);
        // Emptied only after the barn has been credited, and before ResizeBag, which reads it for
        // the size to shrink to.
        _purse = 0;
        ResizeBag(BagEmptySeconds);
        Tween.Delay(TransferSeconds, FinishTransfer).LinkTo(this);
        if (instant)
            return;

        AssociatedBarn.Doors.OpenFor(TransferSeconds);
        // The number of drops does not depend on the amount carried. The last starts after 19 ×
        // 0.05 = 0.95 seconds, while the doors are still held open.
        for (int i = 0; i < DropsPerTransfer; i++)
            Tween.Delay(i * DropInterval, SpawnDrop).LinkTo(this);
    }

    private void FinishTransfer() => (_transfering, State) = (false, StateMachine.Idle);

    private void SpawnDrop()
    {
        var (crop, bars, hud) = (Crop, AssociatedBarn.BarnHUD, UIController.Instance);
        var drop = Drop.Spawn(crop, Node.Position);
        Game.SpawnDrop(drop.Node, () => Tween.Delay(DropRestSeconds, FlyToBar).LinkTo(drop), Node.Position);

        void FlyToBar()
        {
            // The barn's display may have gone while the drop fell and rested, so it is checked
            // only now. With no icon to fly to, the drop just disappears.
            if (bars.IsAlive() && bars.Node.IsActive && bars.GetIconPosForCrop(crop) is { } icon)
                hud.FlySprite(drop.Node.Position, icon, crop.Icon, crop.DropSpriteScale, FlightSeconds, 0);
            drop.Destroy();
        }
    }
}
