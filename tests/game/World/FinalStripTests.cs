namespace Tillhaven.Game.Tests;

public sealed class FinalStripTests
{
    [Theory]
    [InlineData(10, 0, 50, true)]
    [InlineData(10, 0, 150, false)]
    [InlineData(1, 8, 5, false)]
    [InlineData(1, 8, 1, true)]
    // Remote costs can lower a price below its wallet: 1.5k paid too much is not a price still out of reach.
    [InlineData(1000, 11_500, 5, false)]
    public void The_owl_at_the_foot_of_the_final_strip_weighs_what_is_left_to_pay_in_this_worlds_coins(
        int inflation, double paid, double balance, bool comes)
    {
        using var farm = TestIsland.Start(inflation);
        var step = farm.Parcel("step1");
        WorldController.Instance.Save.GetWalletForParcel(step.Index, create: true)?.Wallet = paid;
        farm.Game.SaveGame();
        farm.Relaunch();

        farm.Execute(FormattableString.Invariant($"SetCurrency {balance} 0"));
        farm.StandOn("lane", z: 1.5f);
        farm.Run(4);

        Assert.Equal(comes ? farm.Parcel("step1") : null, farm.Game.CurrentOwl?.Parcel);
    }

    // It landed straight behind the middle of the step, where the step's sign hid all of it but its eyes.
    [Fact]
    public void The_owl_at_the_foot_of_the_final_strip_stands_clear_of_the_sign_of_the_step()
    {
        using var farm = TestIsland.Start();
        farm.StandOn("lane", z: 1.5f);
        farm.Run(4);

        var owl = Assert.IsType<KaeporaGaebora>(farm.Game.CurrentOwl);
        var sign = farm.Parcel("step1").LockedSprite.GetAllInChildren<MeshRenderer>().Select(shown => shown.Bounds);
        var across = farm.Game.GameCamera.Node.DirectionToWorld(Vector3.UnitX) * 0.4f;
        Vector3[] body = [.. new[] { 0.3f, 0.9f }.SelectMany(height => new[] { -across, across },
            (height, side) => owl.Node.Position + Vector3.UnitY * height + side)];
        Assert.NotEmpty(sign);
        Assert.DoesNotContain(body, point => sign.Any(bounds => farm.IsBehind(bounds, point)));
    }

    // Coins paid in small steps come a hair under what the counter shows, which still buys the next step.
    [Fact]
    public void The_owl_stays_away_from_coins_that_pay_the_next_step_after_many_small_payments()
    {
        using var farm = TestIsland.Start(6);
        farm.Execute("SetCurrency 1005");
        foreach (int _ in Enumerable.Range(0, 189))
            farm.Game.SpendMoney(5);
        Assert.True(farm.Game.CurrencyAmount < farm.Parcel("step1").UnlockPriceWithInflation);

        farm.StandOn("lane", z: 1.5f);
        farm.Run(4);

        Assert.Equal(("60", null), (UIController.Instance.CoinText.Text, farm.Game.CurrentOwl?.Parcel));
    }

    // Five parcels are for sale before the last step, and one before the first: doubled, the last would want ten.
    [Fact]
    public void A_raised_land_requirement_never_puts_the_end_of_the_strip_out_of_reach()
    {
        const string Answer = """{"config_groups": [{"id": "general", "conf": {"PARCEL_COST_MULTIPLIER": 2.0}}]}""";
        using var server = new LoopbackServer(_ => Reply.Json(Answer));
        using var farm = new FarmFixture(fixture =>
        {
            fixture.Settings.LiveOpsHost = server.Address;
            fixture.FirstWorld = TestIsland.Text
                .Replace("step1 10", "step1 10   land 1 tunable")
                .Replace("step2 5k", "step2 5k   land 5 tunable");
        });
        foreach (string label in (string[])["early", "gap", "plot", "gated"])
            farm.Open(label);
        Assert.Equal(2, farm.Parcel("step1").LandUnlockPrice);

        farm.Open("step1");
        farm.Execute("SetCurrency 9 1");
        farm.StandOn("step1", z: 2.5f);
        farm.Run(8);

        Assert.False(farm.Parcel("step2").IsLocked);
    }
}
