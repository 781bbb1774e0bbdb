namespace Tillhaven.Content;

/// <summary><c>boardwalk</c>: a pier from south to north in place of the ground, for the final strip.</summary>
public sealed class Boardwalk : ParcelFeature
{
    private const float HalfWidth = HarbourModels.BoardwalkWidth / 2;
    private const float Elbowroom = 0.55f;

    public override IEnumerable<string> Check(ParcelPlan parcel, WorldPlan world) =>
        world.Around(parcel).Any(other => other.Cell.X != parcel.Cell.X) ? ["a boardwalk needs sea on both sides"] : [];

    public override void Build(ParcelSite site)
    {
        var parcel = site.Parcel;
        (parcel.IsPier, site.HasGround) = (true, false);
        parcel.Padding[(int)Parcel.Neighbor.LEFT] = parcel.Padding[(int)Parcel.Neighbor.RIGHT] = HalfWidth - Elbowroom;
        parcel.GroundRoot.AddModel("Boardwalk", HarbourModels.Boardwalk);

        // Pets know nothing of the padding.
        foreach (int side in (int[])[-1, 1])
        {
            parcel.GroundRoot.AddChild(AnimalTemplates.Wall(Layers.Bound)).LocalPosition =
                Vector3.UnitX * side * (HalfWidth + Parcel.Size / 2);
        }
    }
}
