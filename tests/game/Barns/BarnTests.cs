/*
 * Checks what one barn stores, how it hands its stock to the farmer, how its popup and the bars
 * over it behave, and what its upgrades cost. A test starts its own farm, often from a barn record
 * that BarnIsland edits before the launch, then moves the player, taps or runs console commands.
 * Run and Step let the game act on this, so they come before the assertions that depend on it. The
 * interface is read through UIController.Instance, which is shared state of the running game and
 * needs a started farm.
 */
using System.Globalization;

namespace Tillhaven.Game.Tests;

public sealed class BarnTests
{
    /// <summary>
    /// Looked up on each use, so it follows whichever UIController is current.
    /// </summary>
    private static PopupWorker Popup => UIController.Instance.PopupWorker;

    [Fact]
    public void Only_a_hired_workers_crop_is_stored_and_only_up_to_the_capacity()
    {
        using var farm = BarnIsland.WithCornWorker(stock: 90, barnLevel: 1);

        farm.Barn.AddToBarn(FarmFixture.Crop("Wheat"), 5);
        // With 90 in stock, adding int.MaxValue goes past the range of an int, so a plain sum
        // would turn negative before it could be compared with the capacity. The result must be
        // 199, the capacity at level 1.
        farm.Barn.AddToBarn(FarmFixture.Crop("Corn"), int.MaxValue);

        Assert.Equal([199, 0, 0], farm.Barn.Save.Crops);
        Assert.Equal(1, farm.Barn.GetActualFullnessRatio());
        // Corn is one crop of three and is full, while the other two are empty, so a third of the
        // bags shows.
        Assert.Equal(farm.Barn.Bags.Length / 3, farm.Barn.Bags.Count(bag => bag.IsActive));
    }

    [Theory]
    [InlineData(false, 41)]
    [InlineData(true, 53)]
    public void The_door_gives_the_stock_first_and_the_popup_after(bool hasDog, int carried)
    {
        using var farm = BarnIsland.WithCornWorker(stock: 41);
        if (hasDog)
            farm.Save.UnlockedPets.Add("Dog");

        farm.StandAtTheDoor();
        farm.Run(1);
        // After a second the barn is already empty, but only one crop has reached the farmer; the
        // rest is still in the air, and the popup waits for it. With the dog, the 41 that left the
        // barn arrive as 53.
        Assert.Equal((0, 1, false), (farm.StockOf("Corn"), farm.Carried("Corn"), Popup.IsOpened));

        farm.Run(1);
        Assert.Equal((carried, true), (farm.Carried("Corn"), Popup.IsOpened));
    }

    [Fact]
    public void A_bar_that_is_filling_goes_on_from_where_it_is_when_another_crop_comes_in()
    {
        // Both workers are hired because AddToBarn drops a crop whose worker is not.
        using var farm = BarnIsland.Start(barn => barn.WorkersUpgradesIndexes[1] = barn.WorkersUpgradesIndexes[0] = 0);
        // Five units from the barn the bars show, but the farmer is not at the door, so the stock
        // is not collected during the test.
        farm.PutPlayerAt(farm.Barn.Node.Position - Vector3.UnitZ * 5);
        farm.Run(1);
        var corn = farm.Barn.BarnHUD!.Node.GetAllInChildren<BarnHUDBar>()[0].FillBar;

        farm.Barn.AddToBarn(FarmFixture.Crop("Corn"), 80);
        farm.Run(0.5f);
        float halfway = corn.Fill;
        farm.Barn.AddToBarn(FarmFixture.Crop("Wheat"), 10);
        farm.Step();

        // The bar heads for 80 of 100, which is 0.8. Had the second delivery made it start over,
        // it would read less than halfway here.
        Assert.InRange(corn.Fill, halfway, 0.8f);
    }

