namespace Tillhaven.Game;

/// <summary>What a crop is worth, and how long it takes to produce, in one world.</summary>
public sealed record CropDataValues(CropData Crop)
{
    public string Name => Crop.cropName;

    /// <summary>The price of one item at the first crop level, before inflation.</summary>
    public int DropValue { get; set; }

    /// <summary>What each further crop level adds to the price.</summary>
    public float LevelExtraValue { get; set; }

    /// <summary>The seconds in which a tree fills or an animal becomes ready.</summary>
    public float DropGenericTime { get; init; }
}
