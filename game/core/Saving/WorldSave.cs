using Newtonsoft.Json;

namespace Tillhaven.Game;

/// <summary>One world's coins, inventory and land. The names of the properties are the keys of the file.</summary>
public sealed class WorldSave
{
    private const double StartingBalance = 7;

    public HugeNumber Balance { get; set; } = StartingBalance;

    /// <summary>Every crop ever carried in this world, with 0 for those sold out.</summary>
    public List<CropSave> Crops { get; set; } = [];

    public List<TreeSave> Trees { get; set; } = [];

    public List<AnimalSave> Animals { get; set; } = [];

    public List<FieldSave> Fields { get; set; } = [];

    public List<BarnSave> Barns { get; set; } = [];

    /// <summary>In the order they were bought.</summary>
    public List<ParcelPosition> UnlockedParcels { get; set; } = [];

    /// <summary>The coins paid into parcels that are still locked.</summary>
    public List<ParcelWallet> ParcelWallets { get; set; } = [];

    public bool FishermanUnlock { get; set; }

    /// <summary>The last save while this world was being played. Loading it credits the time since.</summary>
    public DateTime LastSavedTime { get; set; } = Clock.Now;

    public DateTime LastExitTime { get; set; } = Clock.Now;

    /// <summary>
    /// The rows of the recap whose videos have been watched and whose produce waits for the recap to close, or for
    /// the barns that closing it empties in turn. Only a game that ended before leaves any, which bring it back.
    /// </summary>
    public List<string> RecapCollectsEarned { get; set; } = [];

    [JsonConverter(typeof(WrittenOnly))]
    [JsonProperty(ObjectCreationHandling = WrittenOnly.Handling)]
    public int LandBalance => UnlockedParcels.Count;

    /// <summary>A save without any is written as before.</summary>
    public bool ShouldSerializeRecapCollectsEarned() => RecapCollectsEarned.Count > 0;

    public bool IsParcelUnlocked(ParcelPosition parcelIndex) => UnlockedParcels.Contains(parcelIndex);

    public void SetCropAmount(string name, int amount)
    {
        bool isListed = false;
        foreach (var crop in Crops)
        {
            if (crop.Name == name)
                (crop.Amount, isListed) = (amount, true);
        }

        if (!isListed)
            Crops.Add(new CropSave(name, amount));
    }

    public void AddCrop(string name, int amount) =>
        SetCropAmount(name, int.CreateSaturating((long)amount + (Crops.Find(crop => crop.Name == name)?.Amount ?? 0)));

    /// <param name="isThirdWorkerAd">Whether a record that is created hires its third worker with a video.</param>
    public BarnSave? GetBarnSave(string id, bool create = false, bool isThirdWorkerAd = false)
    {
        var barn = Barns.FindLast(candidate => candidate.ID == id);
        if (barn == null && create)
            Barns.Add(barn = new BarnSave(id, isThirdWorkerAd));

        return barn;
    }

    public ParcelWallet? GetWalletForParcel(ParcelPosition index, bool create = false)
    {
        var wallet = ParcelWallets.FindLast(index.Equals);
        if (wallet == null && create)
            ParcelWallets.Add(wallet = new ParcelWallet(index.x, index.y, 0));

        return wallet;
    }

    public void RemoveWalletForParcel(ParcelPosition index) => ParcelWallets.RemoveAll(index.Equals);

    /// <summary>Makes good the nulls, short arrays and debts that a file may hold.</summary>
    internal void Repair()
    {
        Balance = WithoutDebt(Balance);
        // Each entry goes into the inventory, which is then written back to every entry of that name.
        Crops = [.. SaveRepair.WithoutNulls(Crops).DistinctBy(crop => crop.Name)];
        Trees = SaveRepair.WithoutNulls(Trees);
        Animals = SaveRepair.WithoutNulls(Animals);
        Fields = SaveRepair.WithoutNulls(Fields);
        Barns = SaveRepair.WithoutNulls(Barns);
        // Other parcels ask for a number of them, which a parcel listed twice would help to reach.
        UnlockedParcels = [.. SaveRepair.WithoutNulls(UnlockedParcels).Distinct()];
        ParcelWallets = SaveRepair.WithoutNulls(ParcelWallets);
        // One that names no row would bring the recap back at every return, with nothing to close it for good.
        RecapCollectsEarned = [.. SaveRepair.WithoutNulls(RecapCollectsEarned).Intersect(RecapCollects.All)];
        Fields.ForEach(field => field.Repair());
        Barns.ForEach(barn => barn.Repair());
        ParcelWallets.ForEach(parcel => parcel.Wallet = WithoutDebt(parcel.Wallet));
        var now = Clock.Now;
        Animals.ForEach(animal => animal.LastCollectTime = SaveRepair.NotYearsAhead(animal.LastCollectTime, now));

        // A tree adds its growth to this share, so one that is no number, or endless, would never fill again.
        foreach (var tree in Trees)
        {
            tree.LastCheckinRatio = float.IsNaN(tree.LastCheckinRatio) ? 0 : Scalars.Clamp01(tree.LastCheckinRatio);
            tree.LastCheckinTime = SaveRepair.NotYearsAhead(tree.LastCheckinTime, now);
        }
    }

    // By the sign: amounts compare by their exponents first, and so a debt of thousands would seem above 0. For the
    // same reason the amount is put in its normal form, which a file need not hold: 5000 coins kept as (5000, 0) would
    // seem fewer than a price of 2k, and go whole into it, and (0.5, 1) more than one of 600, and end in debt.
    private static HugeNumber WithoutDebt(HugeNumber amount) =>
        amount.Mantis > 0 ? new HugeNumber(amount.Mantis, amount.Exponent) : 0;
}
