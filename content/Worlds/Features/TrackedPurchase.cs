namespace Tillhaven.Content;

/// <summary><c>track FirstWheat</c>: the play time at which the parcel is bought is reported by that name.</summary>
public sealed class TrackedPurchase(Words words) : ParcelFeature
{
    private readonly string _name = words.Word("a name");

    public override void Build(ParcelSite site) => site.Parcel.TrackingID = _name;
}
