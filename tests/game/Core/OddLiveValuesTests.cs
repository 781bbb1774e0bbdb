namespace Tillhaven.Game.Tests;

/// <summary>Values that a live-ops server may send by mistake, served from a loopback server.</summary>
public sealed class OddLiveValuesTests
{
    private const string Placement = "RainIS";

    [Theory]
    [InlineData(RVStates.HardRVPush, """ "FIRST_IV_MULTIPLIER": 1e300 """, false)]
    [InlineData(RVStates.ALotMoreIV, """ "SECOND_IV_MULTIPLIER": 1e30 """, false)]
    [InlineData(RVStates.ALotMoreIV, """ "SECOND_IV_MULTIPLIER": -1e30 """, true)]
    public void A_first_interstitial_beyond_the_calendar_faults_nothing_at_launch_resume_or_clock_change(
        RVStates state, string values, bool isDue)
    {
        using var server = new LoopbackServer(_ => Reply.Json(Answer(values)));
        using var farm = Start(server, state);

        farm.Runtime.Away(TimeSpan.FromMinutes(11));
        bool wasDue = IsDue(farm);
        farm.Runtime.ChangeDate(-TimeSpan.FromDays(1));
        Assert.Equal((isDue, isDue), (wasDue, IsDue(farm)));
        farm.Relaunch();
        farm.Run(100);

        Assert.Empty(farm.Runtime.TakeUnhandled());
        Assert.Equal(isDue, IsDue(farm));
    }

    private static bool IsDue(FarmFixture farm) =>
        farm.Ads.IsInterstitialCooldownElapsed(Placement, ignoreAvailability: true);

    private static string Answer(string values) =>
        $$$"""{"config_groups": [{"id": "general", "hash": "{{{values.GetHashCode()}}}", "conf": {{{{values}}}}}]}""";

    private static FarmFixture Start(LoopbackServer server, RVStates state) => new(farm =>
    {
        farm.Settings.LiveOpsHost = server.Address;
        var save = new GenericGameSave<FarmSave> { RVState = (int)state };
        save.GameSave.GetWorldSave(0, autoExtend: true);
        JSONUtils.SaveJson(save, FarmFixture.SaveFile);
    });
}
