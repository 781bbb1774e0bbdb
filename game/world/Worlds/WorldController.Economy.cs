namespace Tillhaven.Game;

// What the open land produces, and how much of it is waiting to be collected.
public sealed partial class WorldController
{
    private readonly Dictionary<CropData, int> _cropsLevel = [];
    private int _fishLevel;

    public bool CropsLevelNeedRefresh { get; set; } = true;

    public IEnumerable<Parcel> UnlockedParcels => Sections.SelectMany(section => section.UnlockedParcels);

    /// <summary>How many open parcels produce the crop. For a fish, that is the number of bridges.</summary>
    public int GetCropLevel(CropData crop)
    {
        if (CropsLevelNeedRefresh)
            CountCropLevels();
        return crop.CropType == CropType.Fish ? _fishLevel : _cropsLevel.GetValueOrDefault(crop);
    }

    public HugeNumber GetUnlockedGainPerMinute() => Sum(parcel => parcel.GetAverageGainPerMinuteWithInflation());

    /// <summary>The worth of everything that is ready in the barns, on the trees and with the animals.</summary>
    public HugeNumber GetOfflineGain() =>
        Sum(parcel => WorthOf(parcel.Animal) + WorthOf(parcel.Barn) + WorthOf(parcel.Tree));

    /// <summary>Whether rain would do any field of the player's section good.</summary>
    public bool CanFieldsGrow() => GetSectionForX(GameController.Instance.Player.Node.Position.X).UnlockedParcels
        .Exists(parcel => parcel.Field is { FieldCells.Count: > 0, FieldState: not Field.State.Harvest });

    /// <summary>How full the barns that have a worker are, from 0 to 1, sleeping ones brought up to date.</summary>
    public float GetBarnsFullnessRatio()
    {
        CreditSleepingSections();
        return Scalars.Clamp01(Mean(
            Sections.Select(section => section.SectionBarn?.GetActualFullnessRatio()).Where(ratio => ratio >= 0)));
    }

    /// <summary>By the clock, since a tree that has slept or been paused does not show its fruit yet.</summary>
    public float GetTreeFulnessRatio() =>
        Mean(UnlockedParcels.Select(parcel => (float?)parcel.Tree?.TheoricalNbFruits / parcel.Tree?.Fruits.Length));

    /// <summary>The share of the producing animals that are ready.</summary>
    public float GetAnimalFulnessRatio() => Mean(UnlockedParcels.Select(float? (parcel) =>
        parcel.Animal is { Loot: not null } animal ? animal.ReadyToCollect ? 1 : 0 : null));

    private static float Mean(IEnumerable<float?> ratios) => ratios.Average() ?? 0;

    private static HugeNumber PriceOf(CropData crop) => GameController.GetCropPriceWithInflation(crop);

    private static HugeNumber WorthOf(AnimalController? animal) =>
        animal is { Loot: { } loot, ReadyToCollect: true } ? PriceOf(loot) * loot.DropAmount.GetAverage() : 0;

    private static HugeNumber WorthOf(Tree? tree) =>
        tree is { IsShakeable: true } ? PriceOf(tree.Data) * tree.Fillratio * tree.Fruits.Length : 0;

    private static HugeNumber WorthOf(Barn? barn) =>
        barn?.PurseDico.Aggregate((HugeNumber)0, (sum, stock) => sum + PriceOf(stock.Key) * stock.Value) ?? 0;

    private HugeNumber Sum(Func<Parcel, HugeNumber> worth) =>
        UnlockedParcels.Aggregate((HugeNumber)0, (sum, parcel) => sum + worth(parcel));

    private void CountCropLevels()
    {
        _cropsLevel.Clear();
        _fishLevel = 0;
        foreach (var parcel in UnlockedParcels)
        {
            if ((parcel.Field?.Crop ?? parcel.GetCrop()) is { } crop)
                _cropsLevel[crop] = _cropsLevel.GetValueOrDefault(crop) + 1;
            else if (parcel.IsBridge)
                _fishLevel++;
        }

        CropsLevelNeedRefresh = false;
    }
}
