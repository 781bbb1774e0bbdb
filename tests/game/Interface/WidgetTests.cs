/*
 * Covers small pieces of the farm's screen: the free chest, the trial timer with its bike button,
 * and the sky. The chest tests hang a card on a bare screen of their own, then move
 * LastFreeChestClaim or the clock in place of waiting for hours. The card, the timer and the sky
 * pick up such changes on the next frames, so each test steps or runs the farm before it looks.
 */
namespace Tillhaven.Game.Tests;

public sealed class WidgetTests : IDisposable
{
    private readonly FarmFixture _farm = new();

    private static UIController Hud => UIController.Instance;

    public void Dispose() => _farm.Dispose();

    [Fact]
    public void The_free_chest_pays_a_minute_or_two_of_income_and_counts_down_to_the_next()
    {
        var screen = Element.Create("Screen").Filling();
        var chest = FreeChestCard.AddTo(screen, 960, Hud.CoinRoot);
        Hud.PopUpRoot.AddChild(screen.Node);
        var (before, income) = (_farm.Game.CurrencyAmount, WorldController.Instance.GetUnlockedGainPerMinute());
        _farm.Step();

        _farm.Hands.Tap("Claim");
        // This click goes straight to the card after the tap has claimed it, so it must not pay
        // again.
        chest.OnClick();
        _farm.Run(0.5f);
        // The gain is divided by the income per minute, so 1 to 2 means one or two minutes' worth,
        // with a little room for rounding.
        Assert.InRange((_farm.Game.CurrencyAmount - before).Ratio(income), 0.98, 2.02);
        Assert.True(Hands.CanRead("04:00:00") && _farm.HasSent("FreeChest:Claimed"));
        // The file on disk must hold the claim already, or a restart would offer the chest again.
        Assert.Equal(_farm.Save.LastFreeChestClaim, _farm.ReadSaveFile().LastFreeChestClaim);
        Assert.False(Hands.CanTap("Claim") || Hud.Pastille.IsActive);

        // Only 0.8 seconds of the four hours are left. The countdown rounds up to one second, so
        // it does not read zero while the chest is still shut.
        _farm.Save.LastFreeChestClaim = Clock.Now - TimeSpan.FromHours(4) + TimeSpan.FromSeconds(0.8);
        _farm.Step();
        Assert.True(Hands.CanRead("00:00:01"));
        _farm.Run(2);
        Assert.True(Hands.CanTap("Claim") && Hud.Pastille.IsActive);
    }

    [Fact]
    public void A_chest_that_comes_round_again_on_the_screen_is_shut_and_shows_no_old_reward()
    {
        var screen = Element.Create("Screen").Filling();
        var chest = FreeChestCard.AddTo(screen, 960, Hud.CoinRoot);
        Hud.PopUpRoot.AddChild(screen.Node);
        _farm.Step();
        _farm.Hands.Tap("Claim");
        _farm.Run(1);
        string reward = chest.BonusCoinText.Text;
        Assert.True(chest.ChestOpened.IsActive && Hands.CanRead(reward));

        // A claim exactly four hours old makes the chest ready, while the card still shows the
        // open lid and reward of the last one.
        _farm.Save.LastFreeChestClaim = Clock.Now - TimeSpan.FromHours(4);
        _farm.Step();

        Assert.True(Hands.CanTap("Claim") && chest.ChestClosed.IsActive);
        Assert.False(chest.ChestOpened.IsActive || chest.BonusCoinsRoot.IsActive || chest.System.IsActive);
    }

    [Fact]
    public void A_chest_claimed_before_the_clock_went_back_counts_down_every_hour_of_its_wait()
    {
        var screen = Element.Create("Screen").Filling();
        FreeChestCard.AddTo(screen, 960, Hud.CoinRoot);
        Hud.PopUpRoot.AddChild(screen.Node);
        _farm.Save.LastFreeChestClaim = Clock.Now;
        _farm.Runtime.ChangeDate(-TimeSpan.FromDays(2));
        _farm.Step();

        // The claim now lies 48 hours ahead, and the usual 4 come on top. The hours run past 24
        // and are not turned into days.
        Assert.True(Hands.CanRead("52:00:00"));
    }

    [Fact]
    public void The_timer_shows_the_trial_that_ends_first_and_the_bike_button_works_while_there_is_a_bike()
    {
        _farm.Run(0.5f);
        _farm.Hands.Tap("Bike");
        // There is no bike yet, so the tap changes nothing.
        Assert.False(_farm.Player.IsOnbike);

        _farm.Save.AddAnimalTrial("Cat", TimeSpan.FromHours(4.5).TotalSeconds);
        // Twenty minutes and five seconds is less than the cat's four and a half hours, so the
        // bike's time is shown, in minutes and seconds.
        _farm.Save.BikeTrialRemainingSeconds = TimeSpan.FromMinutes(20, 5).TotalSeconds;
        _farm.Run(0.5f);
        Assert.True(Hands.CanRead("20:05"));

        _farm.Hands.Tap("Bike");
        Assert.True(_farm.Player.IsOnbike);
        Assert.Equal(Hud.BikeButton.UnMountPicto, Hud.BikeButton.PictoImage.Sprite);

        _farm.Save.BikeTrialRemainingSeconds = 0;
        _farm.Step();
        // With the bike's trial over the cat's is next; from an hour up the timer shows hours and
        // minutes.
        Assert.True(Hands.CanRead("04:30"));
    }

    [Fact]
    public void The_sky_is_drawn_only_for_a_low_camera()
    {
        var sky = Scenes.Find<Skydome>()?.Node.Require<MeshRenderer>();
        // A missing sky gives an empty list, which the check for a single transparent part then
        // fails.
        var dome = sky?.Node.GetAllInChildren<MeshRenderer>(includeInactive: true) ?? [];
        // The haze over the far sea, which would otherwise meet the sky's band in a hard line.
        Assert.Single(dome, part => part.Material.IsTransparent);
        _farm.Step();
        Assert.All(dome, part => Assert.False(part.IsEnabled));

        CameraRig.Instance.SetCameraPreset(_farm.Game.MiniGameTreePreset);
        _farm.Run(3);
        Assert.All(dome, part => Assert.True(part.IsEnabled));
        // The dome follows the camera sideways but stays at height 0.
        Assert.Equal(_farm.Game.GameCamera.Node.Position.WithY(0), sky?.Node.Position);
    }
}
