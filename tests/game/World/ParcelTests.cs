namespace Tillhaven.Game.Tests;

public sealed class ParcelTests : IDisposable
{
    private const float Edge = 2.5f;

    private readonly FarmFixture _farm = TestIsland.Start();

    private WorldSave Save => WorldController.Instance.Save;

    public void Dispose() => _farm.Dispose();

    [Theory]
    [InlineData(1000, 1e6, 4, 14)]
    [InlineData(10_000, 100, 1, 3.5)]
    public void Payment_speeds_up_after_two_seconds_and_starts_over_after_a_gap(
        double price, double balance, double first, double raised)
    {
        var pace = new PaymentPace();
        double Pay(int frame) => pace.Next(frame, Time.UnscaledDelta, price, balance).ToLossyDouble();

        double[] steps = [.. Enumerable.Range(1, 130).Select(Pay)];

        Assert.Equal((first, first, raised), (steps[0], steps[115], steps[125]));
        Assert.Equal(first, Pay(132));
    }

    [Fact]
    public void A_part_payment_is_kept_and_the_rest_buys_the_parcel_to_the_coin()
    {
        _farm.Execute("SetCurrency 400 0");
        _farm.StandOn("home", x: -Edge);
        _farm.Run(8);
        _farm.Relaunch();
        _farm.Step(2);

        var plot = _farm.Parcel("plot");
        Assert.Equal((true, "600"), (plot.IsLocked, plot.AmountToUnlockText.Text));
        Assert.Equal(0, _farm.Game.CurrencyAmount);

        _farm.Execute("SetCurrency 650 0");
        _farm.StandOn("home", x: -Edge);
        _farm.Run(8);

        Assert.False(plot.IsLocked);
        Assert.Equal(50, _farm.Game.CurrencyAmount.ToLossyDouble(), precision: 6);
        Assert.Equal([plot.Index], _farm.ReadSaveFile().WorldSaves[0].UnlockedParcels);
        Assert.Empty(_farm.ReadSaveFile().WorldSaves[0].ParcelWallets);
        Assert.Equal(new FarmSave().HCBalance + _farm.Game.UnlockHCGainAmount, _farm.ReadSaveFile().HCBalance);
    }

    // Paid in a thousand small steps, the coins must still add up to the price: once, they fell short by a hair.
    [Theory]
    [InlineData(new[] { 5000 }, false)]
    [InlineData(new[] { 4999, 1 }, false)]
    [InlineData(new[] { 2000, 2999, 1 }, false)]
    [InlineData(new[] { 2000, 2999 }, true)]
    public void The_price_to_the_coin_buys_the_parcel_and_a_coin_less_does_not(int[] payments, bool staysLocked)
    {
        _farm.Open("step1");
        foreach (int coins in payments)
        {
            _farm.Execute($"SetCurrency {coins} 0");
            _farm.StandOn("step1", z: Edge);
            _farm.Run(8);
            _farm.StandOn("step1");
            _farm.Step(2);
        }

        Assert.Equal(staysLocked, _farm.Parcel("step2").IsLocked);
    }

    // A sale with the cat brings quarters of a coin. A wallet half a coin short of its price or less read "0" left
    // over the parcel that stayed locked.
    [Theory]
    [InlineData(0.25)]
    [InlineData(0.5)]
    [InlineData(0.75)]
    public void A_parcel_a_fraction_of_a_coin_short_says_that_a_coin_is_left(double fraction)
    {
        _farm.Execute("SetCurrency 999 0");
        _farm.Game.AddMoney(fraction);
        _farm.StandOn("home", x: -Edge);
        _farm.Run(8);

        var plot = _farm.Parcel("plot");
        Assert.Equal((true, "1"), (plot.IsLocked, plot.AmountToUnlockText.Text));
        _farm.Game.AddMoney(1);
        _farm.Run(2);
        Assert.False(plot.IsLocked);
    }

    // Remote costs scaled a parcel of 1000 by a factor in single precision: at 110% it cost 1100.0000238 coins, and
    // 1100 coins paid left it locked, a coin still owed.
    [Theory]
    [InlineData(110, "1.1k", 1100)]
    [InlineData(55, "550", 550)]
    [InlineData(85, "850", 850)]
    public void A_parcel_whose_price_remote_costs_scale_is_bought_with_the_coins_its_sign_asks(
        int percent, string shown, int coins)
    {
        _farm.Game.SetEconomyGainModifierValues(null, string.Join(";", Enumerable.Repeat(percent, 7)));
        _farm.Execute("ChangeWorld 0");
        _farm.Step(2);
        var plot = _farm.Parcel("plot");
        Assert.Equal(shown, plot.AmountToUnlockText.Text);

        _farm.Execute($"SetCurrency {coins} 0");
        _farm.StandOn("home", x: -Edge);
        _farm.Run(8);
        Assert.Equal((false, 0.0), (plot.IsLocked, _farm.Game.CurrencyAmount.ToLossyDouble()));
    }

