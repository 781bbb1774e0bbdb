namespace Tillhaven.Game;

// Which pets are out with the player.
public sealed partial class GameController
{
    private const string EmptySlot = "none";

    private readonly HashSet<object> _petHiders = [];

    /// <summary>Each is named by its pet's id.</summary>
    public required IReadOnlyList<Template<PetController>> PetTemplates { get; init; }

    /// <summary>The cat's slot.</summary>
    public PetController? Pet1 { get; private set; }

    /// <summary>The dog's slot.</summary>
    public PetController? Pet2 { get; private set; }

    public PetController? FlyingPet { get; private set; }

    /// <summary>
    /// The player's own choice, which is saved. To clear a scene of pets, use <see cref="HidePets"/>.
    /// </summary>
    public bool SeePets
    {
        get => GameSave.SeePets;
        set
        {
            if (value == SeePets)
                return;

            GameSave.SeePets = value;
            SetPet1(value ? GameSave.Pet1 : EmptySlot);
            SetPet2(value ? GameSave.Pet2 : EmptySlot);
            bool hasParrot = value && GameSave.UnlockedPets.Contains(PetController.Parrot);
            SetFlyingPet(hasParrot ? PetController.Parrot : EmptySlot);
            if (value)
                BringPetsOnTrial();
        }
    }

    /// <summary>
    /// Puts the pets out of sight until everyone who has asked for that calls <see cref="ShowPets"/>.
    /// </summary>
    public void HidePets(object asker)
    {
        _petHiders.Add(asker);
        ApplyPetHiding();
    }

    /// <summary>Withdraws a request to hide the pets. After the last, they are back beside the player.</summary>
    public void ShowPets(object asker)
    {
        if (!_petHiders.Remove(asker))
            return;

        TPPets();
        ApplyPetHiding();
    }

    /// <param name="force">Whether to bring out a pet that the player does not have.</param>
    public void SetPet1(string ID, bool force = false)
    {
        Pet1 = Replace(Pet1, ID, force, -Player.Node.Right);
        GameSave.Pet1 = Pet1?.ID ?? GameSave.Pet1;
    }

    /// <inheritdoc cref="SetPet1"/>
    public void SetPet2(string ID, bool force = false)
    {
        Pet2 = Replace(Pet2, ID, force, Player.Node.Right);
        GameSave.Pet2 = Pet2?.ID ?? GameSave.Pet2;
    }

    public void SetFlyingPet(string ID)
    {
        FlyingPet = Replace(FlyingPet, ID == PetController.Parrot ? ID : EmptySlot, force: false, Player.Node.Forward);
        GameSave.FlyingPet = FlyingPet?.ID ?? GameSave.FlyingPet;
    }

    public Template<PetController>? GetPetTemplateByID(string ID) =>
        PetTemplates.FirstOrDefault(template => template.Name == ID);

    /// <summary>The pet with this id, if it is out.</summary>
    public PetController? GetPet(string ID) =>
        Pet1?.ID == ID ? Pet1 : Pet2?.ID == ID ? Pet2 : FlyingPet?.ID == ID ? FlyingPet : null;

    /// <summary>Gives the pet for good, without bringing it out.</summary>
    public void UnlockPet(string ID)
    {
        GameSave.UnlockPet(ID);
        Scenes.FindAll<PetsSpot>(includeInactive: true).ForEach(spot => spot.RefreshPetVisibility());
    }

    /// <summary>Sets the pets down beside the player.</summary>
    public void TPPets()
    {
        var (ahead, right) = (Player.Node.Position + Player.Node.Forward, Player.Node.Right);
        Pet1?.MoveTo(ahead - right);
        Pet2?.MoveTo(ahead + right);
        FlyingPet?.MoveTo(ahead + right);
    }

    /// <summary>Brings out a copy of a cat or a dog that is on show, in its place.</summary>
    public PetController? Adopt(PetController shown)
    {
        FillSlotOf(shown.ID);
        var pet = GetPet(shown.ID);
        pet?.MoveTo(shown.Node.Position);
        pet?.VisualRoot.Rotation = shown.VisualRoot.Rotation;
        return pet;
    }

    private IEnumerable<string> AllPetsID() => PetTemplates.Select(template => template.Name);

    [Command("Gives a pet for good: Cat, Dog or Parrot.", Choices = nameof(AllPetsID))]
    private void SetPet(string ID)
    {
        UnlockPet(ID);
        FillSlotOf(ID);
    }

    private void FillSlotOf(string id)
    {
        if (id == PetController.Cat)
            SetPet1(id);
        else if (id == PetController.Dog)
            SetPet2(id);
        else if (id == PetController.Parrot)
            SetFlyingPet(id);
    }

    private void RestorePets()
    {
        BringPetsOnTrial();
        if (!SeePets)
            return;

        SetPet1(GameSave.Pet1);
        SetPet2(GameSave.Pet2);
        SetFlyingPet(GameSave.FlyingPet);
    }

    private PetController? Replace(PetController? old, string id, bool force, Vector3 offset)
    {
        old?.Node.SetActive(false);
        old?.Node.Destroy();
        if (GetPetTemplateByID(id) is not { } template)
            return null;

        if (!force && !GameSave.HasPet(id))
        {
            Log.Info($"{id} is not unlocked");
            return null;
        }

        var pet = template.Instantiate(Player.Node.Position + offset, Quaternion.Identity);
        pet.Init(Player);
        pet.Node.SetActive(_petHiders.Count == 0);
        return pet;
    }

    private void ApplyPetHiding()
    {
        foreach (var pet in (ReadOnlySpan<PetController?>)[Pet1, Pet2, FlyingPet])
            pet.IfAlive()?.Node.SetActive(_petHiders.Count == 0);
    }
}