    /// <summary>
    /// A barn by an edge of the display, by the round buttons or the inventory, under the counters, or beyond.
    /// </summary>
    [Theory]
    [InlineData(-9, -1)]
    [InlineData(-6, -1)]
    [InlineData(0, -1)]
    [InlineData(6, -1)]
    [InlineData(9, -1)]
    [InlineData(4, -6)]
    [InlineData(-4, -6)]
    [InlineData(6, -7)]
    [InlineData(-6, -7)]
    [InlineData(0, -9.5)]
    [InlineData(5, -8.5)]
    public void The_bars_over_a_barn_by_the_edge_stay_whole_and_point_at_it(float farmerEast, float farmerNorth)
    {
        using var farm = BarnIsland.WithCornWorker(stock: 10);
        // Cells of the column alone: a crop in hand would go to the stall by the barn.
        foreach (string crop in new[] { "Corn", "Wheat", "Turnip" })
            UIController.Instance.RefreshInventory(FarmFixture.Crop(crop), 50);
        // The farmer is moved and not the barn: the offset decides where on the display the barn,
        // and so its card, appears.
        farm.PutPlayerAt(farm.Barn.Node.Position + new Vector3(farmerEast, 0, farmerNorth));
        farm.Run(1);

        var bars = Assert.Single(UIController.Instance.BarnHUDRoot.Children, node => node.IsActive);
        var card = bars.Require("Card").Element.ScreenRect;
        var tail = bars.Require("Card").Require("Tail").Element.ScreenRect;
        var display = UIController.Instance.BarnHUDRoot.Element.ScreenRect;
        float barn = bars.Position.X;
        // With the barn itself off the display, nothing is asked of the card's place, only that
        // one set of bars is active.
        if (barn < display.Min.X || barn > display.Max.X)
            return;

        // The upper limit is the display's right edge less the card's width, so a left edge within
        // the range keeps the whole width in view.
        Assert.InRange(card.Min.X, display.Min.X, display.Max.X - card.Size.X);
        var counters = UIController.Instance.Header.Element.ScreenRect;
        Assert.True(card.Intersect(counters).IsEmpty, $"{card} is under the counters");
        var hud = UIController.Instance;
        var buttons = hud.ButtonRoot.Children.SelectMany(stack => stack.Children)
            .Concat(hud.InventoryContent.Children).Append(hud.InventorySwapButton)
            .Where(button => button.IsActive).Select(button => button.Element.ScreenRect).ToList();
        // Keeps the next check from passing on too short a list: the inventory cells must be among
        // the buttons that are compared with the card.
        Assert.True(buttons.Count > 5, "the inventory shows");
        Assert.All(buttons, button => Assert.True(button.Intersect(card).IsEmpty, $"{button} covers {card}"));
        // The tail can stand under the barn's centre only while that is at least a tail's width
        // inside the card. Closer to a corner the check is left out.
        if (barn > card.Min.X + tail.Size.X && barn < card.Max.X - tail.Size.X)
            Assert.Equal(barn, tail.Center.X, 1f);
    }

    /// <summary>A worker waits at the door of a full barn, and says so, while the farmer stands by.</summary>
    [Theory]
    [InlineData(540, 960, 2)]
    [InlineData(540, 960, -3)]
    [InlineData(720, 1600, 2)]
    [InlineData(1024, 768, 2)]
    [InlineData(480, 640, -2)]
    public void A_worker_at_the_door_of_a_full_barn_speaks_clear_of_its_bars(int width, int height, float farmerEast)
    {
        using var farm = BarnIsland.WithCornWorker(stock: 100);
        Screen.Resize(width, height);
        var worker = farm.Barn.Workers[0];
        farm.Run(30);
        // Setting the position by hand makes the layout the same wherever the worker's round had
        // taken him in those 30 seconds.
        worker.Node.Position = farm.Barn.Node.Position - (2 * Vector3.UnitZ);
        farm.PutPlayerAt(worker.Node.Position + new Vector3(farmerEast, 0, -1));
        farm.Run(1);

        Assert.True(worker.IsShowingBubble);
        var bars = Assert.Single(UIController.Instance.BarnHUDRoot.Children, node => node.IsActive);
        var card = bars.Require("Card").Element.ScreenRect;
        var speech = UIController.Instance.Bubble.StringOnlyRoot.Element.ScreenRect;
        Assert.True(speech.Intersect(card).IsEmpty, $"{speech} covers the bars at {card}");
        var display = UIController.Instance.BarnHUDRoot.Element.ScreenRect;
        // A rectangle equals its intersection with the display only if it lies wholly inside, so
        // this shows that no part of the speech is cut off.
        Assert.Equal(speech, speech.Intersect(display));
    }

