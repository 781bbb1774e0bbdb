namespace Tillhaven.Content;

/// <summary>
/// <c>tutorial corn2 grove barn wheat2</c>: the parcels that a new player is led to buy, in order. The tree, the barn
/// and the merchant that the arrow points at are found among them and the parcels that are open from the start.
/// </summary>
public sealed class TutorialPlan(Words words, int line)
{
    private readonly List<string> _labels = words.Several(next => next.Word("a parcel"));

    public int Line => line;

    /// <summary>Whatever would leave a player who follows the arrow stranded.</summary>
    public IEnumerable<string> Check(WorldPlan world)
    {
        var owned = world.Parcels.Where(parcel => parcel.IsOpen).ToList();
        if (!owned.Exists(Has<FieldPlot>))
            yield return "the tutorial needs a field that is open from the start";

        foreach (string label in _labels)
        {
            if (world.Find(label) is { } parcel && WorldValidator.IsForSale(parcel, world, owned))
                owned.Add(parcel);
            else
                yield return $"{label} is not for sale at its turn in the tutorial";
        }

        // With the barn last, a player who quit before the first hire would come back to no tutorial.
        if (!owned.Exists(Has<FruitTree>) || !owned.SkipLast(1).Any(HasFirstBarn))
            yield return "the tutorial needs a tree, a barn marked as its own, and a parcel after that barn";

        var bought = MerchantOf(world)?.Features.SelectMany(feature => feature.Buys) ?? [];
        foreach (var crop in owned.SelectMany(parcel => parcel.Features).SelectMany(own => own.Produces).Except(bought))
            yield return $"the tutorial's merchant does not buy {crop}";
    }

    public TutoPlug Build(WorldPlan world, WorldSite site)
    {
        List<Parcel> steps = [.. _labels.Select(label => site[label])];
        List<Parcel> owned = [.. world.Parcels.Where(plan => plan.IsOpen).Select(plan => site[plan.Label]), .. steps];
        // Another barn may be open from the start, and the arrow must lead to the one that the file marks.
        var barn = owned.Select(parcel => parcel.Barn).OfType<Barn>()
            .First(candidate => candidate.Node.Get<BarnTutoPatcher>() != null);
        return new TutoPlug
        {
            TutoParcels = steps,
            ResourceParcels = owned.FindAll(parcel => parcel.Field != null || parcel.Tree != null),
            TutoTree = owned.Select(parcel => parcel.Tree).OfType<Tree>().First(),
            TutoBarn = barn,
            MerchantParcel = owned.First(parcel => parcel.Merchant != null),
            CornData = barn.Workers[0].Crop,
        };
    }

    private static bool Has<T>(ParcelPlan parcel) => parcel.All<T>().Any();

    private static bool HasFirstBarn(ParcelPlan parcel) => parcel.All<BarnYard>().Any(barn => barn.IsTutorial);

    private static ParcelPlan? MerchantOf(WorldPlan world) =>
        world.Parcels.FirstOrDefault(parcel => parcel.IsOpen && Has<MerchantStall>(parcel));
}
