/*
 * Pays for a locked parcel by pushing toward it from an unlocked neighbour, trying one doorstep
 * after another until the parcel opens or the coins run out.
 */
using Tillhaven.Game;

namespace Tillhaven.Playtest;

/// <summary>Leans on the edge of a parcel until it opens.</summary>
public sealed class LandPurchase(Parcel parcel)
    : Purchase(parcel.Node, (parcel.UnlockPriceWithInflation - parcel.WalletAmount).ToLossyDouble())
{
    private const float OpeningSeconds = 1;

    /// <summary>Where to stand: this far from a neighbour's middle toward the parcel's.</summary>
    private const float DoorstepShare = 0.35f;

    /// <summary>
    /// Nearest first. With middles 10 apart the farmer stands 3.5 from the neighbour's, short of
    /// the shared edge at 5.
    /// </summary>
    private IEnumerable<Vector3> Doorsteps => parcel.Neighbors.OfType<Parcel>()
        .Where(neighbour => !neighbour.IsLocked)
        .Select(neighbour => Vector3.Lerp(neighbour.Node.Position, Place.Position, DoorstepShare))
        .OrderBy(doorstep => Route.Gap(Farmer.Position, doorstep));

    public override bool Run(Farmer farmer, Journal journal)
    {
        var paidBefore = parcel.WalletAmount;
        foreach (var doorstep in Doorsteps.TakeWhile(_ => !HasPaidAllItCan()))
        {
            if (farmer.WalkTo(doorstep, within: 1, HasPaidAllItCan))
                farmer.Push(Place, HasPaidAllItCan);
        }

        // A part payment counts as success: the wallet keeps it, and the next LandPurchase for
        // this parcel is priced lower by that amount.
        if (parcel.IsLocked)
            return parcel.WalletAmount > paidBefore;

        farmer.Hands.Wait(OpeningSeconds);
        journal.Note(MilestoneKind.Parcel, Place.Name, parcel.UnlockPriceWithInflation);
        return true;
    }

    private bool HasPaidAllItCan() => !parcel.IsLocked || Farm.Coins <= 0;
}
