/*
 * Holds the world, written as text, that the language tests load as their first world and that
 * ScreenTour walks through by the names of its places.
 */
namespace Tillhaven.Game.Tests;

/// <summary>A small world with one of everything that has something to say.</summary>
public static class TourIsland
{
    /// <summary>
    /// Each name on the map needs a line of the same name under section, and ScreenTour finds
    /// places by these names, so a rename has to be made in all three. Parcels marked open can be
    /// used from the start, while those with a price are still for sale; the tour opens gap itself.
    /// </summary>
    public const string Text = """
        [world]
        start yard

        [economy]
        Corn       2  1
        Wheat      3  2
        Turnip     7  4
        Apple      5  3  60
        Milk       30 5  90
        Wool       40 5  120
        SmallFish  10 5
        MediumFish 20 5
        RareFish   50 5

        [map]
            -2    -1      0       1      2      3
         2  .     barnman treeman cowboy .      .
         1  cow   plot    barn    dealer .      .
         0  sheep shop    yard    wheat  bridge east
        -1  tree  lane    corn    gap    .      stall
        -2  .     pets    bike    turnip .      .

        [section]
        yard    open
        barn    open barn Corn 100 Wheat 200 Turnip 400
        shop    open merchant Corn Wheat Turnip Apple Milk Wool
        lane    open
        corn    open field Corn
        wheat   open field Wheat
        turnip  open field Turnip
        tree    open tree Apple
        cow     open animal Cow
        sheep   open animal Sheep
        pets    open pets
        bike    open bike
        barnman open character BarnMan
        treeman open character TreeMan
        cowboy  open character Cowboy
        dealer  open character SuperMerchant
        bridge  open bridge EW
        east    open
        stall   10 fisherman
        gap     125k
        plot    1k land 2
        """;
}
