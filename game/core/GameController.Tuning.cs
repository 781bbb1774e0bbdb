namespace Tillhaven.Game;

// The numbers that fields, tools and merchants go by.
public sealed partial class GameController
{
    private const float FieldCellSpeedMultiplier = 0.4f;

    public Vector3 SeedBoundingBox { get; init; } = new(1.2f, 2, 1.2f);

    public Vector3 WaterBoundingBox { get; init; } = new(0.8f, 1.5f, 1.5f);

    public Vector3 HarvestBoundingBox { get; init; } = new(0.5f, 1.5f, 0.5f);

    /// <summary>Whether a plant turns at random each time it grows.</summary>
    public bool RandomRotEachStateOfPlant { get; init; } = true;

    /// <summary>A tree can be shaken once it has more fruits than this.</summary>
    public int MinFruitNumberToHarvest { get; init; } = 4;

    /// <summary>The invisible walls that keep animals off a bridge.</summary>
    public Template? AnimalBoundsTemplate { get; init; }

    public bool HideMarchands { get; init; }

    /// <summary>Every how many upgrades of a worker one is behind a rewarded video; 0 for none.</summary>
    public int AdGatesFrequency { get; private set; } = 4;

    public bool UseAdGates => AdGatesFrequency > 0;

    /// <summary>Whether a barn's third worker is hired with a rewarded video.</summary>
    public bool UseAdOnThirdWorker { get; private set; }

    /// <summary>How much working on something slows a character down.</summary>
    public static float GetSpeedMultiplierForDetectableType(IDetectable? detectable) =>
        detectable is FieldCell ? FieldCellSpeedMultiplier : 1;
}
