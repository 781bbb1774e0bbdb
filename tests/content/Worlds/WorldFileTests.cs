/*
 * Checks how a world's text file becomes a plan and then a scene. The short world in Sound holds
 * no mistake, so one test builds it and compares parcels, prices and sections, while others spoil
 * it by replacing a piece of text and expect WorldFile.Read to throw. A shipped world takes the
 * same way, and in one test goes on to WholeWorldRules.Check, which asks for what a playable world
 * needs beyond a well-formed file. The last test loads the installed worlds as resources and looks
 * over the colliders and names of the built nodes.
 */
namespace Tillhaven.Content.Tests;

public sealed class WorldFileTests : IDisposable
{
    /// <summary>
    /// The reports below count lines from [world] as 1, so the map's bottom row is 12, east is 14
    /// and wheat is 20. A line added or taken out shifts them, and a change of words or spacing can
    /// leave a replacement with nothing to find.
    /// </summary>
    private const string Sound = """
        [world]
        start home
        [economy]
        Corn 1 1
        Wheat 3 2
        Turnip 7 4
        [map]
             -1    0     1
         2   .     step2 .
         1   .     step1 .
         0   shop  home  east
        -1   corn  wheat .
        [section]
        east  1.5k  field Turnip, land 1 tunable, after wheat
        [section]
        home  open  path NW
                    Fence 1 2.5 90   # a comment
        shop  open  merchant Corn Wheat Turnip
        corn  open  field Corn
        wheat 90    field Wheat
        [final]
        step1 2m    land 2
        step2 3m
        """;

    private readonly TestRuntime _runtime = new();

    /// <summary>
    /// Static, as MemberData reads it before there is an instance of the class.
    /// </summary>
    public static TheoryData<string> ShippedWorlds => [.. WorldContent.Names];

    public void Dispose() => _runtime.Dispose();

    /// <summary>
    /// The steps are judged in turn: east waits for wheat, so it cannot come first, and wheat
    /// cannot be bought a second time. The order wheat, east passes that check and fails at the
    /// next one, as no parcel in Sound has a tree.
    /// </summary>
    [Theory]
    [InlineData("east wheat", "east is not for sale at its turn")]
    [InlineData("wheat wheat", "wheat is not for sale at its turn")]
    [InlineData("wheat east", "the tutorial needs a tree")]
    public void Refuses_a_tutorial_that_would_strand_the_player(string steps, string mistake)
    {
        string text = Sound.Replace("start home", $"start home\ntutorial {steps}");

        Assert.Contains(mistake, Assert.Throws<InvalidDataException>(() => WorldFile.Read("Test.world", text)).Message);
    }

    [Fact]
    public void Builds_what_the_file_describes()
    {
        var world = WorldSite.Build(WorldFile.Read("Test.world", Sound));
        // A cell is 6 units wide with its parcel in the middle: east, at column 1 and row 0,
        // stands at x = 1 * 6 + 3 = 9 and z = 0 * 6 + 3 = 3. By the same sum the two steps in rows
        // 1 and 2 have z = 9 and 15.
        var east = world.Parcels.Single(parcel => parcel.Node.Position == new Vector3(9, 0, 3));
        var home = east.Neighbors[(int)Parcel.Neighbor.LEFT];

        Assert.Equal(world.PlayerStartPos, home?.Node.Position);
        Assert.Equal((1500, 1, true), (east.UnlockPrice.ToLossyLong(), east.LandUnlockPrice, east.IsLocked));
        // Wheat lies at column 0, row -1, and the node of its field is named after that cell.
        Assert.Equal("Field_0_-1", Assert.Single(east.ParcelDependencies).Field?.Node.Name);
        // Sections run from left to right, while the gameplay order is that of the file, where
        // east's section comes first although its left edge is at 6 and that of home's section at
        // -6.
        Assert.Equal([-6, 6], world.Sections.Select(section => section.LeftMostX));
        Assert.Equal([6, -6], world.SectionsInGameplayOrder.Select(section => section.LeftMostX));
        Assert.Equal([9, 15], world.SectionFinal.LockedParcels.Select(parcel => parcel.Node.Position.Z));
    }

    /// <summary>
    /// With barn2 open as well, being open does not tell which barn is meant, so the tutorial has
    /// to go by its mark. The expected barn is known by its cell, column 0 and row 0.
    /// </summary>
    [Fact]
    public void The_tutorial_leads_to_the_barn_it_marks_when_another_is_open()
    {
        string text = WorldContent.ShippedText("Meadow").Replace("barn2   3.6k", "barn2   open");

        var tutorial = WorldSite.Build(WorldFile.Read("Test.world", text)).Node.Require<TutoPlug>();

        Assert.Equal("Barn_0_0", tutorial.TutoBarn.Node.Name);
        Assert.Equal(Crops.Find("Corn"), tutorial.CornData);
    }

