namespace Tillhaven.Game;

// The one school of fish, which keeps to the fishing spot nearest to the player.
public sealed partial class GameController
{
    private FishingSpot? _lastFishingSpot;
    private double _lastFishingSpotChangeTime;

    /// <summary>The seconds after a fishing game before the fish are back.</summary>
    public float FishingCooldown { get; init; } = 60;

    public float SecondsBetweenChangingSpots { get; init; } = 20;

    private bool IsSchoolDue =>
        GameSave.CurrentWorld is { FishermanUnlock: true }
        && Time.Elapsed > _lastFishingSpotChangeTime + SecondsBetweenChangingSpots
        && Clock.Since(GameSave.LastFishingDT).TotalSeconds > FishingCooldown / FishingCooldownFrequency;

    public void SpawnNextFishingSpawn()
    {
        if (FindClosestFishingSpot() is not { } spot)
            return;

        if (spot != _lastFishingSpot)
        {
            spot.SpawnSchool();
            _lastFishingSpot.IfAlive()?.DespawnSchool();
        }

        (_lastFishingSpot, _lastFishingSpotChangeTime) = (spot, Time.Elapsed);
    }

    public FishingSpot? FindClosestFishingSpot()
    {
        FishingSpot? closest = null;
        float least = float.PositiveInfinity;
        foreach (var parcel in Worlds.Parcels)
        {
            if (parcel is not { IsBridge: true, IsLocked: false }
                || parcel.Node.GetInChildren<FishingSpot>() is not
                { BothEndsUnlocked: true, SpotSides: not FishingSpot.SpotSide.none } spot)
                continue;

            float distance = Vector3.DistanceSquared(spot.Node.Position, Player.Node.Position);
            if (distance < least)
                (closest, least) = (spot, distance);
        }

        return closest;
    }

    // One spot throws the catch, however many bridges are open, since it lands around the player anyway.
    [Command("Throws six catches of a few fish each, if a bridge is open for fishing.")]
    private void TestSpawnFish()
    {
        if (FindClosestFishingSpot() is not { } spot)
        {
            Log.Warning("No bridge is open for fishing.");
            return;
        }

        var fishCatch = new Dictionary<CropData, int>();
        foreach (var (name, count) in new[] { ("SmallFish", 3), ("MediumFish", 2), (Fish.RareName, 1) })
        {
            if (GetCropDataByName(name) is { } crop)
                fishCatch[crop] = count;
        }

        spot.SpawnLoot(fishCatch);
    }

    /// <summary>Forgets where the school was, so that the next one may come to the same spot.</summary>
    public void CleanLastFishingSpot() => _lastFishingSpot = null;
}
