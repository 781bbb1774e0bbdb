/*
 * Supplies the world in which the rain, character and golden-tool tests run, with helpers to start
 * it, find a tree and walk up to a parcel. Start hands the text to a new fixture, and the helpers
 * then work by the labels on its map.
 */
namespace Tillhaven.Game.Tests;

/// <summary>The special characters at one end of a road, and trees that are asleep at the other.</summary>
public static class OrchardIsland
{
    /// <summary>
    /// Each label on the map has a row in one of the three sections, and the road alone makes up
    /// the middle one. Some tests swap rows by exact text, spaces included, so a realigned row
    /// would leave their worlds unchanged without an error.
    /// </summary>
    private const string Text = """
        [world]
        start home
        [economy]
        Corn   2 1
        Wheat  3 2
        Apple  5 3 120
        Lemon  9 4 120
        Turnip 4 1
        Egg    7 1 60
        [map]
            -1      0       1      2    3      4
         1  barnman treeman cowboy .    barn   grain
         0  dealer  home    apple  road lemon  shop
        -1  wheat   corn    hens   .    far    roots
        [section]
        barnman open character BarnMan
        treeman open character TreeMan
        cowboy  open character Cowboy
        dealer  open character SuperMerchant
        home    open
        apple   open tree Apple
        corn    open field Corn
        wheat   open field Wheat
        hens    open animal Hen
        [section]
        road    open
        [section]
        barn    open barn Corn 1 Wheat 1 Turnip 1
        roots   open field Turnip
        grain   open field Wheat
        lemon   open tree Lemon
        far     open field Corn
        shop    open merchant Corn Wheat Apple Lemon Egg Turnip
        """;

    public const string RewardButton = "RewardButton(Clone)";

    public static FarmFixture Start(string locale = "en-US") => new(farm => farm.FirstWorld = Text, locale: locale);

    public static Tree Tree(this FarmFixture farm, string label) =>
        farm.Parcel(label).Tree ?? throw new ArgumentException($"{label} has no tree.");

    /// <summary>Walks up to whatever stands in the middle of a parcel, from the south.</summary>
    public static void Approach(this FarmFixture farm, string label)
    {
        // North is up on the map, so z -2.8 is south of the middle and the upward drag leads
        // towards it.
        farm.StandOn(label, z: -2.8f);
        farm.Step();
        farm.Hands.Drag(new Vector2(0, 80), 0.4f);
        farm.Run(0.4f);
    }
}
