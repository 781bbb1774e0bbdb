namespace Tillhaven.Game;

// The developer console's shortcuts.
public sealed partial class WorldController
{
    [Command]
    public void GrowAllFields() => Fields.ForEach(field => field.CompleteState(Field.State.Water, force: true));

    [Command]
    public void UnlockAll()
    {
        UnlockWhere(_ => true);
        GameController.Instance.SaveGame();
    }

    [Command]
    public void UnlockSections(int[] sections) => UnlockWhere(parcel => sections.Contains(parcel.SectionIndex));

    [Command]
    public void UnlockSectionsFromTo(int from, int to) =>
        UnlockWhere(parcel => parcel.SectionIndex >= from && parcel.SectionIndex <= to);

    [Command]
    public void LogResourceParcelGainPerMinute() => Log.Info(string.Concat(Parcels.Select(parcel =>
        parcel.GetCrop() is { } crop
            ? $"\n{crop.cropName}\t{crop.CropType}\t{parcel.GetAverageGainPerMinute()}"
            : "")));

    private void UnlockWhere(Func<Parcel, bool> isChosen)
    {
        foreach (var parcel in Parcels.Where(isChosen))
            parcel.Unlock(fromInit: false);
    }
}
