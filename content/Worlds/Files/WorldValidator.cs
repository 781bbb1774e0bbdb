/*
 * Checks a plan that has been read in full, and adds what it finds to the caller's Mistakes
 * without throwing. Some rules look at the layout, and others play the world through by buying
 * parcels until nothing more is for sale. IsForSale decides what can be bought, both here and in
 * TutorialPlan, so a change to it alters both.
 */
namespace Tillhaven.Content;

/// <summary>The rules that a world must keep to be played to its end.</summary>
public static class WorldValidator
{
    public static void Check(WorldPlan world, Mistakes mistakes)
    {
        CheckStart(world, mistakes);
        CheckSections(world, mistakes);
        CheckFinalStrip(world, mistakes);
        CheckEverythingCanBeBought(world, mistakes);
        if (world.Tutorial is { } tutorial)
        {
            foreach (string mistake in tutorial.Check(world))
                mistakes.Add(tutorial.Line, mistake);
        }

        foreach (var parcel in world.Parcels)
        {
            // One feature may take the parcel. Each further one is reported on its own line, so
            // three give two mistakes.
            foreach (var second in parcel.Features.Where(feature => feature.TakesTheParcel).Skip(1))
                mistakes.Add(second.Line, $"{parcel.Label} is taken already");

            foreach (var feature in parcel.Features)
            {
                // The rules on crops hold for every feature, and come on top of those that it has
                // itself.
                foreach (string mistake in CheckCrops(feature, world).Concat(feature.Check(parcel, world)))
                    mistakes.Add(feature.Line, mistake);
            }
        }
    }

    /// <summary>Whether a player who has these parcels can buy this one.</summary>
    public static bool IsForSale(ParcelPlan parcel, WorldPlan world, ICollection<ParcelPlan> owned) =>
        !owned.Contains(parcel)
        && world.Around(parcel).Any(owned.Contains)
        && parcel.All<LandNeeded>().All(needed => needed.Count <= owned.Count(other => !other.IsOpen))
        && parcel.All<Prerequisites>().SelectMany(rule => rule.Labels)
            .All(label => world.Find(label) is not { } other || owned.Contains(other));

    private static void CheckStart(WorldPlan world, Mistakes mistakes)
    {
        var open = world.Parcels.Where(parcel => parcel.IsOpen).SelectMany(parcel => parcel.Features).ToList();
        // This also catches a label that no parcel has. Earnings are looked at only once the start
        // is in order.
        if (world.Find(world.Start.Label) is not { IsOpen: true })
            mistakes.Add(world.Start.Line, "the start must be an open parcel");
        else if (!open.Exists(seller => open.Exists(buyer => seller.Produces.Intersect(buyer.Buys).Any())))
            mistakes.Add(world.Start.Line, "nothing can be earned: no open merchant buys from an open parcel");
    }

    // A section is a strip, and the game tells which one a place is in by its x alone.
    private static void CheckSections(WorldPlan world, Mistakes mistakes)
    {
        // The index is given before the empty sections are dropped, so it stays the section's own.
        // They must be dropped, as Min and Max fail on an empty list.
        foreach (var (index, section) in world.Sections.Index().Where(entry => entry.Item.Count > 0))
        {
            int left = section.Min(parcel => parcel.Cell.X);
            int right = section.Max(parcel => parcel.Cell.X);
            var others = world.Sections.Where(other => other != section).SelectMany(other => other);
            // If a section spans x 0 to 3, a parcel of another section at x 2 is an intruder. The
            // final strip is not among the sections, so it may share their columns.
            foreach (var intruder in others.Where(parcel => parcel.Cell.X >= left && parcel.Cell.X <= right))
                mistakes.Add(intruder.Line, $"{intruder.Label} is within the columns of section {index}");
        }

        if (world.Sections.Count == 0 || world.Sections.Exists(section => section.Count == 0))
            mistakes.Add(1, "a world needs a section, and each section a parcel");
    }

    private static void CheckFinalStrip(WorldPlan world, Mistakes mistakes)
    {
        // Pairs each parcel with the next: a, b, c gives (a, b) and (b, c). A strip of one parcel
        // gives no pair.
        foreach (var (before, parcel) in world.FinalStrip.Zip(world.FinalStrip.Skip(1)))
        {
            if (world.Beside(before, Sides.North) != parcel)
                mistakes.Add(parcel.Line, $"{parcel.Label} must lie just north of {before.Label}");
        }
    }

    private static void CheckEverythingCanBeBought(WorldPlan world, Mistakes mistakes)
    {
        var open = world.Parcels.Where(parcel => parcel.IsOpen).ToHashSet();
        var locked = world.Parcels.Except(open).ToList();
        // Each purchase can put others up for sale, so the search starts over after it. The order
        // does not matter, since owning more never takes another parcel off sale. Every round
        // removes one from the locked, so the loop ends. Prices play no part.
        while (locked.Find(parcel => IsForSale(parcel, world, open)) is { } next)
        {
            locked.Remove(next);
            open.Add(next);
        }

        foreach (var parcel in locked)
            mistakes.Add(parcel.Line, $"{parcel.Label} can never be bought");
    }

    private static IEnumerable<string> CheckCrops(ParcelFeature feature, WorldPlan world)
    {
        // A merchant anywhere in the world will do here, even on a parcel still to be bought.
        var bought = world.Parcels.SelectMany(parcel => parcel.Features).SelectMany(other => other.Buys);
        foreach (var crop in feature.Produces.Concat(feature.Buys).Except(world.Economy.Keys))
            yield return $"{crop} has no row in [economy]";
        foreach (var crop in feature.Produces.Where(crop => !bought.Contains(crop)))
            yield return $"no merchant buys {crop}";
    }
}
