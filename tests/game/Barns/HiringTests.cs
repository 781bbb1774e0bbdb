/*
 * Checks buying at the barn through the taps, walks and drags of a player, and that the coins,
 * colours and captions on show agree with what a purchase then does. A test starts a farm, opens
 * the parcels it needs and sets the balance by console. VisitTheDoor must come before any tap on a
 * line, since it is what opens the popup. The popup stays open between purchases, so a balance set
 * later changes its lines in place.
 */
namespace Tillhaven.Game.Tests;

/// <summary>The life of the first barn of the real world, played by pointer.</summary>
public sealed class HiringTests
{
    [Fact]
    public void A_player_hires_a_worker_collects_the_harvest_and_upgrades_through_a_video()
    {
        using var farm = new FarmFixture();
        farm.Open("barn");
        // One coin short of the first worker's price of 60, so the tap below must be refused and
        // the button stay grey.
        farm.Execute("SetCurrency 59");
        var (hands, barn) = (farm.Hands, farm.Barn);
        VisitTheDoor(farm);

        hands.Tap("Worker1/Buy");
        Assert.False(barn.Workers[0].IsHired);
        var line = UIController.Instance.PopupWorker.Lines[0];
        Assert.Equal(line.GrayedButtonColor, line.UpgradeButton.ActiveColor);
        farm.Execute("SetCurrency 400");
        // The popup is already open, and its button takes the new colour only once the game has
        // stepped.
        farm.Step();
        Assert.Equal(line.UnlockColor, line.UpgradeButton.ActiveColor);
        hands.Tap("Worker1/Buy");
        Assert.Equal(340, farm.Game.CurrencyAmount);
        Assert.True(farm.HasSent("Upgrade:BuyFirstWorker"));

        hands.Tap("Close");
        farm.Open("turn1");
        // Six units south of the barn is away from the door, so the harvest stays in the barn
        // until the visit.
        hands.WalkTo(barn.Node.Position.X, barn.Node.Position.Z - 6);
        Assert.True(hands.WaitUntil(() => !barn.IsEmpty, mostSeconds: 180));
        VisitTheDoor(farm);
        Assert.Equal((0, 50), (farm.StockOf("Corn"), farm.Carried("Corn")));

        // No other line has videos until the third worker has been hired with one.
        Assert.Equal("ThirdWorkerAd", farm.WatchVideo(() => hands.Tap("Worker3/Buy")));
        farm.Run(3);
        hands.Tap("Capacity/Buy");
        hands.Tap("Worker1/Buy");
        hands.Tap("Worker1/Buy");
        // The hire gives level 0 at 100%, and the two taps add 2.5% each.
        Assert.True(Hands.CanRead("Speed 105.0% (+2.5%)"));
        var (coins, gems) = (farm.Game.CurrencyAmount, farm.Save.HCBalance);

        // A video closed early must give nothing: the level stays at 2, and the same line can
        // offer a video again.
        farm.WatchVideo(() => hands.Tap("Worker1/Buy"), Services.AdOutcome.Close);
        Assert.Equal(2, barn.Workers[0].Level);
        Assert.Equal("AdGate", farm.WatchVideo(() => hands.Tap("Worker1/Buy")));
        farm.Run(3);
        // The upgrade by video costs no coins and brings gems besides.
        Assert.Equal((coins, gems + farm.Game.RVHCGainAmount), (farm.Game.CurrencyAmount, farm.Save.HCBalance));
        Assert.False(Hands.CanRead("FREE"));

        farm.Relaunch();
        Assert.Equal((3, 199), (farm.Barn.Workers[0].Level, farm.Barn.Capacity));
    }

    // A parcel that took 945 of 1,005 coins five at a time leaves a hair under the 60 that the counter shows: once,
    // that was refused for a worker of 60.
    [Theory]
    [InlineData(60, 0, 0, true)]
    [InlineData(1005, 5, 189, true)]
    [InlineData(1004, 5, 189, false)]
    public void The_coins_that_the_counter_shows_hire_a_worker_of_that_price(
        int coins, int paidAtATime, int payments, bool hires)
    {
        using var farm = new FarmFixture();
        farm.Open("barn");
        farm.Execute($"SetCurrency {coins}");
        foreach (int _ in Enumerable.Range(0, payments))
            farm.Game.SpendMoney(paidAtATime);
        VisitTheDoor(farm);
        // 1,005 less 189 payments of 5 is 60, and 1,004 less the same is 59. The counter must
        // forgive the rounding error of many small payments without hiding a coin that is really
        // missing.
        Assert.Equal(hires ? "60" : "59", UIController.Instance.CoinText.Text);

        var line = UIController.Instance.PopupWorker.Lines[0];
        Assert.Equal(hires ? line.UnlockColor : line.GrayedButtonColor, line.UpgradeButton.ActiveColor);
        farm.Hands.Tap("Worker1/Buy");
        Assert.Equal(hires, farm.Barn.Workers[0].IsHired);
    }

    // With the cat, two corns sell for 2.5 coins: 57 of them come to 59.5, which the counter read as "60", and the
    // worker of 60 was refused.
    [Theory]
    [InlineData(57, "59", false)]
    [InlineData(58, "60", true)]
    public void The_counter_shows_no_coin_that_a_sale_with_the_cat_has_not_brought(int coins, string shown, bool hires)
    {
        using var farm = new FarmFixture();
        farm.Open("barn");
        farm.Execute("SetPet Cat");
        farm.Execute($"SetCurrency {coins}");
        farm.Execute("AddToInventory Corn 2");
        farm.StandOn("market", 0, -1);
        farm.Run(3);
        // The counter drops the half coin: 57 + 2.5 = 59.5 shows as 59, and 58 + 2.5 = 60.5 as 60.
        // So it never promises a hire that the balance cannot pay.
        Assert.Equal(coins + 2.5, farm.Game.CurrencyAmount.ToLossyDouble(), tolerance: 1e-9);

        farm.Player.ReturnToStart();
        farm.Run(0.5f);
        VisitTheDoor(farm);
        Assert.Equal(shown, UIController.Instance.CoinText.Text);
        farm.Hands.Tap("Worker1/Buy");
        Assert.Equal(hires, farm.Barn.Workers[0].IsHired);
    }

