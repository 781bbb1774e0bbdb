using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Tillhaven.Game;

/// <summary>
/// Everything that the game keeps: the account's state, and a record for each world reached. The names of the
/// properties are the keys of the file. Dates are local, and the earliest date stands for never.
/// </summary>
public sealed partial class FarmSave : GameSpecificSave, IAdViewer
{
    public const string BasePlayerSkinID = "BasePlayer";
    public const string BaseWorkerSkinID = "BaseWorker";

    /// <summary>What an empty pet slot holds.</summary>
    public const string NoPet = "n/a";

    private const float EarlyGameSeconds = 2700;
    private const int EarlyGameSkins = 2;
    private const int EarlyGameParcels = 25;
    private const int EarlyGameHC = 50;

    private float _uncountedPlayTime;

    /// <summary>When the last fishing game ended.</summary>
    public DateTime LastFishingDT { get; set; }

    public DateTime LastUnlockSkinTutoShown { get; set; }

    /// <summary>The stamp of the last gift taken from the inbox.</summary>
    public string? InboxStamp { get; set; }

    public bool TutoFinished { get; set; }

    public bool TutoFieldPassed { get; set; }

    public bool TutoButtonPassed { get; set; }

    public bool TutoMerchandPassed { get; set; }

    /// <summary>The hard currency.</summary>
    public int HCBalance { get; set; } = 30;

    /// <summary>
    /// Whether the compensation of older players is still to be weighed. A file that holds anything but a flag here
    /// has been through it already, and would pay it twice.
    /// </summary>
    [JsonConverter(typeof(MisfitAsDefault), false)]
    public bool NeverCompensated { get; set; } = true;

    public string PlayerSkinID { get; set; } = BasePlayerSkinID;

    public List<string> UnlockedSkins { get; set; } = [];

    public DateTime LastCloudSavedTime { get; set; }

    public bool SynchedToCloud { get; set; }

    /// <summary>By world index. It only grows.</summary>
    public List<WorldSave> WorldSaves { get; set; } = [];

    public bool EverTraveled { get; set; }

    public int SessionsPlayed { get; set; }

    /// <summary>The start of this session while it runs, and its end after the quit.</summary>
    public DateTime LastSessionEndDT { get; set; }

    public bool HapticsActive { get; set; } = true;

    public int BridgesUnlocked { get; set; }

    /// <summary>Whether a worker has ever been hired.</summary>
    public bool UnlockedWorker { get; set; }

    public bool NeverSeenRV { get; set; } = true;

    public bool NotSeenRVThisSession { get; set; } = true;

    /// <summary>The value that ad events carry.</summary>
    public int LevelIdx { get; set; }

    /// <summary>The worlds whose final section is complete.</summary>
    public List<int> LandsCompleted { get; set; } = [];

    public SuperFarmerSave SuperFarmerSave { get; set; } = new();

    /// <summary>How often each golden action was used, by placement.</summary>
    public Dictionary<string, int> GIPlacementTriggered { get; set; } = [];

    /// <summary>How often a field has offered its golden action.</summary>
    public int GIFieldEncounter { get; set; }

    public bool ShopOpened { get; set; }

    /// <summary>In seconds of game time.</summary>
    public float PlayTime { get; set; }

    /// <summary>
    /// Whether the free pet trial was had. A file that holds anything but a flag here is read as having had it, which
    /// its own default would give again.
    /// </summary>
    [JsonConverter(typeof(MisfitAsDefault), true)]
    public bool EverTriedAnimalTrial { get; set; }

    /// <summary>The pets' running trials and rentals.</summary>
    public List<AnimalTrialSave> AnimalTrials { get; set; } = [];

    /// <summary>Whether the free bike trial was had, which is read as the pet's is.</summary>
    [JsonConverter(typeof(MisfitAsDefault), true)]
    public bool EverTriedBike { get; set; }

    public DateTime BikeTrialCheckin { get; set; }

    /// <summary>As of <see cref="BikeTrialCheckin"/>; -1 once it has run out.</summary>
    public double BikeTrialRemainingSeconds { get; set; }

    public int LastTutoStep { get; set; } = -1;

    public bool SeePets { get; set; } = true;

    /// <summary>The pets that are owned for good.</summary>
    public List<string> UnlockedPets { get; set; } = [];

    /// <summary>The cat's slot.</summary>
    public string Pet1 { get; set; } = NoPet;

    /// <summary>The dog's slot.</summary>
    public string Pet2 { get; set; } = NoPet;

    public string FlyingPet { get; set; } = NoPet;

    public DateTime LastFreeChestClaim { get; set; }

