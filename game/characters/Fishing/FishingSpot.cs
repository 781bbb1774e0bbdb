namespace Tillhaven.Game;

/// <summary>The place on a bridge from which the player fishes, whenever the school has come to it.</summary>
public sealed class FishingSpot : Component, IDetectable, IMiniGameOwner
{
    private const float StraightWithin = 0.1f;
    private const float DistanceToEnds = 3.5f;
    private const float SchoolInset = 2;
    private const float SchoolLift = 1;
    private const float LeavingScale = 0.2f;
    private const float LeavingSeconds = 0.5f;
    private const float SchoolLingerSeconds = 1;
    private const float SecondsBetweenCrops = 0.5f;
    private const float SecondsBetweenFish = 0.2f;
    private const float CollectDelay = 0.2f;

    /// <summary>Where the school may show.</summary>
    public enum SpotSide
    {
        none = -1,
        right,
        left,
        both,
    }

    public required Sprite FishingPicto { get; init; }

    public required Template<MiniGame> MiniGame { get; init; }

    public required SpotSide SpotSides { get; init; }

    /// <summary>A group of fish, each with its look at the surface and then its look as it dives.</summary>
    public required Template FishSchoolTemplate { get; init; }

    /// <summary>Where the bait lands, on the right and on the left.</summary>
    public required IReadOnlyList<Node> Spots { get; init; }

    /// <summary>Where the player stands, on the right and on the left.</summary>
    public required IReadOnlyList<Node> PlayerSpots { get; init; }

    public bool IsReady { get; private set; }

    public Node? School { get; private set; }

    public bool MiniGameOngoing { get; set; }

    /// <summary>Whether its bridge runs along x.</summary>
    public bool Horizontal => Math.Abs(Scalars.DeltaAngle(0, Node.Angles.Y)) > StraightWithin;

    public bool BothEndsUnlocked
    {
        get
        {
            var toEnd = (Horizontal ? Vector3.UnitX : Vector3.UnitZ) * DistanceToEnds;
            return IsOpenLand(Node.Position + toEnd) && IsOpenLand(Node.Position - toEnd);
        }
    }

    private static GameController Game => GameController.Instance;

    /// <summary>The player's scan knows a fishing spot by its kind.</summary>
    public void Interact(EntityController sender) { }

    public void SpawnSchool()
    {
        IsReady = true;
        var anchor = Spots[SpotSides == SpotSide.both ? Dice.Range(0, Spots.Count) : (int)SpotSides];
        var inward = (Node.Position - anchor.Position).WithY(0).Normalized();
        School = FishSchoolTemplate.Instantiate(anchor);
        School.Position = anchor.Position + inward * SchoolInset + Vector3.UnitY * SchoolLift;
        School.LocalRotation = Rotations.FromYaw(90);
    }

    public void DespawnSchool()
    {
        IsReady = false;
        if (School is not { } school)
            return;

        School = null;
        school.Get<Animator>()?.Speed = 0;
        foreach (var fish in school.Children)
            fish.TweenScale(LeavingScale, LeavingSeconds).OnComplete(fish.Destroy);
        Tween.Delay(SchoolLingerSeconds, school.Destroy).LinkTo(school);
    }

    public void StartMiniGame()
    {
        if (!IsReady || Game.IsInMiniGame)
            return;

        MiniGame.Instantiate(Node).StartMiniGame(this, activeHUD: false);
        Game.SaveGame();
    }

    public void OnMiniGameCompleted()
    {
        UIController.Instance.Hidetool();
        School?.Destroy();
        (IsReady, School) = (false, null);
    }

    /// <summary>Throws a catch up around the player, fish by fish, to be collected.</summary>
    /// <param name="after">The seconds before the first fish, which the save does not wait for.</param>
    public void SpawnLoot(IReadOnlyDictionary<CropData, int> fishCatch, float after = 0)
    {
        List<LandedFish> landed = [];
        foreach (var (crop, count) in fishCatch)
        {
            for (int i = 0; i < count; i++)
                landed.Add(LandedFish.Promise(crop));
        }

        ThrowLanded(landed, after);
        if (landed.Count > 0)
            Game.SaveInPassing();
    }

    /// <summary>Throws fish that the save counts already, a kind at a time.</summary>
    /// <param name="after">The seconds before the first fish.</param>
    public void ThrowLanded(IEnumerable<LandedFish> landed, float after = 0)
    {
        float delay = after;
        foreach (var kind in landed.GroupBy(fish => fish.Crop))
        {
            delay += SecondsBetweenCrops;
            Game.AddToInventory(kind.Key, 0);
            foreach (var (crop, amount) in kind)
            {
                Tween.Delay(delay, () => DropLoot(crop, amount, Game.Player.Node.Position)).LinkTo(this);
                delay += SecondsBetweenFish;
            }
        }
    }

    private static bool IsOpenLand(Vector3 place) =>
        WorldController.Instance.GetParcelAtPosition(place.X, place.Z) is { IsLocked: false };

    private static void DropLoot(CropData loot, int amount, Vector3 origin)
    {
        for (int left = amount; left > 0; left--)
        {
            var drop = Drop.Spawn(loot, origin);
            drop.IsPromised = true;
            Game.SpawnDrop(drop.Node, () => drop.Collect(CollectDelay, 1), origin);
        }
    }
}