    [Theory]
    [InlineData("fr-FR", "Vitesse 100,0% (+2,5%)")]
    [InlineData("en-US", "Speed 100.0% (+2.5%)")]
    public void A_worker_speed_and_the_capacity_are_written_as_the_language_writes_them(string locale, string speed)
    {
        using var farm = new FarmFixture(locale: locale);
        farm.Open("barn");
        farm.Execute("SetCurrency 400");
        VisitTheDoor(farm);

        farm.Hands.Tap("Worker1/Buy");
        // At level 0 the speed is a plain 100%, so the cases differ only in the words and in the
        // decimal mark.
        Assert.True(Hands.CanRead(speed));
        Assert.True(Hands.CanRead("100 (+99)"), "the gain of the capacity keeps a space from the amount");
    }

    [Fact]
    public void A_worker_that_the_tutorial_holds_back_is_not_said_to_need_the_field_that_it_has()
    {
        using var farm = new FarmFixture(farm => farm.HasTutorial = true);
        foreach (string label in (string[])["corn2", "wheat1", "grove", "barn"])
            farm.Open(label);
        farm.Execute("SetCurrency 400");
        VisitTheDoor(farm);

        var (barn, lines) = (farm.Barn, UIController.Instance.PopupWorker.Lines);
        // Makes sure of the case: the second worker can reach its field, so only the tutorial
        // holds it back. The third has no field, and its line alone may say so.
        Assert.True(TutoManager.Instance.IsInTutorial && barn.Workers[1].CanReachMasterField(barn));
        Assert.False(barn.Workers[2].CanReachMasterField(barn));
        Assert.Equal(["", "", "Needs a field"], lines.Take(3).Select(line => line.CropUpgradeText[0].Text));
        Assert.True(Hands.CanTap("Worker1/Buy") && !Hands.CanTap("Worker2/Buy"));
    }

    [Fact]
    public void A_price_that_remote_costs_scale_is_paid_with_the_coins_that_its_line_shows()
    {
        using var farm = new FarmFixture();
        farm.Game.SetEconomyGainModifierValues(null, "130;130;130;130;130;130;130");
        farm.Execute("ChangeWorld 0");
        farm.Step(2);
        farm.Open("barn");
        // The first hire costs 60 whatever the factors are, so exactly this much pays for it.
        farm.Execute("SetCurrency 60");
        VisitTheDoor(farm);
        farm.Hands.Tap("Worker1/Buy");

        var lines = UIController.Instance.PopupWorker.Lines;
        foreach (var line in new[] { lines[0], lines[Barn.CapacityUpgrade] })
        {
            farm.Execute($"SetCurrency {line.CostText.Text}");
            farm.Hands.Tap($"{line.Node.Name}/Buy");
            // An empty purse shows that the price charged is the one on the line, with nothing
            // refused or left over for a rounding difference.
            Assert.Equal(0, farm.Game.CurrencyAmount);
        }

        Assert.Equal((1, 1), (farm.Barn.Workers[0].Level, farm.Barn.Save.BarnUpgrade));
    }

    [Fact]
    public void The_gems_of_a_video_on_the_first_line_are_not_under_the_close_button()
    {
        using var farm = new FarmFixture();
        farm.Open("barn");
        farm.Open("turn1");
        farm.Execute("SetCurrency 5000");
        farm.WaitForVideo();
        VisitTheDoor(farm);
        // The third worker has to be hired by video first, as the other lines offer none before
        // that. It needs the turnip field opened above.
        farm.WatchVideo(() => farm.Hands.Tap("Worker3/Buy"));
        farm.Run(3);
        // One tap hires the worker and two upgrade it; the step after these is the one that asks
        // for a video.
        foreach (int _ in Enumerable.Range(0, 3))
            farm.Hands.Tap("Worker1/Buy");
        farm.Run(0.5f);

        var popup = UIController.Instance.PopupWorker;
        var line = popup.Lines[0];
        Assert.True(line.HCGainRoot.IsActive, "the first line asks for a video");
        var tag = line.HCGainRoot.Element.ScreenRect;
        var close = popup.Node.Require("Close").Element.ScreenRect;
        // TextRect is in the label's own space, so it is brought to the screen before it is
        // compared with the tag.
        var caption = line.ButtonText.TextRect.Transformed(line.ButtonText.Node.LocalToWorld);
        Assert.True(tag.Intersect(close).IsEmpty, $"{tag} is under the close button at {close}");
        Assert.True(tag.Intersect(caption).IsEmpty, $"{tag} covers \"{line.ButtonText.PlainText}\" at {caption}");
    }

    private static void VisitTheDoor(FarmFixture farm)
    {
        // The walk ends short of the barn and the drag north covers the rest. The wait then has to
        // outlast the transfer of the stock, because the popup opens only after it.
        farm.Hands.WalkTo(farm.Barn.Node.Position.X, farm.Barn.Node.Position.Z - 3.5f);
        farm.Hands.Drag(new Vector2(0, 80), seconds: 0.5f);
        farm.Run(2.5f);
    }
}
