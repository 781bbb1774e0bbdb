/*
 * Drives the game's popups with simulated hands on a farm fixture and checks which popup is open,
 * what can be read or tapped, and which callbacks have run. xUnit builds the class anew for each
 * test, so every case starts with its own fixture and disposes of it at the end. Popups are
 * reached through the static UIController.Instance, read afresh at each use. A typical test opens
 * a popup by a tap or a direct call, runs half a second so that the change can take effect, then
 * acts and asserts.
 */
using Tillhaven.Services;

namespace Tillhaven.Game.Tests;

public sealed class PopupTests : IDisposable
{
    private readonly FarmFixture _farm = new();

    private static UIController Hud => UIController.Instance;

    public void Dispose() => _farm.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_travel_popup_waits_for_the_recap_and_is_answered_once(bool isByBackKey)
    {
        int answers = 0;
        Hud.PopUpRecap.Init(1, 1, 1);
        Hud.PopUpTravel.Show(() => answers++);
        _farm.Run(0.5f);
        Assert.False(Hud.PopUpTravel.IsOpened);

        // This Back closes the recap, as the travel popup is not open yet; the time run next lets
        // the waiting popup come up.
        _farm.Hands.Back();
        _farm.Run(0.5f);
        if (isByBackKey)
            _farm.Hands.Back();
        else
            _farm.Hands.Tap("LetsGo");
        _farm.Run(0.5f);
        // The count must be exactly 1 by either route: the back key answers the popup just as its
        // button does.
        Assert.Equal((1, false), (answers, Hud.IsPopupOpened));
    }

    [Theory]
    [InlineData("back key", "No")]
    [InlineData("failed video", "Accept")]
    [InlineData("outfit hint", "Accept")]
    [InlineData("recap", "Continue")]
    [InlineData("owl's word", "LetsGo")]
    public void A_popup_that_opens_under_a_held_button_calls_the_press_off_and_takes_taps_of_its_own(
        string opener, string answer)
    {
        // Made ready for every case, though only the failed video asks for one, and done before
        // the press so that nothing comes between press and opener.
        ReadyAVideoThatFails();
        _farm.Hands.Press(CentreOf("Settings"));
        Open(opener);
        _farm.Run(0.5f);
        _farm.Hands.Release();
        _farm.Run(0.5f);
        // The finger lifts where the settings button was pressed. An open popup with the settings
        // closed shows that the release did not count as a tap on that button.
        Assert.Equal((true, false), (Hud.IsPopupOpened, Hud.PopUpSettings.IsOpened));

        _farm.Hands.Tap(answer);
        _farm.Run(0.5f);
        Assert.False(Hud.IsPopupOpened);
    }

    /// <summary>
    /// The question before an account is deleted is shorter than the settings under it, whose title stood out above
    /// the question's own.
    /// </summary>
    [Fact]
    public void A_popup_s_title_waits_behind_a_message_opened_over_it_until_that_closes()
    {
        _farm.Hands.Tap("Settings");
        _farm.Run(0.5f);
        Assert.True(Hands.CanRead("Settings"));

        Hud.ShowMessage("Sure?", "Really?", "Yes", "No");
        _farm.Run(0.5f);
        Assert.Equal((false, true), (Hands.CanRead("Settings"), Hands.CanRead("Sure?")));

        _farm.Hands.Tap("No");
        _farm.Run(0.5f);
        Assert.Equal((true, true), (Hands.CanRead("Settings"), Hud.PopUpSettings.IsOpened));
    }

    /// <summary>The rain's popup rests low and dims nothing: the recap or the settings above it stay whole.</summary>
    [Fact]
    public void A_popup_s_title_stays_in_view_over_one_kept_low_and_waits_behind_a_message_over_both()
    {
        _farm.Hands.Tap("Settings");
        // Opened while the settings are up, so both are open at once, unlike the message below,
        // which hides the settings' title.
        Hud.PopupRain.Open();
        _farm.Run(0.5f);
        Assert.Equal((true, true), (Hands.CanRead("Settings"), Hud.PopupRain.IsOpened));

        Hud.ShowMessage("Sure?", "Really?", "Yes", "No");
        _farm.Run(0.5f);
        Assert.Equal((false, true), (Hands.CanRead("Settings"), Hands.CanRead("Sure?")));
    }

