namespace Tillhaven.Game;

// The numbers that barns and their workers go by, and what is done to all the barns at once.
public sealed partial class GameController
{
    public const int DefaultWorkerLevels = 20;
    public const int DefaultBarnLevels = 100;

    public int WorkersNbUpgrades { get; init; } = DefaultWorkerLevels;

    public int BarnNbUpgrades { get; init; } = DefaultBarnLevels;

    public int BarnMinCapacity { get; init; } = 100;

    public int BarnMaxCapacity { get; init; } = 10000;

    /// <summary>The factor on a worker's speed at the first level.</summary>
    public float WorkerSpeedMin { get; init; } = 1;

    public float WorkerSpeedMax { get; init; } = 1.5f;

    /// <summary>The items a minute that an unwatched worker gathers at the first level.</summary>
    public float WorkerFillSpeedMin { get; init; } = 20;

    public float WorkerFillSpeedMax { get; init; } = 50;

    /// <summary>The factor on what comes out of a barn for as long as the player has the dog.</summary>
    public float DogBarnMultiplier { get; init; } = 1.3f;

    public bool HideWorkers { get; init; }

    private static IEnumerable<Barn> UnlockedBarns => Worlds.Barns.Where(barn => !barn.Parcel.IsLocked);

    [Command("Gives every barn its big or its normal look.")]
    public void ApplyBigBarns(bool bigBarns)
    {
        foreach (var barn in Worlds.Barns)
            barn.SetBigBarn(bigBarns);
    }

    [Command("Fills every open barn to this share of its capacity.")]
    private void SetBarnsFull(float ratio)
    {
        foreach (var barn in UnlockedBarns)
            barn.FillTo(ratio);
    }

    [Command("Buys every worker and every upgrade of the open barns.")]
    private void MaxAllBarns()
    {
        foreach (var barn in UnlockedBarns)
            barn.MaxOut();
    }
}