    [Theory]
    [InlineData("field Wheat", "feild Wheat", "20: \"feild\" is not something that a parcel can have")]
    [InlineData("field Wheat", "field Rice", "20: \"Rice\" is not a field crop")]
    [InlineData("wheat 90 ", "wheat -90", "20: \"-90\" is not a price")]
    [InlineData("Fence 1 2.5 90", "Fence 1", "17: a z near the parcel is missing")]
    [InlineData("Fence 1 2.5 90", "Fence 0 2", "17: the Fence stands on the path")]
    [InlineData("Fence 1 2.5 90", "Fence 5 5", "17: the Fence belongs on land")]
    [InlineData("Fence 1 2.5 90", "Rowboat 5 0", "17: the Rowboat belongs in the sea")]
    [InlineData("path NW", "path N W", "16: \"W\" is one word too many")]
    [InlineData("path NW", "barn Corn 1 Corn 2 Wheat 3", "16: a barn has 3 workers, each with a crop of their own")]
    [InlineData("path NW", "barn Corn 1 Wheat 2 Turnip 3", "16: the Turnip worker needs fields in this section")]
    [InlineData("Wheat 3 2", "Corn 3 2", "5: Corn has a row already")]
    [InlineData("Wheat 3 2", "Wheat 3 2,5", "5: \"2,5\" is not a rise in price")]
    [InlineData("Turnip 7 4", "", "14: Turnip has no row in [economy]")]
    [InlineData("corn  wheat .", "corn  wheat", "12: column 1 is missing")]
    [InlineData("corn  wheat .", "corn  wheat home", "12: home is on the map twice")]
    [InlineData("corn  wheat .", "corn  wheat spare", "12: spare is on the map but in no section")]
    [InlineData("-1   corn", " 0   corn", "12: corn is on the same cell as another parcel")]
    [InlineData("step2 3m", "step3 3m", "23: step3 is not on the map")]
    [InlineData("step2 3m", "step1 3m", "23: step1 is described on line 22 already")]
    [InlineData(".     step2 .", "step2 .     .", "23: step2 must lie just north of step1")]
    [InlineData("corn  wheat .", "corn  .     wheat", "14: east is within the columns of section 1")]
    [InlineData("start home", "start wheat", "2: the start must be an open parcel")]
    [InlineData("shop  open", "shop  10", "2: nothing can be earned")]
    [InlineData("land 2", "land 3", "22: step1 can never be bought")]
    [InlineData("field Wheat", "field Wheat, after east", "20: wheat can never be bought")]
    [InlineData("after wheat", "after barley", "14: there is no parcel barley")]
    [InlineData("field Wheat", "field Wheat, field Corn", "20: wheat is taken already")]
    [InlineData("Corn Wheat Turnip", "Corn Wheat", "14: no merchant buys Turnip")]
    [InlineData("path NW", "field Turnip", "16: the field would merge with east")]
    [InlineData("[section]\nhome", "[section]\n  Fence 1 2.5 90\nhome", "16: an indented line needs a parcel's line")]
    public void Reports_a_mistake_with_its_line(string right, string wrong, string report)
    {
        // If the text to replace is not found, Sound stays whole and the Assert.Throws below
        // fails, so an outdated row cannot pass unnoticed. The row with a line break in it needs
        // LF line ends in this source file, as a raw string takes its line breaks from there.
        string text = Sound.Replace(right, wrong);

        var failure = Assert.Throws<InvalidDataException>(() => WorldFile.Read("Test.world", text));

        Assert.Contains($"Test.world:{report}", failure.Message);
    }

    [Theory]
    [InlineData("seaplane, ", "", "the world has no seaplane")]
    [InlineData("character Cowboy", "character BarnMan", "the world has no Cowboy")]
    [InlineData(" bike, ", " ", "the world has no bike")]
    [InlineData(" dock", " sand", "this section has no dock")]
    [InlineData("merchant Eggplant Tomato", "merchant Corn Tomato", "this section has no merchant for its Eggplant")]
    [InlineData("start      home", "start      cabin", "the owl needs a parcel just north of the start")]
    public void A_playable_world_that_lacks_something_is_not_whole(string right, string wrong, string report)
    {
        // Read stands outside the Assert.Throws because the changed text must still be well
        // formed: the refusal has to come from the Check.
        var plan = WorldFile.Read("Test.world", WorldContent.ShippedText("Highland").Replace(right, wrong));

        var failure = Assert.Throws<InvalidDataException>(
            () => WholeWorldRules.Check("Test.world", plan, isReachedByAir: true));

        Assert.Contains(report, failure.Message);
    }

    [Theory]
    [MemberData(nameof(ShippedWorlds))]
    public void A_shipped_world_has_one_touch_collider_and_one_save_name_for_each_thing(string name)
    {
        // These two layers pick the colliders that count, and inactive nodes are searched too, so
        // one that is switched off in the fresh world is not missed.
        LayerMask touchable = Layers.Interaction | Layers.LockedParcel;
        WorldContent.Install();
        var world = Resources.Load<Template<World>>(WorldDescription.PathOf(name))?.Build();
        Assert.NotNull(world);

        // A second collider would have the player pay or sell twice in each frame.
        var touched = world.Node.GetAllInChildren<Collider>(includeInactive: true)
            .Where(collider => touchable.Contains(collider.Node.Layer))
            .Select(collider => collider.Node.GetInParents<IDetectable>())
            .ToList();
        // Two colliders under one parcel find the same IDetectable, and the repeated entry fails
        // here. The Contains below is the other half: a parcel, merchant or barn with no collider
        // would be absent from the list.
        Assert.Distinct(touched);
        var barns = world.Parcels.Select(parcel => parcel.Barn).OfType<Barn>();
        Assert.All(
            world.Parcels.Concat<IDetectable>(world.Merchants).Concat(barns),
            target => Assert.Contains(target, touched));

        // The names must differ across all four kinds together, so they go into one list. A parcel
        // gives null for what it does not have, and OfType drops those.
        Assert.Distinct(world.Parcels
            .SelectMany(parcel => new Component?[] { parcel.Field, parcel.Tree, parcel.Animal, parcel.Barn })
            .OfType<Component>()
            .Select(saved => saved.Node.Name));
    }
}
