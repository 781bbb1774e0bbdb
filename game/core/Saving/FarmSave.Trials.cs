using Newtonsoft.Json;

namespace Tillhaven.Game;

// Pets and the bike, and the timers of their trials and rentals. Asking about a timer is what counts it down.
public sealed partial class FarmSave
{
    private const double RanOut = -1;

    /// <summary>Trials and rentals last hours; one that a damaged file says runs longer than a year is ended.</summary>
    private const double MostSecondsLeft = 365 * 24 * 60 * 60;

    /// <summary>Raised with the pet's id when a trial that was seen running in this session runs out.</summary>
    public event Action<string>? AnimalTrialEnded;

    /// <summary>Raised when the bike's time is found to have run out, even while the game was closed.</summary>
    public event Action? BikeTrialEnded;

    [JsonIgnore]
    public bool IsBikeTrialActive
    {
        get
        {
            bool wasActive = BikeTrialRemainingSeconds > 0;
            var now = Clock.Now;
            BikeTrialRemainingSeconds -= Clock.Between(BikeTrialCheckin, now).Duration().TotalSeconds;
            BikeTrialCheckin = now;
            if (BikeTrialRemainingSeconds <= 0)
            {
                BikeTrialRemainingSeconds = RanOut;
                if (wasActive)
                    BikeTrialEnded?.Invoke();
            }

            return BikeTrialRemainingSeconds > 0;
        }
    }

    [JsonIgnore]
    public bool HasBike => IsBikeTrialActive;

    /// <summary>A trial that has run out is removed.</summary>
    public bool IsAnimalTrialActive(string id)
    {
        if (GetAnimalTrial(id) is not { } trial)
            return false;

        bool wasActive = trial.IsAnimalTrialActive;
        trial.RefreshAnimalTrial();
        if (trial.IsAnimalTrialActive)
            return true;

        AnimalTrials.Remove(trial);
        if (wasActive)
            AnimalTrialEnded?.Invoke(id);

        return false;
    }

    public void AddAnimalTrial(string id, double remainingSecs) =>
        AnimalTrials.Add(new AnimalTrialSave(id, remainingSecs));

    public AnimalTrialSave? GetAnimalTrial(string id)
    {
        foreach (var trial in AnimalTrials)
        {
            if (trial.AnimalTrialID == id)
                return trial;
        }

        return null;
    }

    public void UnlockPet(string id)
    {
        if (!UnlockedPets.Contains(id))
            UnlockedPets.Add(id);
    }

    /// <summary>Whether the pet is owned, rented or on trial.</summary>
    public bool HasPet(string id) => UnlockedPets.Contains(id) || GetAnimalTrial(id) != null;

    private void RepairTrials()
    {
        AnimalTrials.RemoveAll(trial => !(trial.AnimalTrialRemainingSeconds < MostSecondsLeft));
        if (!(BikeTrialRemainingSeconds < MostSecondsLeft))
            BikeTrialRemainingSeconds = RanOut;
    }
}
