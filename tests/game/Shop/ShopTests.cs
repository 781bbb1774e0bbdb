/*
 * Drives the shop through taps on the HUD and checks gems, coins, the save file and the screen
 * afterwards. The constructor runs a fresh farm for a second before each test, and Dispose ends
 * it. Purchase tests set the gem balance straight in the save, work out the expected coins
 * beforehand, then tap the pack's price and Accept. The last tests cover the hint that leads a
 * player with enough gems to the skin gallery.
 */
namespace Tillhaven.Game.Tests;

public sealed class ShopTests : IDisposable
{
    private readonly FarmFixture _farm = new();

    public ShopTests() => _farm.Run(1);

    private static UIController Hud => UIController.Instance;

    public void Dispose() => _farm.Dispose();

    [Theory]
    [InlineData("Shop", "CloseShop")]
    [InlineData("MoreGems", null)]
    public void The_farmer_waits_in_the_shop_and_leaves_it_on_the_bike_they_came_on(string way, string? exit)
    {
        _farm.Game.StartBikeTrial();
        // The state saved here is on foot while the farmer then rides, so a shop that gave back an
        // old saved state instead of the one on arrival would fail the last check.
        _farm.Player.SetBikeState(false);
        _farm.Player.SaveBikeState();
        _farm.Player.SetBikeState(true);

        Tap(way, "SkinsTab", "CoinsTab");
        Assert.True(_farm.Player.IsFreeze && _farm.HasSent("Shop:OpenedFirst") && _farm.Save.ShopOpened);
        Assert.False(Hud.GameScreen.IsActive);

        // A null exit stands for leaving with the back key instead of a button.
        if (exit == null)
            _farm.Hands.Back();
        else
            Tap(exit);
        Assert.False(Hud.ShopPanel.IsOpened || _farm.Player.IsFreeze || Hud.IsPopupOpened);
        Assert.True(_farm.Player.IsOnbike && Hands.CanTap("Shop"));
    }

    [Theory]
    [InlineData(1, 10, 5)]
    [InlineData(2, 25, 15)]
    [InlineData(3, 45, 30)]
    [InlineData(4, 80, 60)]
    [InlineData(5, 140, 120)]
    [InlineData(6, 250, 240)]
    public void A_pack_takes_its_gems_and_pays_its_minutes_of_income_once(int pack, int gems, int minutes)
    {
        // The balance is exactly the price, so a single payment must leave 0.
        _farm.Save.HCBalance = gems;
        // The income is taken before the purchase and rounded after the multiplication, so that
        // fractions of a coin per minute still count over the whole span.
        var gain = (minutes * WorldController.Instance.GetUnlockedGainPerMinute()).Rounded;
        var expected = _farm.Game.CurrencyAmount + gain;

        Tap("Shop", $"Pack{pack}/Price", "Accept");
        _farm.Run(4);

        var saved = _farm.ReadSaveFile();
        // A gain of zero would let the coin check pass without any payment, so it is ruled out
        // first.
        Assert.True(gain > 0 && _farm.HasSent($"SCPack:Bought: {minutes}") && !Hud.ShopPanel.IsOpened);
        Assert.Equal(
            (0, expected, expected), (saved.HCBalance, saved.CurrentWorld?.Balance, _farm.Game.CurrencyAmount));
    }

    [Fact]
    public void A_pack_s_price_shows_whether_the_gems_cover_it_as_they_come_and_go_with_the_shop_open()
    {
        _farm.Save.HCBalance = 0;
        Tap("Shop");
        var button = Hud.ShopPanel.Node.GetAllInChildren<HCCard>()[0].Button;
        Assert.Equal(button.UnactiveColor, button.ButtonImage?.Color);

        // Pack 1 costs 10 gems, so the balance goes 0, 10, 9 and the button must turn active and
        // back again. One step gives the open shop a frame to notice each change.
        _farm.Game.AddHC(10);
        _farm.Step();
        Assert.Equal(button.ActiveColor, button.ButtonImage?.Color);

        _farm.Game.AddHC(-1);
        _farm.Step();
        Assert.Equal(button.UnactiveColor, button.ButtonImage?.Color);
    }

    [Fact]
    public void A_game_killed_once_a_pack_is_paid_for_keeps_its_coins_beside_the_gems_spent()
    {
        _farm.Save.HCBalance = 10;
        var expected = _farm.Game.CurrencyAmount + (5 * WorldController.Instance.GetUnlockedGainPerMinute()).Rounded;
        // Hands back a function that is asked after the purchase for the save as it stood on disk
        // at the payment. That one file must hold both the spent gems and the new coins, or a kill
        // at that moment would lose one side of the trade.
        var atPayment = _farm.WatchFileAtPayment();

        Tap("Shop", "Pack1/Price", "Accept");

        Assert.Equal((0, expected), (atPayment()?.HCBalance, atPayment()?.CurrentWorld?.Balance));
    }

    [Fact]
    public void A_pack_bought_while_the_save_cannot_be_written_is_had_whole_and_kept_once_it_can()
    {
        _farm.Save.HCBalance = 10;
        var expected = _farm.Game.CurrencyAmount + (5 * WorldController.Instance.GetUnlockedGainPerMinute()).Rounded;
        Tap("Shop", "Pack1/Price");
        // A directory under the name of the save's temporary file makes the write fail. It is put
        // there after the price is tapped, so that the payment meets it, and must be gone before
        // the relaunch.
        var obstacle = Directory.CreateDirectory(_farm.PathOf($"{FarmFixture.SaveFile}.tmp"));

        Tap("Accept");
        Assert.True(_farm.HasSent("SCPack:Bought: 5") && !Hud.ShopPanel.IsOpened);
        Assert.True(Hands.CanRead("could not be saved"));
        // The failed write must reach the runtime as an error as well as the player as a message.
        Assert.NotEmpty(_farm.Runtime.TakeUnhandled());

        obstacle.Delete();
        // The relaunched game reads its state back from disk, so 0 gems and the new coins here
        // show that a later write went through.
        _farm.Relaunch();
        Assert.Equal((0, expected), (_farm.Save.HCBalance, _farm.Game.CurrencyAmount));
    }

