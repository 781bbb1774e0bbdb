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
}
