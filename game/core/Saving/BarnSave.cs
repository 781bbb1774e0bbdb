using Newtonsoft.Json;

namespace Tillhaven.Game;

/// <summary>A barn and its workers. Each array has an entry for each worker.</summary>
public sealed class BarnSave()
{
    public const int WorkerCount = 3;

    /// <summary>The level of a worker who has not been hired.</summary>
    public const int NotHired = -1;

    public BarnSave(string id, bool isThirdWorkerAd)
        : this()
    {
        ID = id;
        UpgradeIsAd[^1] = isThirdWorkerAd;
    }

    public string? ID { get; init; }

    // A level of 0 is a worker hired, which a null, standing for no level at all, must not give.
    [JsonProperty(ItemConverterType = typeof(MisfitAsDefault), ItemConverterParameters = [NotHired])]
    public int[] WorkersUpgradesIndexes { get; set; } = [NotHired, NotHired, NotHired];

    /// <summary>The stock of each of the barn's crops.</summary>
    public int[] Crops { get; set; } = new int[WorkerCount];

    public string[] SkinIDs { get; set; } = [.. Enumerable.Repeat(FarmSave.BaseWorkerSkinID, WorkerCount)];

    /// <summary>The level of its capacity.</summary>
    public int BarnUpgrade { get; set; }

    /// <summary>Whether the worker's next upgrade is behind a rewarded video.</summary>
    public bool[] UpgradeIsAd { get; set; } = new bool[WorkerCount];

    internal void Repair()
    {
        int[] levels = SaveRepair.Filled(WorkersUpgradesIndexes, WorkerCount, NotHired);
        WorkersUpgradesIndexes = Array.ConvertAll(levels, level => Math.Max(level, NotHired));
        BarnUpgrade = Math.Max(BarnUpgrade, 0);
        Crops = SaveRepair.Filled(Crops, WorkerCount, 0);
        SkinIDs = SaveRepair.Filled(SkinIDs, WorkerCount, FarmSave.BaseWorkerSkinID);
        UpgradeIsAd = SaveRepair.Filled(UpgradeIsAd, WorkerCount, false);
    }
}
