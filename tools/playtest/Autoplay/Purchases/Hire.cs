/*
 * Offers each unhired worker who can reach the master field at the price of the not-hired level,
 * and hires by opening the barn's popup and buying that slot's line.
 */
using Tillhaven.Game;

namespace Tillhaven.Playtest;

/// <summary>Hires one of a barn's workers.</summary>
public sealed class Hire(Barn barn, int slot)
    : Purchase(barn.Node, barn.GetWorkerPriceAtLevel(slot, BarnSave.NotHired).ToLossyDouble())
{
    /// <summary>
    /// Slots whose upgrade is an ad are left out, and during the tutorial only slot 0 is offered.
    /// </summary>
    public static IEnumerable<Hire> All() =>
        from barn in Farm.Barns
        from slot in Enumerable.Range(0, barn.Workers.Count)
        where barn.Workers[slot] is { IsHired: false } worker && worker.CanReachMasterField(barn)
        where !barn.Save.UpgradeIsAd[slot] && (slot == 0 || !TutoManager.Instance.IsInTutorial)
        select new Hire(barn, slot);

    public override bool Run(Farmer farmer, Journal journal)
    {
        var visit = new BarnVisit(barn, farmer, journal);
        return visit.WalkIn() && visit.BuyWorkerLevel(slot);
    }
}
