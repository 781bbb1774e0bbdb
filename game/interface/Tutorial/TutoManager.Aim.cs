namespace Tillhaven.Game;

// What the arrow points at: the next thing to buy if the player can pay for it, and else the way to earn it.
public sealed partial class TutoManager
{
    private const float RipeTreeFill = 0.9f;
    private const float WorthwhileTreeFill = 0.5f;
    private const float BareTreeRatio = 0.1f;

    /// <summary>The parcel to which the player was last sent to gather.</summary>
    private Parcel? _lastResource;

    /// <summary>Whether the arrow points at something tall, and must hover higher.</summary>
    public bool TargetTreeOrBarn { get; private set; }

    public bool TargetTree { get; private set; }

    public bool TargetField { get; private set; }

    private static bool HasMoreToGather(Parcel parcel) => parcel.Tree is { } tree
        ? tree is { FruitsRatio: >= BareTreeRatio, IsShakeable: true }
        : parcel.Field is { FieldState: not Field.State.Seed };

    private static Parcel? FindBestResourceParcel(TutoPlug plug)
    {
        var world = WorldController.Instance.CurrentWorld;
        Parcel? best = null;
        int bestValue = int.MinValue;
        foreach (var parcel in plug.ResourceParcels)
        {
            if (parcel.IsLocked)
                continue;
            if (parcel.Tree is { Fillratio: > WorthwhileTreeFill })
                return parcel;

            if (parcel.Field is { } field && world.GetCropDropValue(field.Crop) is var value && value > bestValue)
                (best, bestValue) = (parcel, value);
        }

        return best;
    }

    private void RefreshTarget(TutoPlug plug, Parcel target)
    {
        var barn = plug.TutoBarn;
        bool isHireDue = !barn.Parcel.IsLocked && !barn.IsWorkerOfCropTypeUnlocked(plug.CornData);

        // What is paid already counts, or the arrow would turn away in the middle of a payment.
        var price = isHireDue
            ? barn.GetWorkerPriceAtLevel(0, -1)
            : target.UnlockPriceWithInflation - target.WalletAmount;

        if (plug.TutoTree is { Parcel.IsLocked: false, Fillratio: > RipeTreeFill })
            AimAtResource(plug.TutoTree.Parcel);
        else if (Game.CurrencyAmount.Pays(price))
            AimAt(isHireDue ? barn.Parcel : target);
        else if (Game.GetInventoryTotalCount() == 0)
            SetBestResourceParcel(plug);
        else if (_lastResource is { } last && TutoArrow.Target == last.Node && HasMoreToGather(last))
            AimAtResource(last);
        else
            AimAt(plug.MerchantParcel);
    }

    private void SetBestResourceParcel(TutoPlug plug)
    {
        if (FindBestResourceParcel(plug) is { } best)
            AimAtResource(best);
    }

    private void AimAt(Parcel parcel)
    {
        TargetTreeOrBarn = parcel.Barn != null;
        TutoArrow.SetTarget(parcel.Node);
    }

    private void AimAtResource(Parcel parcel)
    {
        _lastResource = parcel;
        TargetTreeOrBarn = TargetTree = parcel.Tree != null;
        TargetField = !TargetTree;
        TutoArrow.SetTarget(parcel.Node, parcel.Field?.GetSignPosition());
    }
}
