namespace Tillhaven.Content;

/// <summary>
/// <c>barn Corn 60 Wheat 300 Turnip 900</c>: a barn that faces south, with the crop of each of its three workers
/// and the price of hiring them. <c>barn tutorial ...</c> marks the one at which the first worker is hired.
/// </summary>
public sealed class BarnYard(Words words) : ParcelFeature
{
    public bool IsTutorial { get; } = words.Skip("tutorial");

    private List<(CropData Crop, HugeNumber Price)> Hands { get; } =
        words.Several(next => (next.Crop(CropType.Field), next.Price()));

    public override bool TakesTheParcel => true;

    public override IEnumerable<string> Check(ParcelPlan parcel, WorldPlan world)
    {
        if (Hands.Count != BarnSave.WorkerCount || Hands.DistinctBy(hand => hand.Crop).Count() != Hands.Count)
            yield return $"a barn has {BarnSave.WorkerCount} workers, each with a crop of their own";
        if (SectionOf(parcel, world).First(other => other == parcel || other.All<BarnYard>().Any()) != parcel)
            yield return "this section has a barn already";

        var reached = Reach(parcel, world);
        foreach (var (crop, _) in Hands)
        {
            var fields = FieldsOf(crop, parcel, world).ToList();
            if (fields.Count == 0 || !fields.TrueForAll(reached.Contains))
                yield return $"the {crop} worker needs fields in this section, with a way to them from the door";
        }
    }

    public override void Build(ParcelSite site)
    {
        site.Parcel.Barn = BarnTemplates.AddTo(site, [.. Hands.Select(hand => hand.Price)]);
        if (IsTutorial)
            site.Parcel.Barn.Node.Add(new BarnTutoPatcher());
    }

    public override void Link(ParcelSite site, WorldSite world)
    {
        foreach (var (worker, hand) in site.Parcel.Barn?.Workers.Zip(Hands) ?? [])
        {
            var fields = FieldsOf(hand.Crop, site.Plan, site.WorldPlan).Select(parcel => world[parcel.Label].Field);
            worker.Fields.AddRange(fields.OfType<Field>());
        }
    }

    private static IEnumerable<ParcelPlan> SectionOf(ParcelPlan barn, WorldPlan world) =>
        world.Parcels.Where(parcel => parcel.SectionIndex == barn.SectionIndex);

    private static IEnumerable<ParcelPlan> FieldsOf(CropData crop, ParcelPlan barn, WorldPlan world) =>
        SectionOf(barn, world).Where(parcel => parcel.All<FieldPlot>().Any(plot => plot.Crop == crop));

    /// <summary>The parcels of the section that can be walked to from the barn's door.</summary>
    private static HashSet<ParcelPlan> Reach(ParcelPlan barn, WorldPlan world)
    {
        HashSet<ParcelPlan> reached = [barn];
        Visit(world.Beside(barn, Sides.South));
        return reached;

        void Visit(ParcelPlan? parcel)
        {
            if (parcel?.SectionIndex != barn.SectionIndex || !reached.Add(parcel))
                return;

            foreach (var next in world.Around(parcel))
                Visit(next);
        }
    }
}
