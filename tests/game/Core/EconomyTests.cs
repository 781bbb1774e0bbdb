/*
 * Follows money, gems and produce through sales, throws, relaunches and changes of world, and
 * checks that nothing is lost or counted twice. The usual pattern is to add up the wealth first,
 * act, leave the world while things are still in the air, wait for all to land and add up again.
 * Landed coins show in CurrencyAmount, while the save's record also counts those still flying, and
 * several tests rest on that difference. The rest covers batch sizes, prices, remote price factors
 * and the choice of the cheapest parcel.
 */
using VornGames.Dravik;

namespace Tillhaven.Game.Tests;

public sealed class EconomyTests
{
    private static CropData Corn => FarmFixture.Crop("Corn");

    /// <summary>Starts with this many corn in store in the first world.</summary>
    private static FarmFixture WithCorn(int amount) =>
        FarmFixture.FromSave(save => save.WorldSaves[0].SetCropAmount("Corn", amount));

    /// <summary>
    /// Belongs to the world loaded at the time of the call, and throws if no merchant there buys
    /// corn.
    /// </summary>
    private static Merchand CornBuyer(FarmFixture farm) =>
        farm.World.Merchants.First(merchant => merchant.Crops.Contains(Corn));

    [Theory]
    [InlineData(100, 30, 30)]
    [InlineData(100, 300, 100)]
    [InlineData(0, 30, 0)]
    public void A_payment_never_takes_more_than_there_is(int balance, double asked, double taken)
    {
        using var farm = FarmFixture.FromSave(save => save.WorldSaves[0].Balance = balance);

        // The result is what was really taken: asked for 300 with 100 in hand, it returns 100 and
        // leaves 0.
        Assert.Equal(taken, farm.Game.SpendMoney(asked));
        Assert.Equal(balance - taken, farm.Save.RequireCurrentWorld().Balance);
    }

