namespace Tillhaven.Content;

/// <summary>
/// <c>land 12</c>: the parcel takes no coins until that many have been bought. With <c>land 12 tunable</c>, the
/// remote cost multiplier scales the number.
/// </summary>
public sealed class LandNeeded(Words words) : ParcelFeature
{
    public int Count { get; } = words.Integer("a number of parcels", least: 1);

    private bool IsTunable { get; } = words.Skip("tunable");

    public override void Build(ParcelSite site)
    {
        site.Parcel.LandUnlockPrice = Count;
        if (IsTunable)
            site.Parcel.OverrideLandUnlockPrice = Count;
    }
}
