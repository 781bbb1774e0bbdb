namespace Tillhaven.Content;

/// <summary><c>Fence 1 -2.5 90</c>: a prop at that x and z, turned by that many degrees if a third is given.</summary>
public sealed class PlacedProp(Prop prop, Words words) : ParcelFeature
{
    private readonly Vector3 _spot = words.Spot();
    private readonly float _yaw = words.HasMore ? words.Number("an angle") : 0;

    public override IEnumerable<string> Check(ParcelPlan parcel, WorldPlan world)
    {
        if (prop.IsOffshore == (world.At(parcel.Center + _spot) != null))
            yield return $"the {prop.Name} belongs {(prop.IsOffshore ? "in the sea" : "on land")}";
        if (prop.IsSolid && parcel.All<Footpath>().Any(path => path.Covers(_spot)))
            yield return $"the {prop.Name} stands on the path";
    }

    public override void Build(ParcelSite site)
    {
        var node = site.Decorate(prop.Build(site.Biome), _spot, _yaw, prop.Footprint, prop.IsSolid);
        if (prop.Sways)
            Plants.AddTouch(node).Add(new StuffMover());
    }
}
