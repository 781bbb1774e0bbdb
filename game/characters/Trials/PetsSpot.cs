namespace Tillhaven.Game;

/// <summary>The place where the cat and the dog wait for as long as the player does not have them.</summary>
public sealed class PetsSpot : TrialSpot
{
    private const float ShortestWait = 5;
    private const float LongestWait = 10;

    private static readonly string[] Antics = [AnimalAnimation.IdleB, AnimalAnimation.IdleC, AnimalAnimation.Clicked];

    private float[] _untilAntics = [];

    /// <summary>The cat, then the dog. They are for show: the player gets a copy.</summary>
    public required PetController[] Choices { get; init; }

    /// <summary>With both pets owned, say by a gift before the first visit, there is nothing left to try.</summary>
    public override bool WasTried =>
        Save.EverTriedAnimalTrial || (Save.HasPet(PetController.Cat) && Save.HasPet(PetController.Dog));

    public override void Update()
    {
        base.Update();
        Root.SetActive(!Save.HasPet(PetController.Cat) || !Save.HasPet(PetController.Dog));
        for (int i = 0; i < Choices.Length; i++)
        {
            if (!Choices[i].Node.IsActive || (_untilAntics[i] -= Time.Delta) > 0)
                continue;

            _untilAntics[i] = DrawWait();
            Choices[i].Animator.FadeTo(Dice.Effects.Pick(Antics));
        }
    }

    public void RefreshPetVisibility()
    {
        foreach (var pet in Choices)
        {
            bool isShown = !Save.HasPet(pet.ID);
            if (isShown && !pet.Node.IsActiveSelf)
                pet.PopIn();
            pet.Node.SetActive(isShown);
        }
    }

    public override void PopupButtonClicked(int idx)
    {
        if (!WasTried)
            StartAnimalTrial(idx);
    }

    public void StartAnimalTrial(int idx)
    {
        Game.StartTrialAnimal(Choices[idx]);
        HandOver(Choices[idx]);
    }

    /// <summary>Puts the rental in the save, for the save of the gems that pay for it to write.</summary>
    public void RentAnimal(int idx) => Game.RentAnimal(Choices[idx]);

    /// <summary>Tells of the rental that <see cref="RentAnimal"/> has saved, and hands the pet over.</summary>
    public void StartAnimalRent(int idx)
    {
        Game.TrackAnimalRental(Choices[idx]);
        HandOver(Choices[idx]);
    }

    protected override void OnStart()
    {
        _untilAntics = Array.ConvertAll(Choices, _ => DrawWait());
        RefreshPetVisibility();
    }

    private static float DrawWait() => Dice.Effects.Range(ShortestWait, LongestWait);

    private void HandOver(PetController shown)
    {
        Game.Adopt(shown)?.Celebrate();
        RefreshPetVisibility();
    }
}
