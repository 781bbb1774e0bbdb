using Tillhaven.Game;

namespace Tillhaven.Playtest;

/// <summary>A call at a barn's door, which empties the barn and then opens its popup.</summary>
public sealed class BarnVisit(Barn barn, Farmer farmer, Journal journal)
{
    private const float EmptyingSeconds = 2;
    private const float ReadingSeconds = 0.5f;
    private const float NearlyFull = 0.9f;

    /// <summary>An upgrade is bought in passing if it costs no more than this share of the next parcel.</summary>
    private const double SmallChange = 0.15;

    private static PopupWorker Popup => UIController.Instance.PopupWorker;

    private static double Budget =>
        Math.Min(Farm.Coins, SmallChange * (Farm.NextParcel()?.UnlockPriceWithInflation.ToLossyDouble() ?? 0));

    private bool WasFull { get; } = barn.GetActualFullnessRatio() > NearlyFull;

    /// <summary>Says whether the popup opened.</summary>
    public bool WalkIn()
    {
        // From outside, since a popup that was closed at the door stays closed.
        if (!farmer.WalkTo(barn.Parcel.Node.Position - Vector3.UnitZ * Parcel.Size / 2, within: 0.6f))
            return false;

        farmer.Push(barn.Node, until: () => Popup.IsOpened);
        if (!farmer.Hands.WaitUntil(() => Popup.IsOpened, EmptyingSeconds))
            return false;

        farmer.Hands.Wait(ReadingSeconds);
        return true;
    }

    /// <summary>Speeds up the workers where that takes no video, and enlarges a barn that had filled up.</summary>
    public void BuyCheapUpgrades()
    {
        if (TutoManager.Instance.IsInTutorial)
            return;

        foreach (var (slot, worker) in barn.Workers.Index())
        {
            if (worker.IsHired && !barn.Save.UpgradeIsAd[slot] && Popup.Lines[slot].Cost <= Budget)
                BuyWorkerLevel(slot);
        }

        if (WasFull && Popup.Lines[Barn.CapacityUpgrade].Cost <= Budget)
            Buy(Barn.CapacityUpgrade, "Capacity", MilestoneKind.Upgrade);
    }

    public bool BuyWorkerLevel(int slot) =>
        Buy(slot, $"Worker{slot + 1}", barn.Workers[slot].IsHired ? MilestoneKind.Upgrade : MilestoneKind.Worker);

    private bool Buy(int line, string name, MilestoneKind kind)
    {
        var price = Popup.Lines[line].Cost;
        if (price > GameController.Instance.CurrencyAmount || !Hands.CanTap($"{name}/Buy"))
            return false;

        farmer.Hands.Tap($"{name}/Buy");
        journal.Note(kind, $"{barn.Parcel.Node.Name}/{name}", price);
        farmer.Hands.Wait(ReadingSeconds);
        return true;
    }
}
