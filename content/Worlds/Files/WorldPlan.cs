namespace Tillhaven.Content;

/// <summary>
/// A world as its file describes it. It is read once, and a fresh world is built from it at each load.
/// </summary>
public sealed class WorldPlan
{
    public Biome Biome { get; set; } = Biome.Meadow;

    /// <summary>The text of the colour preset, when it is not the biome's own.</summary>
    public string? ColorPreset { get; set; }

    /// <summary>The name of the icon on the world's buttons.</summary>
    public string Icon { get; set; } = "land";

    public Color Color { get; set; } = Palette.Grass;

    public int Inflation { get; set; } = 1;

    /// <summary>The parcel in the middle of which the player arrives, and the line that says so.</summary>
    public (string Label, int Line) Start { get; set; } = ("", 1);

    public TutorialPlan? Tutorial { get; set; }

    public Dictionary<CropData, CropDataValues> Economy { get; } = [];

    /// <summary>The parcels of each section, with the sections in the order in which they are played.</summary>
    public List<List<ParcelPlan>> Sections { get; } = [];

    /// <summary>The row of parcels that leads to the seaplane, from south to north.</summary>
    public List<ParcelPlan> FinalStrip { get; } = [];

    public IEnumerable<ParcelPlan> Parcels => Sections.SelectMany(section => section).Concat(FinalStrip);

    public ParcelPlan? Find(string label) => Parcels.FirstOrDefault(parcel => parcel.Label == label);

    /// <summary>The parcel under a world position, or null over the sea.</summary>
    public ParcelPlan? At(Vector3 position)
    {
        var cell = (WorldController.GetIndexComponent(position.X), WorldController.GetIndexComponent(position.Z));
        return Parcels.FirstOrDefault(parcel => parcel.Cell == cell);
    }

    public ParcelPlan? Beside(ParcelPlan parcel, Sides side) => At(parcel.Center + side.Outward() * Parcel.Size);

    public IEnumerable<ParcelPlan> Around(ParcelPlan parcel) =>
        Compass.Clockwise.Select(side => Beside(parcel, side)).OfType<ParcelPlan>();
}
