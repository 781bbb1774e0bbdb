namespace Tillhaven.Content;

/// <summary><c>path NSW</c>: a track from the middle of the parcel to those sides.</summary>
public sealed class Footpath(Words words) : ParcelFeature
{
    private readonly Sides _sides = words.Sides();

    public bool Covers(Vector3 spot) => Scatter.PathAreas(_sides).Any(area => area.Contains(spot));

    public override void Build(ParcelSite site)
    {
        site.Parcel.GroundRoot.Add(new BuiltWhenShown(() => TerrainModels.Path(_sides)));
        site.KeepClear(Scatter.PathAreas(_sides));
    }
}
