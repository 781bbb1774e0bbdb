/*
 * Holds a world to the demands of the full game, on top of those that WorldValidator makes. Check
 * gathers what is wrong with the size, the attractions, each section and the owl's landing into
 * one Mistakes, and throws only at the end. It expects a plan that has passed WorldValidator,
 * since it takes the first parcel of each section without asking whether there is one.
 */
namespace Tillhaven.Content;

/// <summary>
/// What the rest of the game expects of a world that ships. <see cref="WorldValidator"/> asks only that it can be
/// played, which is all that a sketch or a test's island needs.
/// </summary>
public static class WholeWorldRules
{
    /// <summary>The remote economy has a factor for each section, and for as many lengths of the final strip.</summary>
    private const int SectionCount = 7;

    private const int FewestParcels = 90;

    /// <exception cref="InvalidDataException">The world falls short.</exception>
    public static void Check(string fileName, WorldPlan world, bool isReachedByAir)
    {
        var mistakes = new Mistakes(fileName);
        foreach (string mistake in CheckSize(world).Concat(CheckAttractions(world)))
            mistakes.Add(1, mistake);
        foreach (var (index, section) in world.Sections.Index())
        {
            // Only the sections before this one count as earlier: for index 2, those at 0 and 1.
            // The first has none, so whatever it grows is new.
            foreach (string mistake in CheckSection(section, world.Sections.Take(index).SelectMany(others => others)))
                mistakes.Add(section[0].Line, mistake);
        }

        if (isReachedByAir && world.Find(world.Start.Label) is { } start && world.Beside(start, Sides.North) == null)
            mistakes.Add(world.Start.Line, "the owl needs a parcel just north of the start");
        mistakes.ThrowIfAny();
    }

    private static IEnumerable<string> CheckSize(WorldPlan world)
    {
        if (world.Sections.Count != SectionCount)
            yield return $"a world has {SectionCount} sections";
        if (world.Sections.Sum(section => section.Count) < FewestParcels)
            yield return $"the sections hold at least {FewestParcels} parcels in all";
        // Parcels of the strip that are open from the start do not count towards the seven.
        if (world.FinalStrip.Count(parcel => !parcel.IsOpen) < SectionCount)
            yield return $"[final] has at least {SectionCount} parcels to buy";
    }

    /// <summary>
    /// The final strip is searched too, which it must be, since the seaplane is accepted only on
    /// its last parcel.
    /// </summary>
    private static IEnumerable<string> CheckAttractions(WorldPlan world)
    {
        var features = Features(world.Parcels);
        var characters = features.OfType<SpecialistPost>().Select(post => post.Who);
        // Each character without a post gives a mistake of its own, while the other attractions
        // need to be there just once.
        return Missing<SeaplaneMooring>(features, "the world has no seaplane")
            .Concat(Missing<Footbridge>(features, "the world has no bridge"))
            .Concat(Missing<FishStall>(features, "the world has no fisherman"))
            .Concat(Missing<PetCorner>(features, "the world has no pets"))
            .Concat(Missing<BikeStand>(features, "the world has no bike"))
            .Concat(Specialists.All.Except(characters).Select(who => $"the world has no {who.Name}"));
    }

    /// <summary>
    /// A section must stand by itself: a barn, dock or merchant elsewhere does not help it. If it
    /// grows wheat and corn and its merchants buy only wheat, corn is reported.
    /// </summary>
    private static IEnumerable<string> CheckSection(List<ParcelPlan> section, IEnumerable<ParcelPlan> earlier)
    {
        var features = Features(section);
        // Fish is left out, so it needs no merchant here and does not pass for something new.
        var grown = features.SelectMany(feature => feature.Produces).Except(Crops.Fish).ToList();
        var known = Features(earlier).SelectMany(feature => feature.Produces);
        var unsold = grown.Except(features.SelectMany(feature => feature.Buys));
        return Missing<BarnYard>(features, "this section has no barn")
            .Concat(Missing<LandingStage>(features, "this section has no dock"))
            .Concat(unsold.Select(crop => $"this section has no merchant for its {crop}"))
            .Concat(grown.Except(known).Any() ? [] : ["nothing new grows in this section"]);
    }

    private static List<ParcelFeature> Features(IEnumerable<ParcelPlan> parcels) =>
        [.. parcels.SelectMany(parcel => parcel.Features)];

    /// <summary>
    /// Gives no mistake or one, so that the callers can chain their rules with Concat.
    /// </summary>
    private static IEnumerable<string> Missing<T>(List<ParcelFeature> features, string mistake) =>
        features.OfType<T>().Any() ? [] : [mistake];
}
