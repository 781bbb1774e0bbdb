using Newtonsoft.Json;

namespace Tillhaven.Game;

/// <summary>The timer of a pet's trial or rental. It runs on the clock, so also while the game is closed.</summary>
public sealed class AnimalTrialSave()
{
    public AnimalTrialSave(string id, double remainingSeconds)
        : this()
    {
        AnimalTrialID = id;
        AnimalTrialCheckin = Clock.Now;
        AnimalTrialRemainingSeconds = remainingSeconds;
    }

    public string AnimalTrialID { get; set; } = "";

    public DateTime AnimalTrialCheckin { get; set; }

    /// <summary>As of <see cref="AnimalTrialCheckin"/>.</summary>
    public double AnimalTrialRemainingSeconds { get; set; }

    /// <summary>Whether time was left at the last refresh. False until the first one after a load.</summary>
    [JsonIgnore]
    public bool IsAnimalTrialActive { get; private set; }

    /// <summary>Counts down. A clock that was set back counts as time spent, so that it buys nothing.</summary>
    public void RefreshAnimalTrial()
    {
        var now = Clock.Now;
        double elapsed = Clock.Between(AnimalTrialCheckin, now).Duration().TotalSeconds;
        AnimalTrialRemainingSeconds = Math.Max(0, AnimalTrialRemainingSeconds - elapsed);
        AnimalTrialCheckin = now;
        IsAnimalTrialActive = AnimalTrialRemainingSeconds > 0;
    }
}
