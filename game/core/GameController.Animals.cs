/*
 * Brings an animal with a purse near the player, by console command or when one is due.
 * CheckAdEvents leads to SpawnSpecialAnimalIfDue, which chooses between pig and unicorn, and
 * SpawnSpecialAnimal then finds a spot and sizes the purse from the farm's income. That path sets
 * the next due time only after a successful spawn, so a search that finds no room is repeated at
 * the next call.
 */
namespace Tillhaven.Game;

// The pig and the unicorn that drop in on the player with a purse.
public sealed partial class GameController
{
    private const int MostPassingAnimals = 4;
    private const int AnimalSpotTries = 10;
    private const float FarthestAnimalSpot = 12;
    private const float NearestAnimalSpot = 4;

    /// <summary>
    /// Starts at the present, so the first visit need not wait out an interval unless
    /// UpdateNextPigSpawn sets one.
    /// </summary>
    private DateTime _nextPigSpawn = Clock.Now;

    public required Template<AnimalController> PigTemplate { get; init; }

    public required Template<AnimalController> UnicornTemplate { get; init; }

    /// <summary>The purses, in minutes of the farm's income.</summary>
    public float PigGainMinutesMin { get; init; } = 0.2f;

    public float PigGainMinutesMax { get; init; } = 0.5f;

    public float UnicornGainMinutesMin { get; init; } = 1;

    public float UnicornGainMinutesMax { get; init; } = 2;

    /// <summary>The seconds from one visit to the earliest next.</summary>
    public float MinPigSpawnInterval { get; init; } = 30;

    public float MaxPigSpawnInterval { get; init; } = 90;

    public float UnicornProbability { get; init; } = 0.15f;

    [Command("Brings a pig, or the rare unicorn, if there is room for it near the farmer.")]
    public bool SpawnSpecialAnimal(bool rare)
    {
        if (FindAnimalSpot() is not { } spot)
            return false;

        float minutes = rare
            ? Dice.Range(UnicornGainMinutesMin, UnicornGainMinutesMax)
            : Dice.Range(PigGainMinutesMin, PigGainMinutesMax);
        var animal = (rare ? UnicornTemplate : PigTemplate)
            .Instantiate(spot, Rotations.FromYaw(Dice.Range(0f, 360)), Worlds.GetSectionForX(spot.X).Node);
        // At an income of 1000 a minute, a draw of 0.3 minutes makes a purse of 300.
        animal.CashBonus = (Worlds.GetUnlockedGainPerMinute() * minutes).Rounded;

        Sounds.Play("Plop");
        Tween.Delay(0.25f, () => Sounds.PlayOnce(animal.AnimalScream, volume: 0.2f, minDelay: 4)).LinkTo(animal);
        return true;
    }

    private TimeSpan LongestVisitorWait => TimeSpan.FromSeconds(MaxPigSpawnInterval / AnimalSpawnCooldownFrequency);

    /// <summary>
    /// The frequency divides the wait: at 2, the default 30 to 90 seconds become 15 to 45.
    /// </summary>
    public void UpdateNextPigSpawn() => _nextPigSpawn = Clock.After(Clock.Now,
        TimeSpan.FromSeconds(Dice.Range(MinPigSpawnInterval, MaxPigSpawnInterval) / AnimalSpawnCooldownFrequency));

    /// <summary>
    /// The thin ray makes sure that there is ground below. The wide cast, against all layers, must
    /// then land lower than 0.6, so something taller rules the spot out even from beside it.
    /// </summary>
    private static bool IsOpenGround(Vector3 spot)
    {
        const float skyHeight = 100, reach = 1000, room = 0.5f, tallestTuft = 0.6f;
        var down = new Ray(spot.WithY(skyHeight), -Vector3.UnitY);
        return Physics.Raycast(down, reach, Layers.Ground, out _)
            && Physics.SphereCast(down, room, reach, LayerMask.All, out var hit)
            && hit.Point.Y < tallestTuft;
    }

    private void SpawnSpecialAnimalIfDue()
    {
        // The spawn stands last because it acts, and must not run before the other tests pass.
        if (Clock.Since(_nextPigSpawn) > TimeSpan.Zero
            && AnimalController.PassingByAnimalCount < MostPassingAnimals
            && SpawnSpecialAnimal(rare: Dice.Value < UnicornProbability * UnicornMultiplier))
            UpdateNextPigSpawn();
    }

    private Vector3? FindAnimalSpot()
    {
        for (int i = 0; i < AnimalSpotTries; i++)
        {
            // Dropping the height shortens the offset, so its length is tested afterwards: a draw
            // of (3, 10, 0) ends 3 away and is refused as too near.
            var offset = (Dice.Game.InsideUnitSphere() * FarthestAnimalSpot).WithY(0);
            var spot = Player.Node.Position.WithY(0) + offset;
            if (offset.Length() > NearestAnimalSpot && IsOpenGround(spot))
                return spot;
        }

        return null;
    }
}
