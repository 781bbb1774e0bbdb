namespace Tillhaven.Game;

/// <summary>Shows how long the trial or rental that ends first still runs, be it of a pet or of the bike.</summary>
public sealed class BundleTimer : Component, IUpdatable
{
    private Countdown _countdown;

    /// <summary>A child of the timer's node, which must stay active to watch for a trial.</summary>
    public required Node Root { get; init; }

    public required Label TimerText { get; init; }

    public void Update()
    {
        double? seconds = GameManagerBase.IsGameInitialized ? SecondsLeft(GameController.GameSave) : null;
        Root.SetActive(seconds != null);
        if (seconds is > 0 and var left)
            _countdown.Show(TimerText, left, Math.Ceiling(left) < TimeSpan.SecondsPerHour ? @"mm\:ss" : @"hh\:mm");
    }

    private static double? SecondsLeft(FarmSave save)
    {
        // Asking is what counts a trial down and ends it, so all three are asked.
        var (hasCat, hasDog) = (save.IsAnimalTrialActive("Cat"), save.IsAnimalTrialActive("Dog"));
        bool hasBike = save.IsBikeTrialActive;
        if (!hasCat && !hasDog && !hasBike)
            return null;

        double least = hasBike ? save.BikeTrialRemainingSeconds : double.MaxValue;
        foreach (var trial in save.AnimalTrials)
            least = Math.Min(least, trial.AnimalTrialRemainingSeconds);
        return least;
    }
}
