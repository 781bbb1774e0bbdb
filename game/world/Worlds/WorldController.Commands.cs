namespace Tillhaven.Game;

// The developer console's shortcuts.
public sealed partial class WorldController
{
    [Command("Moves every field of this world on a step: sown, then ripe, then harvested.")]
    public void GrowAllFields() => Fields.ForEach(field => field.CompleteState(Field.State.Water, force: true));

    [Command("Unlocks every parcel of this world.")]
    public void UnlockAll() => UnlockWhere(_ => true);

    [Command("Unlocks the sections of a list such as 0,2.")]
    public void UnlockSections(int[] sections)
    {
        // A section is the number that its parcels carry, and the final strip's lies beyond those of the sections.
        foreach (int index in sections.Where(index => !Parcels.Any(parcel => parcel.SectionIndex == index)))
            Log.Warning($"There is no section {index}: {SectionsThatThereAre()}.");
        UnlockWhere(parcel => sections.Contains(parcel.SectionIndex));
    }

    [Command("Unlocks a range of sections.")]
    public void UnlockSectionsFromTo(int from, int to)
    {
        if (!Parcels.Any(parcel => parcel.SectionIndex >= from && parcel.SectionIndex <= to))
            Log.Warning($"No section lies from {from} to {to}: {SectionsThatThereAre()}.");
        UnlockWhere(parcel => parcel.SectionIndex >= from && parcel.SectionIndex <= to);
    }

    [Command("Prints what each parcel earns in a minute.")]
    public void LogResourceParcelGainPerMinute() => Log.Info(string.Concat(Parcels.Select(parcel =>
        parcel.GetCrop() is { } crop
            ? $"\n{crop.cropName}\t{crop.CropType}\t{parcel.GetAverageGainPerMinute().ToInvariantString()}"
            : "")));

    private string SectionsThatThereAre() =>
        Sections.Length == 0 ? "this world has none" : $"this world has 0 to {Sections.Length - 1}";

    // One write for them all: each parcel's own two, a few hundred in one frame on a whole world, held it up.
    private void UnlockWhere(Func<Parcel, bool> isChosen)
    {
        foreach (var parcel in Parcels.Where(isChosen))
            parcel.UnlockUnsaved();
        GameController.Instance.SaveGame();
    }
}
