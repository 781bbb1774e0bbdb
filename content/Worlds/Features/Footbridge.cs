/*
 * Replaces a parcel's ground with a deck between two opposite neighbours. The constructor reads
 * the two ends, Check compares them with the surrounding parcels, and Build turns one north-south
 * model to suit and closes the open sides to the farmer by padding and to pets by rails.
 */
namespace Tillhaven.Content;

/// <summary><c>bridge EW</c> or <c>bridge NS</c>: a deck over the sea in place of land, with a fishing spot.</summary>
public sealed class Footbridge(Words words) : ParcelFeature
{
    private const Sides EastWest = Sides.East | Sides.West;
    private const Sides NorthSouth = Sides.North | Sides.South;
    private const float WalkwayHalfWidth = 1.3f;

    // From the ropes out to the edge of the parcel.
    private static readonly Vector3 RailCenter = new(2.4f, 0, 0);
    /// <summary>
    /// Centred at 2.4 and 1.2 wide, a rail covers x from 1.8 to 3.
    /// </summary>
    private static readonly Vector3 RailSize = new(1.2f, 8, Parcel.Size);

    private readonly Sides _ends = words.Sides();

    public override bool TakesTheParcel => true;

    public override IEnumerable<CropData> Produces => Crops.Fish;

    public override IEnumerable<string> Check(ParcelPlan parcel, WorldPlan world)
    {
        // Only the two exact pairs pass; a single side, a corner or all four sides are refused.
        if (_ends is not (EastWest or NorthSouth))
            return ["a bridge runs EW or NS"];

        // Every side must agree: for EW, a missing parcel to the east fails, and so does one
        // present to the north.
        return Compass.Clockwise.All(side => _ends.HasFlag(side) == (world.Beside(parcel, side) != null))
            ? []
            : ["a bridge needs a parcel at each end and the sea on both sides"];
    }

    public override void Build(ParcelSite site)
    {
        (site.Parcel.IsBridge, site.HasGround) = (true, false);
        // The index doubles as the slot in Padding, so both must keep the same order of sides.
        foreach (var (index, side) in Compass.Clockwise.Index())
        {
            if (!_ends.HasFlag(side))
                site.Parcel.Padding[index] = WalkwayHalfWidth;
        }

        var bridge = site.Add("Bridge");
        // The rails are children of this node, so for EW the turn carries them from x ±2.4 to z
        // ±2.4.
        bridge.LocalRotation = Rotations.FromYaw(_ends == EastWest ? 90 : 0);
        bridge.AddModel("Deck", BuildingModels.Bridge);
        FishingTemplates.AddSpot(bridge.AddChild("FishingSpot"), site.Biome);

        var crossing = bridge.AddChild("Crossing");
        crossing.Add(new BoxCollider { Size = new Vector3(Parcel.Size), IsTrigger = true });
        crossing.Add(new TriggerReceiver());

        // Pets know nothing of the padding.
        foreach (var center in new[] { RailCenter, -RailCenter })
        {
            var rail = bridge.AddChild(new Node("Rail") { Layer = Layers.Bound });
            rail.Add(new BoxCollider { Center = center, Size = RailSize });
        }
    }
}