    [Fact]
    public void Nothing_is_bought_when_declined_or_without_the_gems()
    {
        _farm.Save.HCBalance = 10;
        var coins = _farm.Game.CurrencyAmount;

        // Pack 2 costs 25 gems and there are 10, so its confirmation must not offer Accept.
        Tap("Shop", "Pack2/Price");
        Assert.False(Hands.CanTap("Accept"));

        Tap("Pack1/Price", "ConfirmPurchase/Window/Close");
        Assert.Equal(10, _farm.Save.HCBalance);

        Tap("Pack1/Price");
        // The balance drops below the price of 10 with the confirmation already open, so Accept
        // has to check the gems again when it is tapped.
        _farm.Save.HCBalance = 9;
        Tap("Accept");
        Assert.Equal((9, coins), (_farm.Save.HCBalance, _farm.Game.CurrencyAmount));
    }

    [Theory]
    [InlineData("CoinsTab", "Pack2")]
    [InlineData("SkinsTab", "Gallery")]
    public void Gems_that_land_while_the_shop_is_open_show_on_the_price_that_they_now_pay_for(string tab, string place)
    {
        int price = tab == "CoinsTab" ? 25 : _farm.Game.GetSkinPrice(_farm.Game.SkinsWon);
        // Five gems short, and the spawned diamonds bring exactly five: for the coins tab 20
        // becomes 25, the price of pack 2.
        _farm.Save.HCBalance = price - 5;
        Tap("Shop", tab);
        var button = Hud.Node.Require(place).GetAllInChildren<HCButton>().Single();
        Assert.Equal(button.UnactiveColor, button.ButtonImage?.Color);

        _farm.Execute("TestSpawnDiamond 5");
        _farm.Run(4);

        Assert.Equal((price, true), (_farm.Save.HCBalance, Hud.ShopPanel.IsOpened));
        Assert.Equal(button.ActiveColor, button.ButtonImage?.Color);
    }

    [Fact]
    public void Offline_both_panels_are_covered_but_the_way_out_is_not()
    {
        Application.Host.IsOnline = false;
        Tap("Shop");
        Assert.True(Hands.CanRead("No internet") && Hands.CanTap("CloseShop"));
        Assert.False(Hands.CanTap("Pack1/Price") || Hands.CanTap("Claim"));

        Tap("SkinsTab");
        Assert.False(Hands.CanTap("Unlock"));

        // The cover must lift by itself within a frame, without the shop being reopened.
        Application.Host.IsOnline = true;
        _farm.Step();
        Assert.True(Hands.CanTap("Unlock"));
    }

    [Fact]
    public void The_free_chest_is_claimed_in_the_shop()
    {
        var coins = _farm.Game.CurrencyAmount;

        Tap("Shop", "Claim");
        _farm.Run(4);

        Assert.True(_farm.Game.CurrencyAmount > coins && !_farm.Game.IsFreeChestClaimable);
        Assert.True(Hands.CanRead(_farm.Game.CurrencyAmount.ToString()));
    }

    [Fact]
    public void Enough_gems_lead_the_player_to_the_gallery_once_they_are_online_and_not_again_soon()
    {
        // Leaves the balance one gem short of the first skin's price, whatever the save began
        // with. The last gem then lands while offline, so the hint has to wait for the connection
        // and not be dropped.
        _farm.Game.AddHC(_farm.Game.GetSkinPrice(0) - _farm.Save.HCBalance - 1);
        _farm.Run(1);
        Application.Host.IsOnline = false;
        _farm.Game.AddHC(1);
        _farm.Run(1);
        Assert.False(Hud.UnlockSkinTuto.IsActive);

        Application.Host.IsOnline = true;
        _farm.Run(1);
        Tap("Great!", "FakeShop");
        Assert.True(Hands.CanRead("Your farmer"));

        Tap("CloseShop");
        // The balance is still high enough, so one more gem would bring the hint up again if it
        // were not held back after its first showing.
        _farm.Game.AddHC(1);
        _farm.Run(1);
        Assert.False(Hud.UnlockSkinTuto.IsActive || _farm.Player.IsFreeze);
    }

    [Fact]
    public void Gems_spent_while_the_lead_waits_call_it_off_until_there_are_enough_again()
    {
        int price = _farm.Game.GetSkinPrice(0);
        Tap("Shop");
        // Brings the balance to exactly the skin's price while the open shop holds the hint back.
        // Pack 1 then takes 10 gems, so the reason for the hint is gone by the time the shop
        // closes.
        _farm.Game.AddHC(price - _farm.Save.HCBalance);
        Tap("Pack1/Price", "Accept");
        _farm.Run(1);
        Assert.False(Hud.UnlockSkinTuto.IsActive || Hud.IsPopupOpened);

        _farm.Game.AddHC(price - _farm.Save.HCBalance);
        _farm.Run(1);
        Assert.True(Hud.UnlockSkinTuto.IsActive);
    }

    [Fact]
    public void A_player_who_has_won_a_skin_needs_no_leading()
    {
        // The skin is won before the 500 gems arrive, so the hint has no first skin left to lead
        // to.
        _farm.Save.UnlockSkin("Chef");
        _farm.Game.AddHC(500);
        _farm.Run(1);

        Assert.False(Hud.UnlockSkinTuto.IsActive);
    }

    private void Tap(params string[] targets) => _farm.TapInTurn(targets);
}