    /// <summary>
    /// The barn man stands beside a barn, whose bars show while the farmer stands with him; a card hung below him
    /// lay across the farmer.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 2400)]
    [InlineData(1280, 720)]
    public void A_character_beside_a_barn_speaks_over_his_head_and_clear_of_its_bars(int width, int height)
    {
        using var farm = BarnIsland.Start(world: BarnIsland.WithCharacter("BarnMan"));
        Screen.Resize(width, height);
        farm.Approach("beside");
        farm.Run(1);

        var bubble = UIController.Instance.Bubble;
        Assert.True(bubble.SpecialPNJRoot.IsActive);
        var speech = bubble.SpecialPNJRoot.Element.ScreenRect;
        var bars = Assert.Single(UIController.Instance.BarnHUDRoot.Children, node => node.IsActive);
        var card = bars.Require("Card").Element.ScreenRect;
        Assert.True(speech.Intersect(card).IsEmpty, $"{speech} covers the bars at {card}");
        // Screen heights grow upwards here, so the lower edge of the speech must have the larger
        // Y.
        var feet = GameController.Instance.GameCamera.WorldToScreen(bubble.Target!.Position);
        Assert.True(speech.Min.Y > feet.Y, $"{speech} hangs below the speaker's feet at {feet}");
    }

    [Fact]
    public void The_bars_over_a_barn_leave_the_close_up_of_the_bike_beside_it_and_come_back_after()
    {
        // The bike takes the cell just east of the barn and is listed in the same section. Replace
        // does nothing when the text is not found, so these strings must match the spacing of
        // BarnIsland.Text exactly.
        string world = BarnIsland.Text.Replace("barn  .      .", "barn  bike   .")
            .Replace("beside open", "beside open\nbike   open bike");
        using var farm = BarnIsland.Start(barn => (barn.WorkersUpgradesIndexes[0], barn.Crops[0]) = (0, 10), world);
        farm.Save.EverTriedBike = true;
        farm.StandOn("bike", x: 2.9f);
        farm.Run(1);
        Assert.True(AreBarsInSight(), "the bars show from beside the bike");

        farm.Chase(farm.Parcel("bike").Node, until: () => UIController.Instance.IsPopupOpened);
        farm.Run(1);
        Assert.False(AreBarsInSight());

        farm.Hands.Tap("Close");
        farm.Run(1.1f);
        Assert.True(AreBarsInSight());
    }

    [Theory]
    [InlineData("quit")]
    [InlineData("crash after a save")]
    [InlineData("change of world")]
    public void Stock_that_is_still_in_the_air_survives(string leaving)
    {
        using var farm = BarnIsland.WithCornWorker(stock: 40);
        farm.StandAtTheDoor();
        // Half a second is enough for the stock to leave the barn and too short for it to arrive,
        // so the farm is left while neither side holds it all.
        farm.Run(0.5f);

        // A crash keeps only what was saved before it, so this save has to record the crops in
        // flight.
        if (leaving == "crash after a save")
            farm.Game.SaveGame();
        if (leaving == "change of world")
            farm.Execute("ChangeWorld 0");
        else
            farm.Relaunch(crash: leaving != "quit");
        farm.Run(3);

        // Carrying 0 would mean that the flight was lost, and 40 still in the barn that it could
        // be collected twice.
        Assert.Equal((0, 40), (farm.StockOf("Corn"), farm.Carried("Corn")));
    }

    [Fact]
    public void A_collect_of_every_barn_that_a_quit_overtakes_is_made_before_the_game_closes()
    {
        using var farm = BarnIsland.WithCornWorker(stock: 40);
        // No step follows the call, so the quit comes before any of the collecting has had time to
        // play out.
        farm.Game.CollectAllBarns(farm.Player.Node);

        farm.Relaunch();
        farm.Run(3);

        Assert.Equal((0, 40), (farm.StockOf("Corn"), farm.Carried("Corn")));
    }

