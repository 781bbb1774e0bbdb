/*
 * Turns a phrase into a feature: its first word picks a factory, and the feature's constructor
 * reads the rest from the same Words. Read is the way in, and Find chooses between props and the
 * built-in kinds.
 */
namespace Tillhaven.Content;

/// <summary>The words that can begin a phrase on a parcel's line. Any prop's name can too.</summary>
public static class ParcelFeatures
{
    /// <summary>
    /// Keys match by exact case. Factories that ignore their argument belong to phrases of a single
    /// word.
    /// </summary>
    private static readonly Dictionary<string, Func<Words, ParcelFeature>> Kinds = new()
    {
        ["after"] = words => new Prerequisites(words),
        ["animal"] = words => new Pasture(words),
        ["barn"] = words => new BarnYard(words),
        ["bike"] = _ => new BikeStand(),
        ["boardwalk"] = _ => new Boardwalk(),
        ["bridge"] = words => new Footbridge(words),
        ["character"] = words => new SpecialistPost(words),
        ["dock"] = _ => new LandingStage(),
        ["field"] = words => new FieldPlot(words),
        ["fisherman"] = _ => new FishStall(),
        ["land"] = words => new LandNeeded(words),
        ["merchant"] = words => new MerchantStall(words.Several(next => next.Crop())),
        ["path"] = words => new Footpath(words),
        ["pets"] = _ => new PetCorner(),
        ["sand"] = _ => new SandyGround(),
        ["seaplane"] = _ => new SeaplaneMooring(),
        ["track"] = words => new TrackedPurchase(words),
        ["tree"] = words => new FruitTree(words),
    };

    public static ParcelFeature Read(Words words, int line)
    {
        var feature = words.Named("something that a parcel can have", Find)(words);
        // This must follow the constructor, which has to take its own words before the phrase can
        // end.
        words.End();
        feature.Line = line;
        return feature;
    }

    /// <summary>
    /// Props are tried first, so a prop named like a key in Kinds would hide that feature; an
    /// unknown name gives null.
    /// </summary>
    private static Func<Words, ParcelFeature>? Find(string name) =>
        PropCatalogue.Find(name) is { } prop ? words => new PlacedProp(prop, words) : Kinds.GetValueOrDefault(name);
}
