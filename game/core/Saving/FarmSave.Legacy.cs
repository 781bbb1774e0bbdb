using Newtonsoft.Json;

namespace Tillhaven.Game;

// Files from before there were several worlds keep the first world's state at the top level. Having no getters,
// these keys are read and never written. Their values wait for the end of the reading, as a key may come before the
// list of worlds, or beside a list that is null.
public sealed partial class FarmSave
{
    private readonly List<Action<WorldSave>> _oldKeys = [];

    [JsonProperty]
    private HugeNumber Balance { set => _oldKeys.Add(world => world.Balance = value); }

    [JsonProperty]
    private List<CropSave> Crops { set => _oldKeys.Add(world => world.Crops = value); }

    [JsonProperty]
    private List<TreeSave> Trees { set => _oldKeys.Add(world => world.Trees = value); }

    [JsonProperty]
    private List<AnimalSave> Animals { set => _oldKeys.Add(world => world.Animals = value); }

    [JsonProperty]
    private List<FieldSave> Fields { set => _oldKeys.Add(world => world.Fields = value); }

    [JsonProperty]
    private List<BarnSave> Barns { set => _oldKeys.Add(world => world.Barns = value); }

    [JsonProperty]
    private List<ParcelPosition> UnlockedParcels { set => _oldKeys.Add(world => world.UnlockedParcels = value); }

    [JsonProperty]
    private List<ParcelWallet> ParcelWallets { set => _oldKeys.Add(world => world.ParcelWallets = value); }

    [JsonProperty]
    private bool FishermanUnlock { set => _oldKeys.Add(world => world.FishermanUnlock = value); }

    [JsonProperty]
    private DateTime LastSavedTime { set => _oldKeys.Add(world => world.LastSavedTime = value); }

    /// <summary>Puts the old top-level keys into the first world, which they make when there is none yet.</summary>
    private void MoveOldKeysToFirstWorld()
    {
        if (_oldKeys.Count == 0)
            return;

        if (WorldSaves.Count == 0)
            WorldSaves.Add(new WorldSave());

        _oldKeys.ForEach(setKey => setKey(WorldSaves[0]));
        _oldKeys.Clear();
    }
}
