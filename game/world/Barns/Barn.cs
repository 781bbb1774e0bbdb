namespace Tillhaven.Game;

/// <summary>
/// Where a section's workers store what they harvest. The player empties it at its door, and hires and upgrades
/// there. Its node is at the door, and its name is its identity in the save.
/// </summary>
public sealed partial class Barn : Component
{
    private bool _initialized;
    private int _nbVisibleBags;

    public required Parcel Parcel { get; init; }

    /// <summary>All three, hired or not. Those who are not stay hidden.</summary>
    public required List<WorkerController> Workers { get; init; }

    /// <summary>Where workers stand to unload.</summary>
    public required Node DockingSpot { get; init; }

    /// <summary>The sacks that show how full it is. They start hidden.</summary>
    public required Node[] Bags { get; init; }

    public required BarnDoors Doors { get; init; }

    public required MeshRenderer RootMesh { get; init; }

    public required Mesh NormalBarn { get; init; }

    public required Mesh BigBarn { get; init; }

    /// <summary>Its record in the world's save. Until its parcel opens, a blank one that is in no save.</summary>
    public BarnSave Save { get; private set; } = new();

    /// <summary>The stock of each of the workers' crops. The save knows them by this order alone.</summary>
    public OrderedDictionary<CropData, int> PurseDico { get; } = [];

    /// <summary>The most that it holds of each crop.</summary>
    public int Capacity => GetCapacityAtLevel(Save.BarnUpgrade);

    public bool IsEmpty => TotalStock == 0;

    private static GameController Game => GameController.Instance;

    private static UIController Hud => UIController.Instance;

    private long TotalStock
    {
        get
        {
            long total = 0;
            foreach (var stock in PurseDico)
                total += stock.Value;
            return total;
        }
    }

    /// <summary>The workers' crops, each once, in the order of the stocks in the save.</summary>
    private IEnumerable<CropData> Crops => Workers.Select(worker => worker.Crop).Distinct();

    private IEnumerable<WorkerController> HiredWorkers => Workers.Where(worker => worker.IsHired);

    /// <summary>
    /// Its record in the world's save, even before it has come up: a barn whose parcel has only just opened takes it a
    /// little later, and the console's commands may come in between.
    /// </summary>
    private BarnSave Record => _initialized ? Save : FindSave();

    /// <param name="fromInit">True while the world loads, when nothing is animated.</param>
    public void Init(bool fromInit)
    {
        if (_initialized)
            return;

        _initialized = true;
        Node.SetActive(true);
        if (!fromInit)
            Parcel.PopTween(Node);

        Save = FindSave();
        BarnHUD = Hud.SpawnHUDForBarn(this);
        // A stock that the console put in before the barn came up stays, unless the record holds one.
        foreach (var (place, crop) in Crops.Index())
            PurseDico[crop] = Save.Crops[place] > 0 ? Save.Crops[place] : PurseDico.GetValueOrDefault(crop);
        RefreshUpgrades();
        RefreshFullness();
    }

    public bool IsWorkerOfCropTypeUnlocked(CropData crop)
    {
        foreach (var worker in Workers)
        {
            if (worker.IsHired && worker.Crop == crop)
                return true;
        }

        return false;
    }

    /// <summary>Stores as much as there is room for, if one of its hired workers farms that crop.</summary>
    public void AddToBarn(CropData data, int amount)
    {
        if (amount <= 0 || !IsWorkerOfCropTypeUnlocked(data))
            return;

        PurseDico[data] = (int)Math.Min((long)PurseDico[data] + amount, Capacity);
        OnStockChanged();
        RefreshFullness();
    }

    /// <summary>Sets every stock to a share of the capacity, at most all of it, and leaves the save as it is.</summary>
    public void FillTo(float ratio)
    {
        int capacity = GetCapacityAtLevel(Record.BarnUpgrade);
        foreach (var crop in Crops)
            PurseDico[crop] = (int)(capacity * Scalars.Clamp01(ratio));
        BarnHUD?.Refresh();
        RefreshFullness();
        SendWorkersBack();
    }

    /// <summary>
    /// Whether a crop that a hired worker farms is in stock, which is what a collect of every barn empties a barn
    /// for: a stock that nobody hired farms, as a damaged save may leave, is for the player to take at the door. Asked
    /// on every frame that the farmer stands by the barn man, so it walks the workers by hand.
    /// </summary>
    public bool HasHiredStock
    {
        get
        {
            foreach (var worker in Workers)
            {
                if (worker.IsHired && PurseDico.GetValueOrDefault(worker.Crop) > 0)
                    return true;
            }

            return false;
        }
    }

    /// <summary>How full the hired workers' stocks are, or -1 when nobody is hired.</summary>
    public float GetActualFullnessRatio() =>
        HiredWorkers.Average(float? (worker) => (float)PurseDico[worker.Crop] / Capacity) ?? -1;

    /// <summary>When the slowest hired worker will have filled their stock: one who makes nothing, never.</summary>
    public DateTime? GetETA() => Clock.Latest(HiredWorkers.Select(DateTime? (worker) => Clock.After(
        Clock.Now, Clock.Seconds((Capacity - PurseDico[worker.Crop]) / worker.GetFillPerMinute * 60))));

    public void SetBigBarn(bool bigBarn) => RootMesh.Mesh = bigBarn ? BigBarn : NormalBarn;

    public void RefreshFullness() => SetFullnessRatio((float)TotalStock / (PurseDico.Count * Capacity));

    /// <summary>The share of the bags that show.</summary>
    public float GetFullnessRatio() => (float)_nbVisibleBags / Bags.Length;

    private void SetFullnessRatio(float ratio)
    {
        _nbVisibleBags = (int)(Scalars.Clamp01(ratio) * Bags.Length);
        for (int i = 0; i < Bags.Length; i++)
            Bags[i].SetActive(i < _nbVisibleBags);
    }

    private BarnSave FindSave() =>
        WorldController.Instance.Save.GetBarnSave(Node.Name, create: true, Game.UseAdOnThirdWorker) ?? Save;

    private void OnStockChanged()
    {
        PurseDico.Values.CopyTo(Save.Crops, 0);
        BarnHUD?.Refresh();
    }
}
