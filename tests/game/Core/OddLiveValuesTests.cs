/*
 * Feeds a farm extreme or negative live values and checks that ads and prices keep their sense.
 * Start writes a save with the wanted RVState and points the game at the server, whose reply
 * Answer builds around a fragment of JSON. One test follows the first interstitial through a
 * pause, a clock change and a relaunch; the other compares the text from Prices before and after
 * the odd value is served.
 */
namespace Tillhaven.Game.Tests;

/// <summary>Values that a live-ops server may send by mistake, served from a loopback server.</summary>
public sealed class OddLiveValuesTests
{
    private const string Placement = "RainIS";

    /// <summary>
    /// A huge positive multiplier puts the first interstitial out of reach, so it is not due; a
    /// huge negative one makes it due from the start.
    /// </summary>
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
        // Read before the clock goes back a day, so that the pair below shows that the change
        // alters nothing.
        bool wasDue = IsDue(farm);
        farm.Runtime.ChangeDate(-TimeSpan.FromDays(1));
        Assert.Equal((isDue, isDue), (wasDue, IsDue(farm)));
        farm.Relaunch();
        farm.Run(100);

        Assert.Empty(farm.Runtime.TakeUnhandled());
        Assert.Equal(isDue, IsDue(farm));
    }

    [Theory]
    [InlineData(""" "GAINS_MULTIPLIER": -2.0 """)]
    [InlineData(""" "GAINS_HARMONISATION": "-100;-100;-100;-100;-100;-100;-100" """)]
    [InlineData(""" "COSTS_HARMONISATION": "100;-50;100;100;100;100;100" """)]
    [InlineData(""" "HARD_PUSH_GOLD_RV_MULTIPLIER": -3.0 """)]
    [InlineData(""" "PARCEL_COST_MULTIPLIER": -1.0 """)]
    public void A_factor_below_zero_leaves_what_things_earn_and_cost_as_shipped(string values)
    {
        using var server = new LoopbackServer(_ => Reply.Json(Answer("")));
        var shipped = Prices(server);

        // Prices launches a new farm on each call, so the second one fetches this reply instead of
        // the empty conf.
        server.Answer = _ => Reply.Json(Answer(values));

        Assert.Equal(shipped, Prices(server));
    }

    private static bool IsDue(FarmFixture farm) =>
        farm.Ads.IsInterstitialCooldownElapsed(Placement, ignoreAvailability: true);

    /// <summary>
    /// With three dollar signs, three braces enclose a value and the spare ones are literal: an
    /// empty fragment ends in "conf": {}}]}. The hash is made from the fragment, so that other
    /// values come with another hash.
    /// </summary>
    private static string Answer(string values) =>
        $$$"""{"config_groups": [{"id": "general", "hash": "{{{values.GetHashCode()}}}", "conf": {{{{values}}}}}]}""";

    private static FarmFixture Start(LoopbackServer server, RVStates state) => new(farm =>
    {
        farm.Settings.LiveOpsHost = server.Address;
        var save = new GenericGameSave<FarmSave> { RVState = (int)state };
        // Called for the world that it adds to the save; the result is not needed.
        save.GameSave.GetWorldSave(0, autoExtend: true);
        JSONUtils.SaveJson(save, FarmFixture.SaveFile);
    });

    // What a sale, the parcels and a rare drop would pay or cost, in a farm that pushes videos hard.
    private static string Prices(LoopbackServer server)
    {
        using var farm = Start(server, RVStates.HardRVPush);
        var parcels = farm.World.Parcels.Select(parcel => $"{parcel.UnlockPrice}/{parcel.LandUnlockPrice}");
        return $"{GameController.GetCropPrice(FarmFixture.Crop("Corn"))} {string.Join(' ', parcels)}"
            + $" {farm.Game.BonusDropMultiplier}";
    }
}