    [Fact]
    public void A_popup_that_opens_over_another_calls_off_a_press_on_that_one()
    {
        ReadyAVideoThatFails();
        _farm.Hands.Tap("Settings");
        _farm.Run(0.5f);
        _farm.Hands.Press(CentreOf("Switches/Sound"));
        // The video fails while the finger is down on the sound switch, and the failure message
        // opens over the settings.
        _farm.Ads.ShowRewarded("Test", _ => { });
        _farm.Run(0.5f);
        _farm.Hands.Release();
        Assert.True(_farm.Game.Save.SoundActive);

        _farm.Hands.Tap("Accept");
        // The same switch now turns the sound off, which shows that the earlier release was
        // ignored because of the message and not because the switch cannot be reached.
        _farm.Hands.Tap("Switches/Sound");
        Assert.False(_farm.Game.Save.SoundActive);
    }

    [Fact]
    public void An_offer_that_takes_the_place_of_another_under_a_held_button_plays_no_video_when_it_lifts()
    {
        var answers = new List<string>();
        void Offer(string placement) => _farm.Game.ShowAdUX(coinVersion: true, "+1", placement, isWatched =>
        {
            // Each answer is kept with its placement, so the test can tell which offer was
            // answered, and how.
            answers.Add($"{placement} {isWatched}");
            Hud.CloseAdScreen();
        });

        _farm.WaitForVideo();
        Offer("First");
        _farm.Run(0.5f);
        _farm.Hands.Press(CentreOf("Watch"));
        // Replacing the first offer answers it with false, and its callback closes the ad screen;
        // the second offer must still be showing afterwards and stay unanswered.
        Offer("Second");
        _farm.Run(0.5f);
        _farm.Hands.Release();
        _farm.Run(0.5f);

        Assert.Equal((false, "First False"), (_farm.Ads.IsInAd, string.Join(' ', answers)));
        Assert.True(Hud.AdScreen.IsOpened);
    }

    [Fact]
    public void The_round_buttons_step_aside_while_the_travel_popup_shows_and_only_then()
    {
        Hud.PopUpRecap.Init(1, 1, 1);
        Hud.PopUpTravel.Show(() => { });
        _farm.Run(0.5f);
        // The travel popup has been asked for but is still waiting behind the recap, so the
        // buttons must not have gone yet.
        Assert.True(Hud.ButtonRoot.IsActive);

        _farm.Hands.Back();
        _farm.Run(0.5f);
        Assert.Equal((true, false), (Hud.PopUpTravel.IsOpened, Hud.ButtonRoot.IsActive));

        _farm.Hands.Tap("LetsGo");
        _farm.Run(0.5f);
        Assert.True(Hands.CanTap("Map"));
    }

    [Fact]
    public void The_save_choice_sums_up_both_farms_and_reports_only_a_button()
    {
        var (local, remote) = (new GenericGameSave<FarmSave>(), new GenericGameSave<FarmSave>());
        local.GameSave.PlayTime = 5430.5f;
        // The world save is created on demand here for the local farm only; that is why the remote
        // card expects a balance of 0 and an active lock image.
        local.GameSave.GetWorldSave(0, autoExtend: true)?.Balance = 1250;
        local.GameSave.UnlockedSkins.AddRange("A", "B", "C");
        (remote.GameSave.PlayTime, remote.GameSave.LoginPlatform) = (3599.5f, LoggingType.Google);

        List<bool> choices = [];
        var popup = SaveChoicePopup.Template.Instantiate(Hud.PopUpRoot);
        popup.Init(local, remote);
        popup.OnChoiceWasMade += choices.Add;
        _farm.Run(0.5f);

        // 5430.5 seconds is 1h 30min and a remainder that is dropped, while 3599.5 on the remote
        // card reads as a full 1h 0min, not 59 minutes. The balance of 1250 is shortened to 1.2k.
        Assert.Equal("This device, 1h 30min, 1, 1.2k, False", Describe(popup.LocalSaveSummary));
        Assert.Equal("Google, 1h 0min, 0, 0, True", Describe(popup.RemoteSaveSummary));
        _farm.Hands.Tap("Local/Keep");
        _farm.Hands.Tap("Remote/Keep");
        _farm.Hands.Back();
        // Keeping the local farm reports true and the remote one false; the Back that follows
        // closes without adding a third entry.
        Assert.Equal([true, false], choices);
        Assert.False(popup.IsOpened);

        static string Describe(SaveSummary card) => string.Join(
            ", ", card.SaveTypeText.Text, card.PlayTimeText.Text, card.SkinsText.Text,
            card.WorldPictos[0].CurrencyText.Text, card.WorldPictos[0].LockImage.Node.IsActive);
    }

