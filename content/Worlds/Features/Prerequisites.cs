namespace Tillhaven.Content;

/// <summary><c>after a1 a2</c>: the parcel is not for sale until those are open.</summary>
public sealed class Prerequisites(Words words) : ParcelFeature
{
    public IReadOnlyList<string> Labels { get; } = words.Several(next => next.Word("a parcel"));

    public override IEnumerable<string> Check(ParcelPlan parcel, WorldPlan world) =>
        Labels.Where(label => world.Find(label) == null).Select(label => $"there is no parcel {label}");

    public override void Link(ParcelSite site, WorldSite world) =>
        site.Parcel.ParcelDependencies.AddRange(Labels.Select(label => world[label]));
}
