using Newtonsoft.Json;

namespace Tillhaven.Game;

// Files from before there were several worlds keep the first world's state at the top level. Having no getters,
// these keys are read and never written.
public sealed partial class FarmSave
{
    private WorldSave FirstWorld
    {
        get
        {
            if (WorldSaves.Count == 0)
                WorldSaves.Add(new WorldSave());

            return WorldSaves[0];
        }
    }

    [JsonProperty]
    private HugeNumber Balance { set => FirstWorld.Balance = value; }

    [JsonProperty]
    private List<CropSave> Crops { set => FirstWorld.Crops = value; }

    [JsonProperty]
    private List<TreeSave> Trees { set => FirstWorld.Trees = value; }

    [JsonProperty]
    private List<AnimalSave> Animals { set => FirstWorld.Animals = value; }

    [JsonProperty]
    private List<FieldSave> Fields { set => FirstWorld.Fields = value; }

    [JsonProperty]
    private List<BarnSave> Barns { set => FirstWorld.Barns = value; }

    [JsonProperty]
    private List<ParcelPosition> UnlockedParcels { set => FirstWorld.UnlockedParcels = value; }

    [JsonProperty]
    private List<ParcelWallet> ParcelWallets { set => FirstWorld.ParcelWallets = value; }

    [JsonProperty]
    private bool FishermanUnlock { set => FirstWorld.FishermanUnlock = value; }

    [JsonProperty]
    private DateTime LastSavedTime { set => FirstWorld.LastSavedTime = value; }
}
