/*
 * Checks that a multiplier fetched from a live-ops server is kept on disk for later launches, and
 * that a broken copy falls back to the default. Each test launches a farm against a loopback
 * server, sees the served 2, closes the server and launches again. With no server left, the second
 * launch has just the files to go by.
 */
namespace Tillhaven.Game.Tests;

public sealed class LiveValuesTests
{
    // The smallest answer that docs/live-ops.md shows to an operator.
    private const string Answer = """{"config_groups": [{"id": "general", "conf": {"GAINS_MULTIPLIER": 2.0}}]}""";

    [Fact]
    public void A_value_from_the_server_changes_the_game_and_outlives_the_server()
    {
        using var server = new LoopbackServer(_ => Reply.Json(Answer));
        using var farm = new FarmFixture(fixture => fixture.Settings.LiveOpsHost = server.Address);
        Assert.Equal(2, GameController.GainsMultiplier);

        server.Dispose();
        farm.Relaunch();

        Assert.Equal(2, GameController.GainsMultiplier);
    }

    [Theory]
    [InlineData("remote-config-cache.json", """{"ConfigGroups": [{"Id": "gen""")]
    [InlineData("remote-config-cache.json", "")]
    [InlineData("segmentation-overrides.bin", "stray")]
    public void A_damaged_copy_of_the_values_gives_way_to_the_defaults_and_the_farm_opens(string file, string text)
    {
        using var server = new LoopbackServer(_ => Reply.Json(Answer));
        using var farm = new FarmFixture(fixture => fixture.Settings.LiveOpsHost = server.Address);
        Assert.Equal(2, GameController.GainsMultiplier);
        server.Dispose();
        // Spoilt between the two launches: cut-off JSON, an empty file, or text where a binary
        // file belongs. The multiplier must then drop from the served 2 to 1.
        File.WriteAllText(farm.PathOf(Path.Combine("Vorn", "LiveOps", file)), text);

        farm.Relaunch();
        farm.Run(1);

        Assert.Equal(1, GameController.GainsMultiplier);
        Assert.Empty(farm.Runtime.TakeUnhandled());
    }
}
