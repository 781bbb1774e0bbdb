namespace Tillhaven.Content;

/// <summary><c>Fence 1 -2.5 90</c>: a prop at that x and z, turned by that many degrees if a third is given.</summary>
public sealed class PlacedProp(Prop prop, Words words) : ParcelFeature
{
    /// <summary>So tall a prop hides the farmer behind it up to his shoulders, as the camera looks down.</summary>
    private const float HidingHeight = 1.5f;

    /// <summary>So broad, one way and the other, a prop is wider than the farmer from wherever it is seen.</summary>
    private const float HidingBreadth = 0.8f;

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

        // A tree, a house or a haystack hid the farmer at work behind it but for his hat. What lies in the sea has
        // nobody behind it, and a lamp or a post is narrower than he is.
        var model = node.Require<MeshRenderer>();
        if (!prop.IsOffshore && CanHideFarmer(model.Mesh.Bounds.Size))
            node.Add(new SeeThrough { Hider = model, Faded = [.. node.GetAllInChildren<MeshRenderer>()] });
        if (prop.Sways)
            Plants.AddTouch(node).Add(new StuffMover());
    }

    private static bool CanHideFarmer(Vector3 size) =>
        size.Y >= HidingHeight && MathF.Min(size.X, size.Z) >= HidingBreadth;
}
