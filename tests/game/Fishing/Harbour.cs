namespace Tillhaven.Game.Tests;

/// <summary>A small world with a bridge each way, and a fisherman who is still for sale.</summary>
public static class Harbour
{
    public const string Text = """
        [world]
        start home

        [economy]
        Corn       1  1
        Wheat      1  1
        Turnip     1  1
        SmallFish  10 5
        MediumFish 20 5
        RareFish   50 5

        [map]
            0     1      2
         2  north .      .
         1  along .      .
         0  home  across east
        -1  stall .      corn
        -2  .     .      shop

        [section]
        home   open
        across open bridge EW
        east   open
        along  open bridge NS
        north  10
        stall  10   fisherman
        corn   open field Corn
        shop   open merchant Corn Wheat Turnip
        """;

    public static FarmFixture Start() => new(farm => farm.FirstWorld = Text);

    public static FishingSpot Spot(this FarmFixture farm, string bridge) =>
        farm.Parcel(bridge).Node.GetInChildren<FishingSpot>() ?? throw new ArgumentException($"{bridge} has no spot.");

    public static int FishCarried(this FarmFixture farm) => Crops.Fish.Sum(fish => farm.Carried(fish.cropName));

    /// <summary>Waits on a bridge for its school, and takes the rod.</summary>
    public static MiniGameFishing StartFishing(this FarmFixture farm, string bridge = "across")
    {
        farm.Open("stall");
        farm.StandOn(bridge);
        Assert.True(farm.Hands.WaitUntil(() => Hands.CanTap("ToolButton"), 90), "No fishing was proposed.");
        farm.Hands.Tap("ToolButton");
        return Assert.IsType<MiniGameFishing>(farm.Game.CurrentMinigame);
    }

    /// <summary>Clicks at an easy pace until the fish is in hand, and says how many seconds that took.</summary>
    public static double LandFish(this FarmFixture farm, MiniGameFishing game)
    {
        double start = Time.Elapsed;
        Assert.True(farm.Hands.WaitUntil(() => game.HasBite, 10), "Nothing bit.");
        while (game.HasBite && Time.Elapsed < start + 60)
        {
            farm.Hands.Tap(Screen.Size / 2);
            farm.Run(0.3f);
        }

        Assert.True(farm.Hands.WaitUntil(() => !game.IsOngoing || Hands.CanTap("CloseMiniGame"), 5));
        return Time.Elapsed - start;
    }
}
