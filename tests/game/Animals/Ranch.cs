/*
 * Builds the farm that the animal, pet and trial tests share, and adds helpers to its fixture.
 * Start hands the map text over as the first world, and the labels in that text are what tests
 * pass to Parcel, StandOn and Animal. Chase moves the farmer by dragging, as a player would, where
 * StandOn puts him in place directly.
 */
namespace Tillhaven.Game.Tests;

/// <summary>A small open world with one of each animal, and both trial spots.</summary>
public static class Ranch
{
    /// <summary>
    /// Tests lean on these values: corn at 20 makes five of them sell for 100. Every label on the
    /// map has its own line under the sections, and only plot has a price instead of being open.
    /// </summary>
    private const string Text = """
        [world]
        start home

        [economy]
        Corn  20  1
        Apple 5   3  60
        Egg   10  5  45
        Milk  30  5  90
        Wool  40  5  120
        Honey 50  5  120

        [map]
            0     1     2     3
         2  cow   shop  hive  .
         1  sheep home  lawn  plot
         0  hen   corn  yard  .
        -1  tree  pets  bike  .

        [section]
        home  open
        lawn  open
        yard  open Bush 0 0
        shop  open merchant Corn Apple Egg Milk Wool Honey
        corn  open field Corn
        hen   open animal Hen
        cow   open animal Cow
        sheep open animal Sheep
        hive  open animal Hive
        tree  open tree Apple
        pets  open pets
        bike  open bike
        plot  1k
        """;

    public static FarmFixture Start() => new(farm => farm.FirstWorld = Text);

    public static AnimalController Animal(this FarmFixture farm, string label) =>
        farm.Parcel(label).Animal ?? throw new ArgumentException($"{label} has no animal.");

    /// <summary>
    /// A crop that is not in the inventory counts as 0.
    /// </summary>
    public static int Carried(this FarmFixture farm, string crop) =>
        farm.Game.Inventory.GetValueOrDefault(FarmFixture.Crop(crop));

    /// <summary>Steers the farmer at something by dragging, until that has the effect wanted.</summary>
    public static void Chase(this FarmFixture farm, Node quarry, Func<bool> until)
    {
        var centre = new Vector2(Screen.Width, Screen.Height) / 2;
        farm.Hands.Press(centre);
        // Gives up after ten seconds' worth of frames, so a condition that is never met fails the
        // test instead of hanging it.
        for (int frame = 0; frame < Hands.FramesIn(10) && !until(); frame++)
        {
            var way = (quarry.Position - farm.Player.Node.Position).Normalized();
            // The direction is worked out anew on each pass, so a moving quarry is followed. World
            // X and Z become screen X and Y, 80 from the centre.
            farm.Hands.MoveTo(centre + new Vector2(way.X, way.Z) * 80);
        }

        farm.Hands.Release();
        // Asks again after the release, so the condition has to hold still once the finger is
        // lifted.
        Assert.True(until(), $"Chasing {quarry} came to nothing.");
    }
}