    [Fact]
    public void What_a_worker_brings_during_a_transfer_is_collected_next()
    {
        using var farm = BarnIsland.WithCornWorker(stock: 40);
        farm.StandAtTheDoor();
        farm.Run(0.5f);

        // These 7 arrive after the transfer of 40 has begun. The farmer stays at the door and must
        // get both, 47, without a new visit.
        farm.Barn.AddToBarn(FarmFixture.Crop("Corn"), 7);
        farm.Run(3);

        Assert.Equal(47, farm.Carried("Corn"));
    }

    [Fact]
    public void The_popup_closes_on_leaving_and_after_its_cross_waits_for_a_new_visit()
    {
        using var farm = BarnIsland.Start();
        farm.StandAtTheDoor();
        farm.Run(1);
        // With nobody hired the popup has no capacity to offer. The turnip field lies behind the
        // closed parcel "gap", so one worker lacks a field.
        Assert.False(Hands.CanRead("Capacity"));
        Assert.True(Hands.CanRead("Needs a field"));

        farm.Hands.Tap("Close");
        // The farmer is still at the door during this second, and that alone must not open the
        // popup again.
        farm.Run(1);
        Assert.False(Popup.IsOpened);

        farm.StandOn("yard");
        farm.Step(2);
        farm.StandAtTheDoor();
        // Two steps are enough because the barn is empty, so no transfer holds the popup back.
        farm.Step(2);
        Assert.True(Popup.IsOpened);

        farm.StandOn("yard");
        farm.Run(0.6f);
        Assert.False(Popup.IsOpened);
        Assert.True(UIController.Instance.InventoryRoot.IsActive);
    }

    [Fact]
    public void A_worker_at_the_last_level_is_not_offered_a_video_to_pass_it()
    {
        // Level 19 is the last, as MaxAllBarns shows below. The record also marks the next upgrade
        // as one for a video, which must lose to the level.
        using var farm = BarnIsland.Start(barn => (barn.WorkersUpgradesIndexes[0], barn.UpgradeIsAd[0]) = (19, true));
        farm.StandAtTheDoor();
        farm.Run(1);

        Assert.True(Hands.CanRead("MAX"));
        Assert.False(Hands.CanTap("Worker1/Buy"));
    }

    [Fact]
    public void The_highest_levels_that_a_record_can_hold_are_shown_as_they_are()
    {
        using var farm = BarnIsland.Start(barn =>
            (barn.WorkersUpgradesIndexes[0], barn.BarnUpgrade) = (int.MaxValue, int.MaxValue));
        farm.StandAtTheDoor();
        farm.Run(1);

        var levels = Popup.Lines.Select(line => line.LevelText.PlainText).ToArray();
        // A level is shown as its index plus one, and 2,147,483,647 + 1 no longer fits an int. The
        // lines are the three workers and then the capacity; the two workers not hired show no
        // level.
        Assert.Equal(["Lv. 2147483648", "", "", "Lv. 2147483648"], levels);
    }

    [Fact]
    public void The_console_maxes_out_a_barn_whose_parcel_has_only_just_opened()
    {
        using var farm = new FarmFixture();
        farm.Execute("UnlockAll");
        // No step runs between the two commands, so the barn must take its upgrades before it has
        // lived through a single frame. The relaunch then proves that they were saved.
        farm.Execute("MaxAllBarns");
        farm.Run(3);
        farm.Relaunch();

        Assert.Equal(9901, farm.Barn.Capacity);
        Assert.All(farm.Barn.Workers, worker => Assert.Equal(19, worker.Level));
    }

    [Fact]
    public void The_console_fills_a_barn_whose_parcel_has_only_just_opened()
    {
        using var farm = new FarmFixture();
        farm.Execute("UnlockAll");
        farm.Execute("MaxAllBarns");
        farm.Execute("SetBarnsFull 0.6");
        farm.Run(1);

        // 9901 * 0.6 is 5940.6, and the fraction is dropped. The ratio read back is therefore a
        // little under 0.6, hence the tolerance below.
        Assert.Equal((int)(9901 * 0.6f), farm.StockOf("Corn"));
        Assert.Equal(0.6f, WorldController.Instance.GetBarnsFullnessRatio(), 0.001f);
    }

