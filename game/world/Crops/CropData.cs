namespace Tillhaven.Game;

/// <summary>
/// One kind of produce: a field crop, a fruit, an animal product or a fish. Crops are compared by identity. What a
/// crop is worth differs from world to world, and is in <see cref="CropDataValues"/>.
/// </summary>
public sealed class CropData
{
    public required CropType CropType { get; init; }

    /// <summary>The name under which the crop is saved and loaded.</summary>
    public required string cropName { get; init; }

    /// <summary>The crop's name in analytics events.</summary>
    public required string TrackingName { get; init; }

    public required Sprite Icon { get; init; }

    public required Sprite OutlinedIcon { get; init; }

    /// <summary>A field crop's plant once it is sown, then once it is grown.</summary>
    public IReadOnlyList<Template> StageModels { get; init; } = [];

    /// <summary>The effect of harvesting one cell of a field crop.</summary>
    public Template? DestroyFX { get; init; }

    /// <summary>The seconds of work that one cell of a field crop takes, for each <see cref="Field.State"/>.</summary>
    public IReadOnlyList<float> Timers { get; init; } = [];

    /// <summary>One item lying in the world.</summary>
    public required Template<Drop> Drop { get; init; }

    /// <summary>How many items one cell, one animal or one catch yields.</summary>
    public Range DropAmount { get; init; } = new(1, 1);

    /// <summary>The size of a thrown item, and of its icon on the way to the inventory.</summary>
    public float DropSpriteScale { get; init; } = 1;

    public required Color UpgradeBarColor { get; init; }

    /// <summary>Whether a flat picture may stand in for <see cref="Drop"/>.</summary>
    public bool HasSpriteVersion { get; init; } = true;

    /// <summary>The resource path of the crop with this name.</summary>
    public static string PathOf(string cropName) => $"Data/{cropName}Data";

    public override string ToString() => cropName;
}
