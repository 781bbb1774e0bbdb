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

    public ParcelPlan? Beside(ParcelPlan parcel, Sides side)
    {
        var cell = (parcel.Cell.X + (int)side.Outward().X, parcel.Cell.Z + (int)side.Outward().Z);
        return Parcels.FirstOrDefault(other => other.Cell == cell);
    }

    public IEnumerable<ParcelPlan> Around(ParcelPlan parcel) =>
        Compass.Clockwise.Select(side => Beside(parcel, side)).OfType<ParcelPlan>();
}
