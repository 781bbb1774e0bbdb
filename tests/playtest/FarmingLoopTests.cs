/*
 * Plays a farm's first days through the playtest's script commands, and checks in the save and the
 * log that progress outlives the process. Each call of Play launches a new process on the same
 * data folder, so whatever a later call finds has come from disk. ReadWorld looks at that save
 * between launches.
 */
using System.Text.Json.Nodes;

namespace Tillhaven.Playtest.Tests;

public sealed class FarmingLoopTests : IDisposable
{
    /// <summary>
    /// One round over the field, walked in rows at y -11, -9 and -7. A round does one job, so
    /// sowing, watering and harvesting take three.
    /// </summary>
    private const string WorkFirstField = """
        WalkTo 3 -9
        Wait 0.5
        Tap ToolButton
        WalkTo 1.3 -11
        WalkTo 4.8 -11
        WalkTo 4.8 -9
        WalkTo 1.3 -9
        WalkTo 1.3 -7
        WalkTo 4.8 -7
        Wait 3
        """;

    /// <summary>
    /// The same rows, but out to x 10.8 instead of 4.8, which takes in the bought field too.
    /// </summary>
    private const string WorkBothFields = """
        WalkTo 3 -9
        Wait 0.5
        Tap ToolButton
        WalkTo 1.3 -11
        WalkTo 10.8 -11
        WalkTo 10.8 -9
        WalkTo 1.3 -9
        WalkTo 1.3 -7
        WalkTo 10.8 -7
        Wait 3
        """;

    private const string SellAndBuyTheNextField = """
        WalkTo -3 -16
        Wait 4
        WalkTo 5.3 -9
        Drag 80 0 0.3
        Wait 6
        """;

    private readonly GameInstall _install = new();

    public void Dispose() => _install.Dispose();

    [Fact]
    public void A_new_farmer_sows_waters_harvests_sells_buys_land_and_finds_it_all_again()
    {
        string[] firstHarvest = [WorkFirstField, WorkFirstField, WorkFirstField];
        // Four rounds sow, water, harvest and sow again, so the farm is left with seed in the
        // ground.
        string[] secondHarvestAndSowing = [WorkBothFields, WorkBothFields, WorkBothFields, WorkBothFields];
        string evening = Play([.. firstHarvest, SellAndBuyTheNextField, .. secondHarvestAndSowing, "Texts"]);
        var left = ReadWorld();
        // Exactly one parcel was bought; a second one or none fails here, before the comparisons
        // that build on it.
        Assert.Equal("""[{"x":1,"y":-2}]""", left["UnlockedParcels"]?.ToJsonString());

        string morning = Play("Wait 1", "Texts");

        Assert.Equal(Counters(evening), Counters(morning));
        foreach (string key in new[] { "Balance", "Crops", "Fields", "UnlockedParcels", "ParcelWallets" })
            Assert.Equal(left[key]?.ToJsonString(), ReadWorld()[key]?.ToJsonString());

        // The fields are still sown, so watering and reaping alone bring in as much corn again.
        Play(WorkBothFields, WorkBothFields);
        // The floor matters because the doubling below would also hold for no corn at all.
        Assert.InRange(Corn(left), 50, int.MaxValue);
        Assert.Equal(Corn(left) * 2, Corn(ReadWorld()));
    }

    private static string[] Counters(string log) => [.. log.Split('\n').Where(line => line.Contains("Amount: "))];

    /// <summary>
    /// Reads the first crop in the save, and counts a missing one as zero.
    /// </summary>
    private static int Corn(JsonNode world) => world["Crops"]?[0]?["Amount"]?.GetValue<int>() ?? 0;

    private string Play(params string[] steps) => _install.Play(string.Join('\n', steps));

    private JsonNode ReadWorld() =>
        JsonNode.Parse(File.ReadAllText(_install.SavePath))?["GameSave"]?["WorldSaves"]?[0]
        ?? throw new InvalidOperationException("The save has no world.");
}
