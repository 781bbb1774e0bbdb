namespace Tillhaven.Content;

/// <summary>
/// One phrase of a parcel's line in a world file: a thing that stands on the parcel, or a rule about it. A kind of
/// feature reads its words in its constructor, and is listed in <see cref="ParcelFeatures"/>.
/// </summary>
public abstract class ParcelFeature
{
    /// <summary>Where the file asks for it.</summary>
    public int Line { get; set; }

    /// <summary>Whether it is what the parcel is for. A parcel has room for one such feature.</summary>
    public virtual bool TakesTheParcel => false;

    public virtual IEnumerable<CropData> Produces => [];

    public virtual IEnumerable<CropData> Buys => [];

    /// <summary>What is wrong with having it here, if anything.</summary>
    public virtual IEnumerable<string> Check(ParcelPlan parcel, WorldPlan world) => [];

    /// <summary>Adds it to a new instance of its parcel, which is in no scene yet.</summary>
    public virtual void Build(ParcelSite site) { }

    /// <summary>Ties it to other parcels, once everything in the world has been built.</summary>
    public virtual void Link(ParcelSite site, WorldSite world) { }
}
