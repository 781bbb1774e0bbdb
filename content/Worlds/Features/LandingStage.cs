namespace Tillhaven.Content;

/// <summary><c>dock</c>: a landing stage that is reached from the north, with the ferry moored to its south.</summary>
public sealed class LandingStage : ParcelFeature
{
    private const float Padding = 2.1f;

    private static readonly Vector3 Berth = new(0, TerrainModels.SeaLevel, -4.7f);

    /// <summary>It leaves the north end free: passengers are set down there, and must not open the map again.</summary>
    private static readonly Bounds BoardingArea = new(new Vector3(-3, 0, -3), new Vector3(3, 2, 0.2f));

    public override bool TakesTheParcel => true;

    public override IEnumerable<string> Check(ParcelPlan parcel, WorldPlan world)
    {
        if (!world.Around(parcel).SequenceEqual([world.Beside(parcel, Sides.North)]))
            yield return "a dock needs land to its north, and sea on its other sides";

        var docks = world.Parcels.Where(other => other.All<LandingStage>().Any());
        if (docks.First(other => other.SectionIndex == parcel.SectionIndex) != parcel)
            yield return "this section has a dock already";
    }

    public override void Build(ParcelSite site)
    {
        var parcel = site.Parcel;
        (parcel.IsDock, site.HasGround) = (true, false);
        Array.Fill(parcel.Padding, Padding);

        var node = site.Add("Dock");
        node.AddModel("Deck", BuildingModels.Dock);
        node.Add(new BoxCollider { Center = BoardingArea.Center, Size = BoardingArea.Size, IsTrigger = true });
        parcel.Dock = node.Add(new Dock());

        var ferry = TravelTemplates.Ferry(site.Biome).Node;
        (ferry.LocalPosition, ferry.LocalRotation) = (Berth, Rotations.FromYaw(90));
        node.AddChild(ferry);
    }
}
