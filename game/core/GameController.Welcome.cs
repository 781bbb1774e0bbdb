using VornGames.Velkor;

namespace Tillhaven.Game;

// What awaits a player who comes back: the recap of an absence, and once, gems for the land that they already own.
public sealed partial class GameController
{
    private const float FullnessWorthARecap = 0.25f;
    private const float SecondsBetweenRecapChecks = 0.1f;
    private const int HighestCompensation = 2000;

    /// <summary>When the game last went to the background.</summary>
    private DateTime _pausedAt;

    /// <summary>The figures of the recap that waits for the farmer to be free, the latest asked for.</summary>
    private Recap? _waitingRecap;

    /// <summary>How long after the last save the player counts as having been away.</summary>
    public float SecondsBetweenRecapPopup { get; init; } = 1800;

    /// <summary>The seconds of play that tell an old save from a new one.</summary>
    public int CompensationPlayTimeNeeded { get; init; } = 60;

    [Command("Shows the recap, if the player has been away and the farm has filled up.")]
    public void TryShowRecapPopUp() => OfferRecapOfAbsence(lastSeen: DateTime.MinValue);

    /// <param name="lastSeen">
    /// When the player last played this world, if that is later than its last save: a save can be an hour old when a
    /// pause of a few seconds begins, and that pause is no absence.
    /// </param>
    private void OfferRecapOfAbsence(DateTime lastSeen)
    {
        if (!IsInitialized || !GameSave.TutoFinished)
            return;

        // A recap that the game ended under comes back with what its videos earned, whenever the player returns.
        var world = GameSave.RequireCurrentWorld();
        bool isOwed = Hud.PopUpRecap.IsOwingACollect;
        var since = world.LastSavedTime;
        var latest = Clock.Between(since, lastSeen) > TimeSpan.Zero ? lastSeen : since;
        if (!isOwed && Clock.Since(latest).TotalSeconds <= SecondsBetweenRecapPopup)
            return;

        var recap = new Recap(
            Worlds.GetBarnsFullnessRatio(), Worlds.GetTreeFulnessRatio(), Worlds.GetAnimalFulnessRatio(),
            Worlds.CurrentWorldIndex);
        if (!isOwed && recap is not ({ Barns: > FullnessWorthARecap } or { Trees: > FullnessWorthARecap }
            or { Animals: > FullnessWorthARecap }))
        {
            return;
        }

        // One recap at a time: a second absence brings the one that is open, or still waiting, up to date, and
        // does not queue another with figures that the first has collected.
        if (Hud.PopUpRecap.IsOpened)
        {
            Show(recap);
            return;
        }

        bool isWaiting = _waitingRecap != null;
        _waitingRecap = recap;
        if (!isWaiting)
            StartRoutine(IShowPopUpRecap());
    }

    private static void Show(Recap recap) => Hud.PopUpRecap.Init(recap.Barns, recap.Trees, recap.Animals);

    private IEnumerator<Wait> IShowPopUpRecap()
    {
        // A pause can end in the middle of an ad, which leaves the farmer free under it: the recap would open unseen.
        while (!MayInterrupt)
            yield return Wait.RealSeconds(SecondsBetweenRecapChecks);

        // The figures are of one world. One that is entered while the recap waits asks for its own as it loads.
        var recap = _waitingRecap;
        _waitingRecap = null;
        if (recap?.World == Worlds.CurrentWorldIndex)
            Show(recap);
    }

    private IEnumerator<Wait> IOfferRecapOfPause(DateTime pausedAt)
    {
        // Barns and trees need this frame to catch up with the pause.
        yield return Wait.EndOfFrame;
        OfferRecapOfAbsence(lastSeen: pausedAt);
    }

    private void SettleCompensation()
    {
        bool isOwed = GameSave.NeverCompensated && GameSave.PlayTime > CompensationPlayTimeNeeded;

        // Paying saves, and the file must never hold both the gems and the claim to them.
        GameSave.NeverCompensated = false;
        if (isOwed)
            CompensateHCForOldPlayers();
    }

    private void CompensateHCForOldPlayers()
    {
        int amount = Math.Min(HighestCompensation, LandParcelsUnlocked * UnlockHCGainAmount);
        Log.Info($"Give player {amount} in compensation");
        GameSave.AddHC(amount);

        // A save that fails must not leave the game half started.
        Guard.Run(OnHCChange);
        AnalyticsManager.Instance.TrackResourceEvent(
            ResourceFlowType.Source, ResourceEventType.Compensation, amount, "Compensation");
    }

    /// <summary>How full the barns, trees and animals of one world are, from 0 to 1.</summary>
    private sealed record Recap(float Barns, float Trees, float Animals, int World);
}
