namespace Tillhaven.Content;

/// <summary><c>field Corn</c>: a field that covers the parcel.</summary>
public sealed class FieldPlot(Words words) : ParcelFeature
{
    private const float Side = Field.NB_FIELD_CELLS_SIDE * Field.FIELD_CELLS_SIZE;

    public CropData Crop { get; } = words.Crop(CropType.Field);

    public override bool TakesTheParcel => true;

    public override IEnumerable<CropData> Produces => [Crop];

    // One field owns the cells of a merged group, and would take them all along when its section fell asleep.
    public override IEnumerable<string> Check(ParcelPlan parcel, WorldPlan world) => world.Around(parcel)
        .Where(other => other.SectionIndex < parcel.SectionIndex && GrowsTheSame(other))
        .Select(other => $"the field would merge with {other.Label}, which is in another section");

    public override void Build(ParcelSite site)
    {
        // Not under the land, which is still swelling into place when the cells are laid out.
        var node = site.Parcel.Node.AddChild(site.SaveName("Field"));
        site.Parcel.Field = node.Add(new Field { Crop = Crop, FieldCellTemplate = FieldTemplates.Cell });

        var zone = site.Parcel.VisualRoot.AddChild(new Node("FieldZone") { Layer = Layers.FieldZone });
        zone.Add(new BoxCollider { Size = new Vector3(Side, 1, Side), IsTrigger = true });

        var joined = Compass.Clockwise.Where(side => GrowsTheSame(site.WorldPlan.Beside(site.Plan, side)));
        site.KeepClear(joined.SelectMany(Scatter.JoinAreas).Append(Scatter.FieldArea));
    }

    private bool GrowsTheSame(ParcelPlan? other) => other?.All<FieldPlot>().Any(plot => plot.Crop == Crop) == true;
}