    // Remote costs can lower a price below what its wallet already holds: the sign read "-100" left until a touch.
    [Fact]
    public void A_parcel_whose_price_falls_below_its_wallet_says_that_nothing_is_left()
    {
        _farm.Execute("SetCurrency 400 0");
        _farm.StandOn("home", x: -Edge);
        _farm.Run(8);
        _farm.StandOn("home");
        _farm.Game.SetEconomyGainModifierValues(null, "30;30;30;30;30;30;30");
        _farm.Execute("ChangeWorld 0");
        _farm.Step(2);

        var plot = _farm.Parcel("plot");
        Assert.Equal((true, "0"), (plot.IsLocked, plot.AmountToUnlockText.Text));
        _farm.StandOn("home", x: -Edge);
        _farm.Run(2);
        Assert.False(plot.IsLocked);
    }

    [Fact]
    public void Quitting_while_a_parcel_opens_loses_neither_the_coins_nor_the_parcel()
    {
        _farm.Execute("SetCurrency 1 1");
        _farm.StandOn("home", x: -Edge);
        _farm.Runtime.RunUntil(() => _farm.Parcel("plot").IsInUnlockAnim);
        _farm.Run(0.3f);
        _farm.Relaunch();

        _farm.StandOn("home", x: -Edge);
        _farm.Run(1);

        Assert.True(Save.IsParcelUnlocked(_farm.Parcel("plot").Index));
    }

    // The console opened each parcel with two writes of its own, a few hundred in one frame on a real world, and
    // the one save that it made after them held none of the parcels, whose openings were still under way.
    [Fact]
    public void Every_parcel_opened_by_the_console_is_saved_in_one_write_that_a_kill_straight_after_keeps()
    {
        using (var writes = new FileReplacements(_farm.Runtime.DataFolder, FarmFixture.SaveFile))
        {
            _farm.Execute("UnlockAll");
            Assert.Equal(1, writes.Count());
            _farm.Run(2);
            Assert.Equal(1, writes.Count());
        }

        _farm.Relaunch(crash: true);

        Assert.DoesNotContain(_farm.World.Parcels, parcel => parcel.IsLocked);
    }

    [Fact]
    public void A_parcel_that_needs_more_land_takes_no_coins_until_it_has_been_bought()
    {
        var gated = _farm.Parcel("gated");
        _farm.StandOn("lane", x: Edge);
        _farm.Run(1);
        Assert.Equal(("0/1", 7), (gated.AmountToUnlockText.Text, _farm.Game.CurrencyAmount));

        _farm.Open("plot");
        _farm.Run(1);
        Assert.Equal(("3", 0), (gated.AmountToUnlockText.Text, _farm.Game.CurrencyAmount));
    }

    [Fact]
    public void Only_parcels_beside_open_land_are_for_sale_or_run_at_all()
    {
        var step = _farm.Parcel("step2");
        _farm.Step(2);
        Assert.False(step.LockedSprite.IsActive || step.IsRunning);

        _farm.Open("step1");

        Assert.True(step.LockedSprite.IsActive);
        Assert.False(_farm.Parcel("step1").LockedSprite.IsActive || _farm.Parcel("step1").IsRunning);
    }

    [Theory]
    [InlineData(-1.5f, false)]
    [InlineData(1.5f, true)]
    public void The_owl_also_comes_to_a_player_at_the_foot_of_the_final_strip(float z, bool comes)
    {
        _farm.StandOn("lane", z: z);
        _farm.Run(4);
        Assert.Equal(comes ? _farm.Parcel("step1") : null, _farm.Game.CurrentOwl?.Parcel);
    }

    [Fact]
    public void On_the_final_strip_the_owl_comes_once_to_a_player_who_cannot_go_on()
    {
        _farm.Open("step1");
        _farm.StandOn("step1");
        _farm.Run(4);
        Assert.Equal(_farm.Parcel("step2"), _farm.Game.CurrentOwl?.Parcel);
        Assert.Equal(_farm.Game.CurrentOwl?.Node, UIController.Instance.Bubble.Target);

        _farm.Game.RevokeKaeporaGaebora(instant: false);
        _farm.Run(15);
        Assert.Null(Scenes.Find<KaeporaGaebora>());
    }

    // The farmer stays by the owl through the rain, and its bubble, which nothing hid, floated over the shower's
    // close-up and its popup until the popup was closed.
    [Fact]
    public void The_owl_s_hint_gives_way_to_the_rain_and_comes_back_after_it()
    {
        _farm.Open("step1");
        _farm.StandOn("step1");
        _farm.Run(4);
        var speech = UIController.Instance.Bubble.Node;
        Assert.True(speech.IsActive);

        _farm.Execute("StartRain");
        _farm.Run(0.6f);
        Assert.False(speech.IsActive);

        _farm.Game.StopRain();
        UIController.Instance.PopupRain.Close();
        _farm.Run(2.5f);
        Assert.Equal(_farm.Game.CurrentOwl?.Node, UIController.Instance.Bubble.Target);
        Assert.True(speech.IsActive);
    }
}
