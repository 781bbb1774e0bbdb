/*
 * Grows the one tree named by its phrase, records it as the parcel's Tree and keeps its footprint
 * clear.
 */
namespace Tillhaven.Content;

/// <summary><c>tree Apple</c>: a fruit tree in the middle of the parcel.</summary>
public sealed class FruitTree(Words words) : ParcelFeature
{
    private static readonly Vector2 Footprint = new(1.2f);

    /// <summary>
    /// Limited to tree crops, and read during construction, before ParcelFeatures.Read ends the
    /// phrase.
    /// </summary>
    private readonly CropData _fruit = words.Crop(CropType.Tree);

    public override bool TakesTheParcel => true;

    public override IEnumerable<CropData> Produces => [_fruit];

    public override void Build(ParcelSite site)
    {
        site.Parcel.Tree = TreeTemplates.AddTo(site.Add("Tree", layer: Layers.Detection), _fruit);
        site.KeepClear(Scatter.Area(default, Footprint));
    }
}