    // A world left with the cat keeps quarters of a coin: 59.5 read "60" on the save choice, and 59 on the counter.
    [Theory]
    [InlineData(59.5, "59")]
    [InlineData(999.5, "999")]
    public void The_save_choice_shows_the_coins_of_a_world_as_its_counter_does(double balance, string shown)
    {
        var save = new GenericGameSave<FarmSave>();
        save.GameSave.GetWorldSave(0, autoExtend: true)?.Balance = balance;
        var popup = SaveChoicePopup.Template.Instantiate(Hud.PopUpRoot);
        popup.Init(save, new GenericGameSave<FarmSave>());
        _farm.Run(0.5f);

        // The balance goes in as two parts, for example 59 by the command and 0.5 through
        // AddMoney, so the counter holds the same fraction as the save.
        _farm.Execute($"SetCurrency {(int)balance}");
        _farm.Game.AddMoney(balance % 1);
        Assert.Equal((shown, shown), (popup.LocalSaveSummary.WorldPictos[0].CurrencyText.Text, Hud.CoinText.Text));
    }

    [Fact]
    public void The_outfit_onboarding_points_at_the_shop_however_its_message_closes_and_can_be_left()
    {
        _farm.Step();
        Hud.ShowUnlockSkinTuto();
        _farm.Run(0.5f);
        Assert.False(Hands.CanTap("FakeShop"));

        // The first Back closes only the message: the onboarding goes on with its shop button, and
        // the player stays frozen until a second Back leaves it.
        _farm.Hands.Back();
        _farm.Step();
        Assert.True(Hands.CanTap("FakeShop") && _farm.Player.IsFreeze);

        _farm.Hands.Back();
        Assert.False(Hud.UnlockSkinTuto.IsActive || Hud.IsPopupOpened || _farm.Player.IsFreeze);
    }

    [Fact]
    public void The_walking_hint_steps_aside_for_the_outfit_onboarding_and_comes_back_when_it_is_left()
    {
        // As at a launch of a player who has not yet touched the screen.
        TutoManager.Instance.ShowTutoHand(TutoManager.TutoState.Infinity);
        _farm.Step();
        var walkingHint = TutoManager.Instance.TutoHandRoot.Node;
        Assert.True(walkingHint.IsActive);

        Hud.ShowUnlockSkinTuto();
        _farm.Run(0.5f);
        _farm.Hands.Back();
        _farm.Step();
        Assert.True(Hands.CanTap("FakeShop"));
        // The hint was active before the onboarding began, so its absence here is the onboarding's
        // doing.
        Assert.False(walkingHint.IsActive);

        // The farmer was held still, and has not yet taken a step.
        _farm.Hands.Back();
        _farm.Step();
        Assert.True(walkingHint.IsActive);
    }

    [Fact]
    public void The_outfit_onboarding_keeps_its_shop_button_over_the_displays_when_the_window_changes_shape()
    {
        _farm.Step();
        Hud.ShowUnlockSkinTuto();
        _farm.Run(0.5f);
        _farm.Hands.Back();
        // The window changes while the onboarding's copy of the shop button is showing, so the
        // copy has to follow the real button to its new place.
        Screen.Resize(800, 1000);
        _farm.Step(2);

        var (copy, shop) = (Hud.UnlockSkinTuto.ShopButton.Element, Hud.ShopButton.Element);
        Assert.True(Vector2.Distance(copy.ScreenRect.Center, shop.ScreenRect.Center) < 1);
        // Taps at the real button's position, where the copy should now lie, and expects the shop
        // to open from there.
        _farm.Hands.Tap(shop.ScreenRect.Center);
        Assert.True(Hud.ShopPanel.IsOpened);
    }

    /// <summary>Lets the next request for a video end in the message that it failed.</summary>
    private void ReadyAVideoThatFails()
    {
        _farm.WaitForVideo();
        _farm.Settings.AdOutcome = AdOutcome.Fail;
    }

    /// <summary>
    /// Any name not listed falls through to the travel popup, so a misspelt opener in the test data
    /// would go unnoticed here. The back key serves as an opener because no popup is up at that
    /// moment.
    /// </summary>
    private void Open(string opener)
    {
        if (opener == "back key")
            _farm.Hands.Back();
        else if (opener == "failed video")
            _farm.Ads.ShowRewarded("Test", _ => { });
        else if (opener == "outfit hint")
            Hud.ShowUnlockSkinTuto();
        else if (opener == "recap")
            Hud.PopUpRecap.Init(1, 1, 1);
        else
            Hud.PopUpTravel.Show(() => { });
    }

    /// <summary>
    /// The leading slash makes the path match whole node names at the end of an element's path:
    /// "Switches/Sound" does not match "OldSwitches/Sound". The last match in the list is taken,
    /// and Last throws if nothing visible matches, so the element must be on screen before the
    /// call.
    /// </summary>
    private static Vector2 CentreOf(string path) =>
        VisibleElement.All().Last(shown => $"/{shown.Element.Node}".EndsWith($"/{path}")).ScreenRect.Center;
}
