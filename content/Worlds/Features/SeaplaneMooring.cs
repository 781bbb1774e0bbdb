namespace Tillhaven.Content;

/// <summary><c>seaplane</c>: it lies off the north end of the final strip, in sight long before it is won.</summary>
public sealed class SeaplaneMooring : ParcelFeature
{
    private static readonly Vector3 Mooring = new(0, TerrainModels.SeaLevel, 8);

    /// <summary>The north half of the parcel, which cannot be sensed from the parcel before.</summary>
    private static readonly Bounds BoardingArea = new(new Vector3(-3, 0, 1), new Vector3(3, 2, 3));

    public override bool TakesTheParcel => true;

    public override IEnumerable<string> Check(ParcelPlan parcel, WorldPlan world) =>
        parcel == world.FinalStrip.LastOrDefault() && world.Beside(parcel, Sides.North) == null
            ? []
            : ["the seaplane belongs on the last parcel of [final], with sea to its north"];

    public override void Build(ParcelSite site)
    {
        var plane = site.Parcel.Node.AddChild(TravelTemplates.Seaplane().Node);
        (plane.LocalPosition, plane.Layer) = (Mooring, Layers.Detection);
        var (center, size) = (BoardingArea.Center - Mooring, BoardingArea.Size);
        plane.Add(new BoxCollider { Center = center, Size = size, IsTrigger = true });

        // Touching reaches less far than sensing, and the button only goes away again after a touch.
        plane.AddChild(new Node("Touch") { Layer = Layers.Interaction })
            .Add(new BoxCollider { Center = center, Size = size + Vector3.One, IsTrigger = true });
    }
}
