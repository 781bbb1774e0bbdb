/*
 * Checks the save records on their own, without starting a farm: their JSON form, the timers of
 * free trials and the end of the early game. Reload sends a save through JSON and back, and Watch
 * hooks its events to the list _ended, which has to be done again for each new object because JSON
 * carries no event handlers. xUnit makes a new instance for each test, so the clock and the list
 * start fresh every time.
 */
namespace Tillhaven.Game.Tests;

public sealed class FarmSaveTests : IDisposable
{
    private readonly TestRuntime _runtime = new();
    /// <summary>
    /// Shared by every save that a test watches, so an entry does not tell which save raised it.
    /// The order of the checks has to settle that.
    /// </summary>
    private readonly List<string> _ended = [];

    public void Dispose() => _runtime.Dispose();

    [Fact]
    public void Every_record_of_a_world_comes_back_as_it_was_written()
    {
        // Compared as text after the round trip, so the order of the keys and the form of the
        // numbers, such as 12.0, must be just what the writer produces.
        const string json = """
            {"Balance":{"m":1.5,"e":3},"Crops":[{"Name":"Corn","Amount":4}],
            "Trees":[{"Name":"Apple","LastCheckinTime":"2026-01-02T03:04:05","LastCheckinRatio":0.25}],
            "Animals":[{"Name":"Cow","LastCollectTime":"2026-01-02T03:04:05"}],
            "Fields":[{"Name":"East","State":2,"Done":[{"x":1,"z":-11}]}],
            "Barns":[{"ID":"Red","WorkersUpgradesIndexes":[3,0,-1],"Crops":[9,8,0],"SkinIDs":["A","B","C"],
            "BarnUpgrade":2,"UpgradeIsAd":[false,true,true]}],"UnlockedParcels":[{"x":3,"y":-4}],
            "ParcelWallets":[{"Wallet":{"m":12.0,"e":0},"x":1,"y":2}],"FishermanUnlock":true,
            "LastSavedTime":"2026-01-02T03:04:05","LastExitTime":"2026-01-02T03:04:05","LandBalance":1}
            """;

        // Reads 99 for LandBalance but expects 1 to be written, because the value is counted from
        // the one unlocked parcel and not taken from the file.
        var world = JSONUtils.FromJson<WorldSave>(json.Replace("\"LandBalance\":1", "\"LandBalance\":99"));

        Assert.NotNull(world);
        Assert.Equal(json.ReplaceLineEndings(""), JSONUtils.ToJson(world));
        Assert.Equal(12, world.GetWalletForParcel(new ParcelPosition(1, 2))?.Wallet);
    }

    [Fact]
    public void A_pet_timer_ends_once_and_silently_when_it_ran_out_while_the_game_was_closed()
    {
        var save = Watch(new FarmSave());
        save.AddAnimalTrial("Cat", 100);
        Assert.True(save.IsAnimalTrialActive("Cat"));
        // Made before the clock moves, so both objects still hold the trial of 100 seconds, and
        // the 200 below end it for both.
        var reloaded = Reload(save);

        _runtime.Clock.Advance(TimeSpan.FromSeconds(200));

        Assert.False(reloaded.IsAnimalTrialActive("Cat") || reloaded.HasPet("Cat"));
        // Checked before the first save is asked again, while an entry could only have come from
        // the reloaded one.
        Assert.Empty(_ended);
        // The second question is reached only if the first answers false, so passing means that
        // both were asked, and yet one end is announced.
        Assert.False(save.IsAnimalTrialActive("Cat") || save.IsAnimalTrialActive("Cat"));
        Assert.Equal(["Cat"], _ended);
    }

    [Fact]
    public void The_bike_timer_ends_once_even_across_a_relaunch_or_a_clock_set_back()
    {
        // The check-in lies an hour ahead of the clock, as after a clock set back. The 100 seconds
        // are not granted again: the trial counts as over.
        var save = Reload(new FarmSave { BikeTrialRemainingSeconds = 100, BikeTrialCheckin = Clock.Now.AddHours(1) });

        Assert.False(save.HasBike || save.HasBike);
        Assert.Equal(-1, save.BikeTrialRemainingSeconds);
        Assert.Equal(["Bike"], _ended);
    }

    /// <summary>
    /// All three limits must hold at once: under 2700 seconds, at most 25 parcels and at most 50
    /// gems. Each later row breaks just one of them.
    /// </summary>
    [Theory]
    [InlineData(2699, 25, 50, true)]
    [InlineData(2700, 25, 50, false)]
    [InlineData(2699, 26, 50, false)]
    [InlineData(2699, 25, 51, false)]
    public void The_early_game_ends_with_time_land_or_gems(float playTime, int parcels, int gems, bool isEarly)
    {
        var land = Enumerable.Range(0, parcels).Select(x => new ParcelPosition(x, 0));
        var world = new WorldSave { UnlockedParcels = [.. land] };
        var save = new FarmSave { PlayTime = playTime, HCBalance = gems, WorldSaves = [world] };

        Assert.Equal(isEarly, save.IsEarlyGame);
    }

    /// <summary>
    /// IsType also fails on null, so a save that could not be read stops the test here.
    /// </summary>
    private FarmSave Reload(FarmSave save) =>
        Watch(Assert.IsType<FarmSave>(JSONUtils.FromJson<FarmSave>(JSONUtils.ToJson(save))));

    private FarmSave Watch(FarmSave save)
    {
        save.AnimalTrialEnded += _ended.Add;
        save.BikeTrialEnded += () => _ended.Add("Bike");
        return save;
    }
}