    [Fact]
    public void Gems_reach_the_file_at_once_and_are_never_overdrawn()
    {
        using var farm = new FarmFixture();
        // Five gems worth 3 each add 15 to the 30 of a new game, which makes 45. That is why 46 is
        // refused, and 44 leaves 1.
        farm.Game.SpawnHCDrop(5, farm.Player.Node.Position, dropValue: 3);
        farm.Run(4);

        Assert.False(farm.Game.TryToRemoveHC(46));
        Assert.True(farm.Game.TryToRemoveHC(44));
        // Read straight from the file with no save asked for in between, so the removal itself
        // must have written it.
        Assert.Equal(1, farm.ReadSaveFile().HCBalance);
        Assert.True(farm.Game.TryToRemoveHC(1));
        Assert.Equal(0, farm.ReadSaveFile().HCBalance);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Gems_in_the_air_are_kept_once_whether_the_game_quits_or_is_killed(bool crash)
    {
        using var farm = FarmFixture.FromSave(save => save.HCBalance = 2);
        farm.Game.SpawnHCDrop(5, farm.Player.Node.Position, dropValue: 3);
        farm.Step();

        // The gems are still flying and the balance does not show them yet, but the relaunch must
        // bring them in: 2 + 5 x 3 = 17.
        Assert.Equal(2, farm.Save.HCBalance);
        farm.Relaunch(crash: crash);
        Assert.Equal(17, farm.Save.HCBalance);

        farm.Game.SpawnHCDrop(1, farm.Player.Node.Position);
        // Saves while the one gem is in the air, then lets it land and crashes. If both the save
        // and the landing counted it, the result would be 19 and not 17 + 1 = 18.
        farm.Game.SaveGame();
        farm.Run(4);
        farm.Relaunch(crash: true);
        Assert.Equal(18, farm.Save.HCBalance);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void A_throw_of_no_gems_neither_gives_nor_takes_any_even_at_a_relaunch(int amount)
    {
        using var farm = FarmFixture.FromSave(save => save.HCBalance = 2);
        // Some machines write a direction mark or another minus sign before a negative number; the console wants "-".
        farm.Execute(FormattableString.Invariant($"TestSpawnDiamond {amount}"));
        // Gems in the air are added to the balance at a relaunch, so this is where a throw of -3
        // could still turn 2 into -1.
        farm.Relaunch();

        Assert.Equal(2, farm.ReadSaveFile().HCBalance);
    }

    /// <summary>
    /// Stocks of 500 and 1599 both sell 100 at a time, while 3000 sells 200. Speed counts for less
    /// than its full factor: four times the speed only doubles the batch of 3000.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(10, 1, 3)]
    [InlineData(500, 1, 100)]
    [InlineData(1599, 1, 100)]
    [InlineData(3000, 1, 200)]
    [InlineData(3000, 4, 400)]
    public void Batches_grow_with_the_stock(int stock, float speed, int size) =>
        Assert.Equal(size, SaleBatch.Size(stock, speed));

    [Theory]
    [InlineData("Dog", 1)]
    [InlineData("Cat", 1.25)]
    public void A_sale_pays_for_every_item_and_empties_the_save(string pet, double factor)
    {
        using var farm = FarmFixture.FromSave(save =>
        {
            save.UnlockPet(pet);
            save.WorldSaves[0].SetCropAmount("Corn", 3000);
        });
        var merchant = CornBuyer(farm);
        // Taken before the first sale, while all 3000 are in store. This value leaves out the
        // Cat's bonus, which shows only in what is paid.
        double worth = farm.Game.GetInventoryValue().ToLossyDouble();
        HugeNumber paid = 0;

        // Each call sells one batch, hands its price to the callback and returns 0 once nothing is
        // left to sell.
        while (farm.Game.Sell(merchant, gain => paid += gain, farm.Player.Node) > 0)
            farm.Step();
        farm.Run(1);

        Assert.Equal(worth * factor, paid.ToLossyDouble(), tolerance: 1e-6);
        // The record for corn stays in the save with an amount of 0; it is not removed.
        Assert.Equal(0, Assert.Single(farm.Save.RequireCurrentWorld().Crops).Amount);
        Assert.False(UIController.Instance.HasInventoryCell(Corn));
    }

    /// <summary>
    /// The waits catch the coins just thrown, partly through their flight and after all have
    /// landed.
    /// </summary>
    [Theory]
    [InlineData(0.1f, false)]
    [InlineData(2.7f, false)]
    [InlineData(5, false)]
    [InlineData(1, true)]
    public void Leaving_while_the_coins_are_in_the_air_neither_loses_nor_doubles_them(float seconds, bool byTravel)
    {
        using var farm = WithCorn(100);
        var merchant = CornBuyer(farm);
        // Money and stock together, because the sale only turns one into the other: the sum must
        // be the same at the end.
        var wealth = farm.Game.CurrencyAmount + farm.Game.GetInventoryValue();
        while (merchant.SellFrame(farm.Player, null, 1) > 0)
            farm.Step();
        farm.Run(seconds);

        if (byTravel)
            farm.Execute("ChangeWorld 0");
        else
            farm.Relaunch();
        // Long enough for any coin that was both saved and still flying to land and show up as too
        // much.
        farm.Run(5);

        Assert.Equal(wealth, farm.Game.CurrencyAmount);
    }

    [Fact]
    public void A_world_left_while_some_coins_have_landed_and_others_are_in_the_air_keeps_them_all()
    {
        using var farm = WithCorn(300);
        var merchant = CornBuyer(farm);
        var (held, wealth) = (farm.Game.CurrencyAmount, farm.Game.CurrencyAmount + farm.Game.GetInventoryValue());
        while (merchant.SellFrame(farm.Player, null, 1) > 0)
            farm.Step();
        // Stops at the first change of the balance, when some coins have landed and the rest have
        // not.
        farm.Runtime.RunUntil(() => farm.Game.CurrencyAmount != held);

        // The world's record goes with the world, and must not wait for a save to count what is still to come.
        Assert.True(farm.Game.CurrencyAmount < wealth);
        Assert.Equal(wealth, farm.Save.RequireCurrentWorld().Balance);
        farm.Execute("ChangeWorld 0");
        farm.Run(5);

        Assert.Equal(wealth, farm.Game.CurrencyAmount);
    }

    [Fact]
    public void A_world_left_just_after_a_sale_throws_none_of_its_coins_into_the_next_and_keeps_their_worth()
    {
        using var farm = WithCorn(300);
        var merchant = CornBuyer(farm);
        var wealth = farm.Game.CurrencyAmount + farm.Game.GetInventoryValue();
        // One call only, so corn may be left in store. The last check therefore adds the stock to
        // the money.
        merchant.SellFrame(farm.Player, null, 1);
        farm.Step();
        farm.Execute("ChangeWorld 0");

        // Looks at every one of 120 frames, since a coin thrown late into the new world might be
        // gone again by the end.
        for (int frame = 0; frame < 120; frame++)
        {
            farm.Step();
            Assert.DoesNotContain(Scenes.FindAll<CoinDrop>(), coin => coin.Node.IsActive);
        }

        Assert.Equal(wealth, farm.Game.CurrencyAmount + farm.Game.GetInventoryValue());
    }

    [Theory]
    [InlineData(0.1f, false)]
    [InlineData(1.4f, false)]
    [InlineData(5, false)]
    [InlineData(0.1f, true)]
    [InlineData(1.4f, true)]
    public void Leaving_while_produce_and_gems_are_in_the_air_neither_loses_nor_doubles_them(float wait, bool byTravel)
    {
        using var farm = new FarmFixture(farm => farm.FirstWorld = TourIsland.Text);
        farm.Execute("ResetMiniGamesCountdown");
        farm.Run(2);
        var (apple, wool) = (FarmFixture.Crop("Apple"), FarmFixture.Crop("Wool"));
        int apples = Assert.IsType<Tree>(farm.Parcel("tree").Tree).TheoricalNbFruits;
        int gems = farm.Save.HCBalance;
        // A tree without fruit would make the later count of apples true even if the harvest were
        // lost.
        Assert.NotEqual(0, apples);

        farm.Game.CollectAllTrees(farm.Player.Node);
        // The wool expected further down is the upper end of its drop range, the most that one
        // drop can give.
        farm.Game.CollectAllAnimals(farm.Player.Node);
        farm.Game.SpawnHCDrop(3, farm.Player.Node.Position);
        farm.Run(wait);
        if (byTravel)
            farm.Execute("ChangeWorld 0");
        else
            farm.Relaunch();
        farm.Run(5);

        Assert.Equal(apples, farm.Game.Inventory[apple]);
        Assert.Equal(wool.DropAmount.Max, farm.Game.Inventory[wool]);
        Assert.Equal(gems + 3, farm.Save.HCBalance);
    }

    [Fact]
    public void A_crop_that_comes_back_just_after_selling_out_keeps_its_cell()
    {
        using var farm = WithCorn(1);
        // Sells the only corn, which starts the removal of its cell. Corn then comes back before
        // that has finished, and the second of play gives a late removal time to strike.
        farm.Game.Sell(CornBuyer(farm), _ => { }, farm.Player.Node);

        farm.Execute("AddToInventory Corn 2");
        farm.Run(1);

        Assert.True(UIController.Instance.HasInventoryCell(Corn));
    }

    [Fact]
    public void A_crop_missing_from_the_levels_given_is_priced_at_level_one()
    {
        using var farm = new FarmFixture();
        var levels = new Dictionary<CropData, int>();

        var price = GameController.GetCropPrice(Corn, levels, farm.World);

        Assert.Equal(GameController.GetCropPriceAtLevel(Corn, 1, farm.World), price);
        // Guards the check above: if levels 0 and 1 had the same price, it could not tell which of
        // them a missing crop gets.
        Assert.NotEqual(GameController.GetCropPriceAtLevel(Corn, 0, farm.World), price);
    }

    /// <summary>
    /// The first row mixes commas, semicolons, spaces and an empty entry, yet holds seven numbers,
    /// read as percentages: 150 gives 1.5 and 80 gives 0.8. Two numbers, eight numbers, a word
    /// among seven or no list at all leave every tested factor at 1.
    /// </summary>
    [Theory]
    [InlineData("150, 100;100 100,,100;100;80", 1.5, 0.8)]
    [InlineData("150;80", 1, 1)]
    [InlineData("150;100;100;100;100;100;80;90", 1, 1)]
    [InlineData("150;100;100;lots;100;100;80", 1, 1)]
    [InlineData(null, 1, 1)]
    public void Only_seven_whole_numbers_harmonise(string? list, float first, float last)
    {
        var harmonisation = new EconomyHarmonisation(list, costs: null);

        Assert.Equal(first, harmonisation.GainFactor(0), tolerance: 1e-6f);
        Assert.Equal(last, harmonisation.GainFactor(6), tolerance: 1e-6f);
    }

    [Fact]
    public void Remote_factors_rescale_the_world_once_however_often_it_loads()
    {
        // The plain prices go through the same reload, so the two pairs differ only by the remote
        // values.
        var (parcel, corn) = PricesAfterReloading(_ => { });

        var (dearParcel, dearCorn) = PricesAfterReloading(_ =>
        {
            Config.DvrDatabase.Strings.AddOrSet("COSTS_HARMONISATION", "200;200;200;200;200;200;200", allowNew: true);
            Config.DvrDatabase.Doubles.AddOrSet("GAINS_MULTIPLIER", 3, allowNew: true);
        });

        // 200 percent doubles the cost and the multiplier triples the gain. The world has been
        // loaded twice by then, so factors applied at each load would give 4 and 9 times.
        Assert.Equal((parcel * 2, corn * 3), (dearParcel, dearCorn));
    }

    [Fact]
    public void The_cheapest_parcel_is_one_whose_land_requirement_is_met()
    {
        using var farm = new FarmFixture();
        // Empties the list that loading the world has filled, so that only the three parcels below
        // compete.
        farm.Game.ClearUnlocakbleParcelList();
        var parcels = farm.World.Parcels.Where(parcel => parcel is { IsLocked: true, LandUnlockPrice: 0 }).ToArray();
        var (outOfReach, cheap, dear) = (parcels[0], parcels[1], parcels[2]);
        (outOfReach.UnlockPrice, cheap.UnlockPrice, dear.UnlockPrice) = (1, 999, 1000);
        // With a price of 1 it would win on price alone. The land it asks for is what must rule it
        // out, both now and after the cheap one has gone.
        outOfReach.LandUnlockPrice = 5;

        foreach (var parcel in new[] { outOfReach, dear, cheap })
            farm.Game.SubscribeParcelToUnlockableParcels(parcel);
        Assert.Same(cheap, farm.Game.CheapestParce);
        farm.Game.UnsubscribeParcelToUnlockableParcels(cheap);

        Assert.Same(dear, farm.Game.CheapestParce);
    }

    /// <summary>
    /// The rows stand on both sides of each limit. Against 100, a price of 321 warns and 320 does
    /// not; a cheapest price of 99 never warns, even against 900; and at a distance of 30 there is
    /// no warning where 36 gives one.
    /// </summary>
    [Theory]
    [InlineData(100, 321, 36, true)]
    [InlineData(100, 320, 36, false)]
    [InlineData(99, 900, 36, false)]
    [InlineData(100, 321, 30, false)]
    public void The_owl_warns_of_a_far_dearer_parcel_far_from_the_cheapest(int cheap, int dear, float apart, bool warns)
    {
        using var farm = FarmFixture.FromSave(save => save.TutoFinished = true);
        var parcels = farm.World.Parcels.Where(parcel => parcel.IsLocked).ToArray();
        var (current, cheapest) = (parcels[0], parcels[1]);
        (current.UnlockPrice, cheapest.UnlockPrice) = (dear, cheap);
        // Moved along one axis only, so the distance between the two is exactly the number given.
        cheapest.Node.Position = current.Node.Position + Vector3.UnitX * apart;

        farm.Game.PlayerIsBuyingWrongParcel(current, cheapest);

        Assert.Equal(warns, farm.Game.CurrentOwl != null);
    }

    /// <summary>
    /// The callback runs before the launch, so remote values are in place when the world first
    /// loads. ChangeWorld then loads it a second time, and the prices are read from that second
    /// load.
    /// </summary>
    private static (HugeNumber Parcel, HugeNumber Corn) PricesAfterReloading(Action<FarmFixture> prepare)
    {
        using var farm = new FarmFixture(prepare);
        farm.Execute("ChangeWorld 0");
        farm.Step(2);
        return (farm.World.Parcels.First(parcel => parcel.IsLocked).UnlockPrice, GameController.GetCropPrice(Corn));
    }
}
