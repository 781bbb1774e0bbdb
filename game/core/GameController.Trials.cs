namespace Tillhaven.Game;

// Having a pet or the bike for a few hours: free once, and for gems afterwards.
public sealed partial class GameController
{
    private const float PetVanishSeconds = 0.3f;

    public float AnimalTrialDurationHours { get; init; } = 3;

    public float BikeTrialDurationHours { get; init; } = 3;

    public int CatRentalHours { get; init; } = 5;

    public int DogRentalHours { get; init; } = 5;

    public int BikeRentalHours { get; init; } = 5;

    public int CatRentalPrice { get; init; } = 50;

    public int DogRentalPrice { get; init; } = 50;

    public int BikeRentalPrice { get; init; } = 50;

    public void StartTrialAnimal(PetController pet)
    {
        GameSave.EverTriedAnimalTrial = true;
        StartPetTimer(pet.ID, AnimalTrialDurationHours, "Try");
    }

    /// <summary>Puts hours of the pet in the save, for the save of the gems that pay for them to write.</summary>
    public void RentAnimal(PetController pet) =>
        SetPetTimer(pet.ID, pet.ID == PetController.Cat ? CatRentalHours : DogRentalHours);

    /// <summary>Tells of the rental that <see cref="RentAnimal"/> has put in the save.</summary>
    public void TrackAnimalRental(PetController pet) => TrackPetTimer(pet.ID, "Rent");

    public void StartBikeTrial()
    {
        GameSave.EverTriedBike = true;
        StartBikeTimer(BikeTrialDurationHours, "Try");
    }

    /// <summary>
    /// Puts hours of the bike in the save, for the save of the gems that pay for them to write. Any time that is left
    /// is replaced, not added to.
    /// </summary>
    public void RentBike() => SetBikeTimer(BikeRentalHours);

    /// <summary>Tells of the rental that <see cref="RentBike"/> has put in the save.</summary>
    public void TrackBikeRental() => TrackBikeTimer("Rent");

    /// <summary>Puts the player on or off the bike, and makes that the state to come back to.</summary>
    public void SetRiding(bool isRiding)
    {
        // Getting off also puts the farmer at ease, which would break into whatever else they are doing.
        if (isRiding != Player.IsOnbike)
            Player.SetBikeState(isRiding);
        Player.SaveBikeState();
        Hud.BikeButton.RefreshVisual();
    }

    // It folds up sideways, and keeps its height and its depth to the end.
    private static void Vanish(PetController? pet)
    {
        if (pet == null)
            return;

        var folded = pet.VisualRoot.LocalScale with { X = 0, Y = 1 };
        pet.VisualRoot.TweenScale(folded, PetVanishSeconds).Ease(Ease.InBack);
        Tween.Delay(PetVanishSeconds, pet.Node.Destroy).Scaled().LinkTo(pet);
    }

    private void StartPetTimer(string id, float hours, string deal)
    {
        SetPetTimer(id, hours);
        TrackPetTimer(id, deal);
        SaveInPassing();
    }

    private static void SetPetTimer(string id, float hours)
    {
        GameSave.AddAnimalTrial(id, TimeSpan.FromHours(hours).TotalSeconds);

        // Only a timer that has been seen running reports its end.
        GameSave.IsAnimalTrialActive(id);
    }

    private static void TrackPetTimer(string id, string deal) =>
        AnalyticsManager.Instance.TrackDesignEvent($"PetShop:{deal}:{id}", GameSave.PlayTime);

    private void StartBikeTimer(float hours, string deal)
    {
        SetBikeTimer(hours);
        TrackBikeTimer(deal);
        SaveInPassing();
    }

    private void SetBikeTimer(float hours)
    {
        GameSave.BikeTrialCheckin = Clock.Now;
        GameSave.BikeTrialRemainingSeconds = TimeSpan.FromHours(hours).TotalSeconds;
    }

    private static void TrackBikeTimer(string deal) =>
        AnalyticsManager.Instance.TrackDesignEvent($"BikeTrial:{deal}", GameSave.PlayTime);

    private void WatchTrials()
    {
        GameSave.AnimalTrialEnded += OnAnimalTrialEnded;
        GameSave.BikeTrialEnded += OnBikeTrialEnded;
    }

    // Asking is what counts a timer down, and a pet's bonus lasts until somebody has.
    private static void CountTrialsDown()
    {
        GameSave.IsAnimalTrialActive(PetController.Cat);
        GameSave.IsAnimalTrialActive(PetController.Dog);
        if (GameSave.BikeTrialRemainingSeconds > 0)
            _ = GameSave.IsBikeTrialActive;
    }

    private void BringPetsOnTrial()
    {
        if (GameSave.IsAnimalTrialActive(PetController.Cat))
            SetPet1(PetController.Cat, force: true);
        if (GameSave.IsAnimalTrialActive(PetController.Dog))
            SetPet2(PetController.Dog, force: true);
    }

    private void OnAnimalTrialEnded(string animalTrialID)
    {
        bool isGone = !GameSave.HasPet(animalTrialID);
        if (isGone && animalTrialID == PetController.Cat)
        {
            Vanish(Pet1);
            (Pet1, GameSave.Pet1) = (null, FarmSave.NoPet);
        }
        else if (isGone && animalTrialID == PetController.Dog)
        {
            Vanish(Pet2);
            (Pet2, GameSave.Pet2) = (null, FarmSave.NoPet);
        }

        foreach (var spot in Scenes.FindAll<PetsSpot>(includeInactive: true))
        {
            spot.RefreshPetVisibility();
            spot.ClosePopup();
        }
    }

    private void OnBikeTrialEnded()
    {
        foreach (var spot in Scenes.FindAll<BikeSpot>(includeInactive: true))
        {
            spot.RefreshBikeVisibility();
            spot.ClosePopup();
        }

        SetRiding(false);
    }

    [Command("Ends the pets' trials and rentals, and makes the free one available again.")]
    private void ResetAnimalTrial()
    {
        string[] running = [.. GameSave.AnimalTrials.Select(trial => trial.AnimalTrialID)];
        GameSave.AnimalTrials.Clear();
        Array.ForEach(running, OnAnimalTrialEnded);
        GameSave.EverTriedAnimalTrial = false;
        SaveInPassing();
    }
}
