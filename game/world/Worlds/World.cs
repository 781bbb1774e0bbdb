namespace Tillhaven.Game;

/// <summary>One island farm: its parcels, the sections they lie in, and what its crops are worth.</summary>
public sealed class World : Component
{
    private readonly Dictionary<int, Parcel> _parcelsByHash = [];

    public Vector3 PlayerStartPos { get; init; } = new(3, 0, -15);

    public required Parcel[] Parcels { get; init; }

    /// <summary>From left to right.</summary>
    public required WorldSection[] Sections { get; init; }

    /// <summary>In the order in which a player reaches them.</summary>
    public required WorldSection[] SectionsInGameplayOrder { get; init; }

    public required SectionFinal SectionFinal { get; init; }

    public required MiniMapChart Chart { get; init; }

    public required Merchand[] Merchants { get; init; }

    /// <summary>The colours of its land and sea, as <see cref="ColorPickerScript"/> reads them.</summary>
    public required string ColorPreset { get; init; }

    public required Color FieldCellWetColor { get; init; }

    public required Color FieldCellDryColor { get; init; }

    /// <summary>The economy table. Each loaded world has its own copy, which remote tuning may rescale.</summary>
    public required Dictionary<CropData, CropDataValues> CropDataValues { get; init; }

    /// <summary>Multiplies every price and every gain.</summary>
    public int EconomyInflation { get; init; } = 1;

    public void Init()
    {
        ColorPickerScript.Instance.Apply(ColorPreset);
        foreach (var parcel in Parcels)
            _parcelsByHash.Add(parcel.Index.GetHashCode(), parcel);
    }

    public Parcel? GetParcelAtIndex(int x, int z) =>
        _parcelsByHash.TryGetValue(ParcelPosition.Hash(x, z), out var parcel) && parcel.Index.x == x ? parcel : null;

    /// <summary>The section whose strip holds <paramref name="x"/>. The outer two reach on for ever.</summary>
    public int GetSectionIndexForX(float x)
    {
        int index = Sections.Length - 1;
        while (index > 0 && x < Sections[index].LeftMostX)
            index--;
        return index;
    }

    public CropDataValues? GetCropDataValue(CropData crop) => CropDataValues.GetValueOrDefault(crop);

    public int GetCropDropValue(CropData crop)
    {
        if (GetCropDataValue(crop) is { } values)
            return values.DropValue;

        Log.Warning($"Crop {crop.cropName} doesn't exist in CropDataValues");
        return -1;
    }

    public float GetCropLevelExtraValue(CropData crop) => CropDataValues[crop].LevelExtraValue;

    public float GetCropDropGenericTime(CropData crop)
    {
        if (GetCropDataValue(crop) is { } values)
            return values.DropGenericTime;

        Log.Error($"No DropGenericTime for crop: {crop.cropName}");
        return 1;
    }
}