    public bool BridgeRVTracked { get; set; }

    public LoggingType LoginPlatform { get; set; }

    public string? LoginDisplayName { get; set; }

    public string? LoginUserID { get; set; }

    public bool IsPlayerLoggedIn { get; set; }

    /// <summary>Whether this farm belongs to an account other than the one with this id.</summary>
    public bool IsLinkedToOtherThan(string userId) => LoginUserID is { Length: > 0 } linkedId && linkedId != userId;

    /// <summary>Whether so little has been done that a save from the cloud may replace this one unasked.</summary>
    [JsonConverter(typeof(WrittenOnly))]
    [JsonProperty(ObjectCreationHandling = WrittenOnly.Handling)]
    public bool IsEarlyGame =>
        PlayTime < EarlyGameSeconds
        && UnlockedSkins.Count <= EarlyGameSkins
        && WorldSaves is [{ LandBalance: <= EarlyGameParcels }]
        && HCBalance <= EarlyGameHC;

    /// <summary>Whether rain comes without an ad. Nothing that can be bought or earned makes it so.</summary>
    [JsonIgnore]
    public bool IsFreeRainActive => false;

    /// <summary>The record of the world being played, which is missing until that world has begun to load.</summary>
    [JsonIgnore]
    public WorldSave? CurrentWorld => GetWorldSave(WorldController.Current?.CurrentWorldIndex ?? 0);

    /// <summary>As <see cref="CurrentWorld"/>, for code that only runs in a loaded world.</summary>
    public WorldSave RequireCurrentWorld() =>
        CurrentWorld ?? throw new InvalidOperationException("The save has no record of the current world.");

    public WorldSave? GetWorldSave(int idx, bool autoExtend = false)
    {
        while (autoExtend && WorldSaves.Count <= idx)
            WorldSaves.Add(new WorldSave());

        return idx >= 0 && idx < WorldSaves.Count ? WorldSaves[idx] : null;
    }

    /// <summary>A skin that is new is also put on.</summary>
    public void UnlockSkin(string skinID)
    {
        if (IsSkinUnlocked(skinID))
            return;

        UnlockedSkins.Add(skinID);
        PlayerSkinID = skinID;
    }

    public bool IsSkinUnlocked(string skinID) => UnlockedSkins.Contains(skinID);

    /// <summary>After some hours a frame is too short for a float to count, so what is lost is carried on.</summary>
    public void AddPlayTime(float seconds)
    {
        float before = PlayTime;
        _uncountedPlayTime += seconds;
        PlayTime += _uncountedPlayTime;
        _uncountedPlayTime -= PlayTime - before;
    }

    public void AddHC(int amount) => HCBalance = int.CreateSaturating((long)HCBalance + amount);

    public int GetGIPlacementTriggers(string placement) => GIPlacementTriggered.GetValueOrDefault(placement);

    public void IncreaseGIPlacementTriggers(string placement) =>
        GIPlacementTriggered[placement] = GetGIPlacementTriggers(placement) + 1;

    [OnDeserialized]
    private void Repair(StreamingContext context)
    {
        // Dropping a world would give its place, and so its index, to the next.
        WorldSaves = [.. WorldSaves?.Select(world => world ?? new WorldSave()) ?? []];
        MoveOldKeysToFirstWorld();
        WorldSaves.ForEach(world => world.Repair());

        UnlockedSkins = SaveRepair.WithoutNulls(UnlockedSkins);
        UnlockedPets = SaveRepair.WithoutNulls(UnlockedPets);
        AnimalTrials = SaveRepair.WithoutNulls(AnimalTrials);
        RepairTrials();
        HCBalance = Math.Max(0, HCBalance);

        // Adding to a play time that is no number, or endless, gives no number, which no frame would ever change.
        PlayTime = float.IsFinite(PlayTime) ? Math.Max(0, PlayTime) : 0;
        var now = Clock.Now;
        LastFishingDT = SaveRepair.NotYearsAhead(LastFishingDT, now);
        LastFreeChestClaim = SaveRepair.NotYearsAhead(LastFreeChestClaim, now);
        LastCloudSavedTime = SaveRepair.NotYearsAhead(LastCloudSavedTime, now);
        LandsCompleted ??= [];
        GIPlacementTriggered ??= [];
        SuperFarmerSave ??= new SuperFarmerSave();
        SuperFarmerSave.Repair();
        PlayerSkinID ??= BasePlayerSkinID;
        Pet1 ??= NoPet;
        Pet2 ??= NoPet;
        FlyingPet ??= NoPet;
    }
}
