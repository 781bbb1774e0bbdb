/*
 * Places one animal, whose template is found by name while the phrase is read. That template also
 * decides the parcel's produce, which Check looks up in the world's economy.
 */
namespace Tillhaven.Content;

/// <summary><c>animal Cow</c>: the home of a Cow, a Sheep, a Hen or a Hive, which starts in the middle.</summary>
public sealed class Pasture(Words words) : ParcelFeature
{
    private static readonly Vector2 HiveFootprint = new(2.8f, 2.8f);

    private readonly Template<AnimalController> _template = words.Named("an animal", AnimalTemplates.Find);

    public override bool TakesTheParcel => true;

    public override IEnumerable<CropData> Produces => [AnimalTemplates.ProduceOf(_template)];

    /// <summary>
    /// Reports produce whose economy entry has a DropGenericTime of zero or less: 0 is refused, 1
    /// passes.
    /// </summary>
    public override IEnumerable<string> Check(ParcelPlan parcel, WorldPlan world) => Produces
        .Where(crop => world.Economy.GetValueOrDefault(crop) is { DropGenericTime: <= 0 })
        .Select(crop => $"{crop} needs its seconds in [economy]");

    public override void Build(ParcelSite site)
    {
        var animal = _template.Build();
        animal.Node.Name = site.SaveName(_template.Name);
        site.Parcel.VisualRoot.AddChild(animal.Node);
        site.Parcel.Animal = animal;
        // Only an animal that stays put needs its spot kept free of scatter.
        if (animal.IsStatic)
            site.KeepClear(Scatter.Area(default, HiveFootprint));
    }
}