    [Theory]
    [InlineData("0.5", 50)]
    [InlineData("2", 100)]
    public void The_console_fills_a_barn_no_further_than_its_capacity_and_leaves_its_record(string ratio, int stock)
    {
        using var farm = BarnIsland.WithCornWorker(stock: 7);
        farm.Execute($"SetBarnsFull {ratio}");

        // A ratio of 2 would ask for 200 and stops at 100. The command changes only the live
        // stock, so the record keeps its 7.
        Assert.Equal((stock, 7), (farm.StockOf("Corn"), farm.Barn.Save.Crops[0]));
    }

    // With a tenfold inflation the worker's second step costs 1,010 and the capacity's third 1,920 without a factor,
    // which their lines show as 1k and 1.9k.
    [Theory]
    [InlineData(null)]
    [InlineData("85;100;100;100;100;100;100")]
    [InlineData("130;100;100;100;100;100;100")]
    public void The_coins_that_a_line_shows_pay_for_its_step_in_a_world_with_inflation(string? costs)
    {
        using var farm = BarnIsland.Start(
            barn => barn.WorkersUpgradesIndexes[0] = 0, BarnIsland.Text.Replace("[world]", "[world]\ninflation 10"));
        farm.Game.SetEconomyGainModifierValues(null, costs);
        // New factors take effect when a world is entered, so the same world is entered again.
        farm.Execute("ChangeWorld 0");
        farm.Step(2);
        farm.StandAtTheDoor();
        farm.Run(1);

        foreach (var (line, steps) in new[] { (Popup.Lines[0], 2), (Popup.Lines[Barn.CapacityUpgrade], 3) })
        {
            for (int step = 0; step < steps; step++)
            {
                // The price is read anew at each step, as each purchase raises it. For a price of
                // 1,920 the line shows 1.9k, so 1,900 coins must buy the step and leave exactly 0.
                string shown = line.CostText.Text;
                farm.Execute($"SetCurrency {CoinsIn(shown)}");
                farm.Hands.Tap($"{line.Node.Name}/Buy");
                Assert.True(farm.Game.CurrencyAmount == 0, $"{shown} left {farm.Game.CurrencyAmount} at step {step}");
            }
        }
    }

    [Fact]
    public void Remote_costs_scale_a_barns_prices_but_not_the_tutorials_first_hire()
    {
        using var farm = new FarmFixture();
        // The factors are percentages, so 200 doubles. They are separated by commas here and by
        // semicolons in other tests, and both must be understood.
        farm.Game.SetEconomyGainModifierValues(null, "200,100,100,100,100,100,100");
        // Still the unscaled price, although the factors are already set: they count only from
        // ChangeWorld on.
        var before = farm.Barn.GetWorkerPriceAtLevel(1, 3);

        farm.Execute("ChangeWorld 0");
        farm.Step(2);
        farm.Open("barn");

        Assert.Equal((before * 2).Rounded, farm.Barn.GetWorkerPriceAtLevel(1, 3));
        Assert.Equal(60, farm.Barn.GetWorkerPriceAtLevel(0, BarnSave.NotHired));
    }

    /// <summary>Whether a barn's bars show, and not merely the layer that holds them.</summary>
    private static bool AreBarsInSight() => VisibleElement.All().Exists(shown =>
        shown.Element.Node != UIController.Instance.BarnHUDRoot
        && shown.Element.Node.IsWithin(UIController.Instance.BarnHUDRoot));

    /// <summary>The coins in a price as a line shows it, such as 1.9k.</summary>
    private static long CoinsIn(string shown) => shown.EndsWith('k')
        ? (long)Math.Round(double.Parse(shown[..^1], CultureInfo.InvariantCulture) * 1000)
        : long.Parse(shown, CultureInfo.InvariantCulture);
}
