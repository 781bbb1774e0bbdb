using Tillhaven.Game;

namespace Tillhaven.Playtest;

/// <summary>An errand that earns something.</summary>
public abstract class Chore(Node place) : Errand(place)
{
    /// <summary>How long thrown goods take to land in the inventory.</summary>
    protected const float GatheringSeconds = 1.8f;

    private const float NearbySeconds = 4;

    /// <summary>In coins.</summary>
    public abstract double Worth { get; }

    public double CoinsPerSecond => Worth / (WalkingSeconds + WorkingSeconds);

    public bool IsNearby => WalkingSeconds < NearbySeconds;

    /// <summary>A guess at how long it takes, once there.</summary>
    protected abstract float WorkingSeconds { get; }

    private float WalkingSeconds =>
        GameController.GetManahattanDistance(Farmer.Position, Place.Position) / Farmer.Player.BaseSpeed;

    /// <summary>Everything that yields goods now.</summary>
    public static IEnumerable<Chore> All() =>
        Farm.OpenLand.Select(On).OfType<Chore>().Concat(Farm.Barns.Select(barn => new BarnChore(barn)));

    private static Chore? On(Parcel parcel) => parcel switch
    {
        { Field: { FieldCells.Count: > 0 } field } => new FieldChore(field),
        { Tree: { TheoricalNbFruits: var fruits } tree } when fruits > tree.Fruits.Length / 2 => new TreeChore(tree),
        { Animal: { Loot: { } loot, ReadyToCollect: true } animal } => new AnimalChore(animal, loot),
        _ => null,
    };
}
