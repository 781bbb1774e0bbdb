/*
 * Plays through the offer popup and the buttons RVLoadingButton and AdButton with taps and
 * presses, as a player would. Offer opens the popup through ShowAdUX, and Show puts a button on a
 * page under the game screen and steps once before it is touched. Their handlers add to _answers,
 * so its length tells how often something was answered. Where no video may be ready, a test sets
 * NoFill and then relaunches, because the farm from the field initializer may already have one.
 */
using Tillhaven.Services;

namespace Tillhaven.Game.Tests;

/// <summary>The offer popup, and the two kinds of button that play a video.</summary>
public sealed class OfferTests : IDisposable
{
    private const string Button = "Gift";

    private readonly FarmFixture _farm = TestIsland.Start();
    private readonly List<bool> _answers = [];

    private static UIController Hud => UIController.Instance;

    public void Dispose() => _farm.Dispose();

    /// <summary>
    /// Only a watched video answers true, but the gems go up by RVHCGainAmount in all three cases,
    /// so the gain does not hang on the answer.
    /// </summary>
    [Theory]
    [InlineData(AdOutcome.Reward, true)]
    [InlineData(AdOutcome.Close, false)]
    [InlineData(AdOutcome.Fail, false)]
    public void The_offer_answers_once_and_drops_gems_however_its_video_ends(AdOutcome outcome, bool isWatched)
    {
        int gems = _farm.Save.HCBalance;
        Offer();
        Assert.True(Hands.CanRead("+120") && !Hud.GameScreen.IsActive);

        Assert.Equal("Pig", _farm.WatchVideo(() => _farm.Hands.Tap("Watch"), outcome));
        _farm.Run(5);

        Assert.Equal([isWatched], _answers);
        Assert.Equal(gems + _farm.Game.RVHCGainAmount, _farm.Save.HCBalance);
        Assert.True(Hud.GameScreen.IsActive && !Hud.IsPopupOpened);
    }

    [Fact]
    public void An_offer_made_over_one_still_open_answers_that_one_first()
    {
        // The second offer answers the first with false, and that answer's handler closes the ad
        // screen. The new offer must still be open afterwards, which the check on AdScreen shows.
        Offer();
        Offer();
        Assert.Equal([false], _answers);
        Assert.True(Hud.AdScreen.IsOpened && !Hud.GameScreen.IsActive);

        _farm.WatchVideo(() => _farm.Hands.Tap("Watch"));
        _farm.Run(5);
        Assert.Equal([false, true], _answers);
        Assert.True(Hud.GameScreen.IsActive && !Hud.IsPopupOpened);
    }

    [Fact]
    public void Without_a_video_the_offer_can_only_be_left_and_pays_nothing()
    {
        _farm.Settings.AdOutcome = AdOutcome.NoFill;
        _farm.Relaunch();
        // Read after the relaunch, so the comparison covers only the two offers. Unlike a failed
        // video, an offer with no video to play gives no gems.
        int gems = _farm.Save.HCBalance;

        Offer();
        // A tap on the button without a video neither answers nor closes. The offer ends by
        // "LeaveIt" or by the back key, each with one false.
        _farm.Hands.Tap("Watch");
        Assert.Empty(_answers);
        _farm.Hands.Tap("LeaveIt");
        Offer();
        _farm.Hands.Back();
        _farm.Run(5);

        Assert.Equal([false, false], _answers);
        Assert.Equal(gems, _farm.Save.HCBalance);
    }

    [Fact]
    public void Backing_out_of_a_failed_video_answers_the_offer_once()
    {
        Offer();
        // The video has to load while the outcome still allows it. Setting Fail afterwards makes
        // it fail at showing, not at loading.
        _farm.WaitForVideo();
        _farm.Settings.AdOutcome = AdOutcome.Fail;
        _farm.Hands.Tap("Watch");
        _farm.Run(1);

        // Back is pressed twice to show that a further press adds no second answer.
        _farm.Hands.Back();
        _farm.Hands.Back();

        Assert.Equal([false], _answers);
        Assert.False(Hud.IsPopupOpened || _farm.Ads.IsInAd);
    }

    [Fact]
    public void A_loading_button_counts_down_once_and_gives_up_in_silence()
    {
        _farm.Settings.AdOutcome = AdOutcome.NoFill;
        _farm.Relaunch();
        var button = AddLoadingButton();
        int presses = 0;
        // Counts accepted presses. The second tap falls into the countdown, so the count stays at
        // one.
        button.OnButtonClickedInstant += () => presses++;

        _farm.Hands.Tap(Button);
        _farm.Hands.Tap(Button);
        List<string> digits = [];
        // Reads the text on every step while the loader is up. Distinct folds the steps that show
        // the same digit and leaves 5, 4, 3, 2, 1, 0 in order.
        for (; button.RVLoader.IsActive; _farm.Step())
            digits.Add(button.RVLoaderText.Text);

        Assert.Equal(["5", "4", "3", "2", "1", "0"], digits.Distinct());
        Assert.Equal((1, true), (presses, button.PlayImage.IsActive));
        Assert.Empty(_answers);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void A_press_that_slides_off_a_video_button_asks_for_nothing_unless_it_comes_back(bool comesBack, int asked)
    {
        var button = AddLoadingButton();
        int presses = 0;
        button.OnButtonClickedInstant += () => presses++;
        var center = button.Node.Element.ScreenRect.Center;

        _farm.Hands.Press(center);
        // A quarter of the screen's height from its centre is away from the button, so releasing
        // there must not count as a press.
        _farm.Hands.MoveTo(Screen.Size / 2 + new Vector2(0, Screen.Height / 4f), 0.2f);
        if (comesBack)
            _farm.Hands.MoveTo(center, 0.2f);
        _farm.Hands.Release();
        _farm.Step();

        // An accepted press may leave the button waiting or have the ad open already, so either
        // one counts as having asked.
        Assert.Equal((asked, comesBack), (presses, button.IsWaiting || _farm.Ads.IsInAd));
    }

    [Fact]
    public void A_press_on_a_loading_button_ticks_once()
    {
        var ticks = new TickCounter();
        AndroidTriggerHaptics.Vibrator = ticks;
        AddLoadingButton();

        _farm.Hands.Tap(Button);
        _farm.Run(0.5f);

        // A tap is a press and a release, and the two together may give only one vibration.
        Assert.Equal(1, ticks.Count);
    }

    [Fact]
    public void A_press_on_a_loading_button_that_waits_already_ticks_too()
    {
        _farm.Settings.AdOutcome = AdOutcome.NoFill;
        _farm.Relaunch();
        var ticks = new TickCounter();
        AndroidTriggerHaptics.Vibrator = ticks;
        AddLoadingButton();

        _farm.Hands.Tap(Button);
        _farm.Run(0.5f);
        // Half a second into the countdown the button still waits. It takes no new press then, but
        // the finger still feels a tick.
        _farm.Hands.Tap(Button);
        _farm.Run(0.5f);

        Assert.Equal(2, ticks.Count);
    }

    [Theory]
    [InlineData(false, new[] { true })]
    [InlineData(true, new bool[0])]
    public void A_loading_button_plays_a_video_that_comes_late_unless_it_was_hidden(bool isHidden, bool[] expected)
    {
        var button = AddLoadingButton();
        // Uses up the ready video, so the button has to wait and the next one arrives during its
        // countdown.
        _farm.WatchVideo(() => _farm.Ads.ShowRewarded("First", _ => { }));
        button.OnClick();
        // When isHidden is true the button goes and comes straight back. Hiding it even for a
        // moment ends the wait, so the late video is not played.
        button.Node.SetActive(!isHidden);
        button.Node.SetActive(true);
        _farm.Run(6);

        Assert.Equal(expected, _answers);
    }

    [Fact]
    public void An_ad_button_acts_only_after_its_ad_and_is_proposed_once_a_showing()
    {
        var button = AddAdButton(isInterstitial: false);
        // Closing the video early does nothing, and only the rewarded one after it runs the
        // handler.
        _farm.WatchVideo(() => _farm.Hands.Tap(Button), AdOutcome.Close);
        Assert.Empty(_answers);
        _farm.WatchVideo(() => _farm.Hands.Tap(Button));
        _farm.Run(2);
        Assert.Single(_answers);

        // Hiding and showing again starts a new showing. Two taps and two showings give two
        // "Proposed" events, so they follow the showings alone.
        button.Node.SetActive(false);
        button.Node.SetActive(true);
        _farm.Run(2);
        Assert.Equal(2, _farm.Tracked.Count(sent => sent.EventName == "Rewarded:Gift:Proposed"));
        Assert.True(_farm.HasSent("Rewarded:Gift:Clicked"));
    }

    [Fact]
    public void An_ad_button_is_grey_offline_unless_it_needs_no_ad()
    {
        var button = AddAdButton(isInterstitial: false);
        // A video is ready before the network goes, so it is the lost connection that greys the
        // button.
        _farm.WaitForVideo();
        Application.Host.IsOnline = false;
        _farm.Step();
        Assert.False(button.IsClickable);

        // Init turns the same button into one that needs no ad. It then works while still offline,
        // and its ad image disappears.
        button.Init("Take", adId: "");
        _farm.Hands.Tap(Button);
        Assert.Equal((1, false), (_answers.Count, button.AdImage?.Node.IsActive));
    }

    [Fact]
    public void A_finger_on_the_grey_video_button_plays_nothing_when_a_video_comes_before_it_lifts()
    {
        _farm.Settings.AdOutcome = AdOutcome.NoFill;
        _farm.Relaunch();
        Offer();
        var watch = Hud.AdScreen.CollectButton;
        Assert.False(watch.IsClickable);

        // The press starts on a grey button, which becomes clickable under the finger. What counts
        // is the state at the press, so the release plays nothing.
        _farm.Hands.Press(watch.Node.Element.ScreenRect.Center);
        _farm.Settings.AdOutcome = AdOutcome.Reward;
        _farm.WaitForVideo();
        Assert.True(watch.IsClickable);

        _farm.Hands.Release();
        _farm.Run(1);
        Assert.False(_farm.Ads.IsInAd);
        Assert.Empty(_answers);
    }

    [Fact]
    public void An_interstitial_button_ignores_the_spacing()
    {
        // No time is passed before the tap, so a request that kept to the spacing would be refused
        // here.
        AddAdButton(isInterstitial: true);

        Assert.Equal("giftInterstitial", _farm.WatchInterstitial(() => _farm.Hands.Tap(Button)));
        Assert.Single(_answers);
    }

    private void Offer()
    {
        // The handler closes the ad screen itself, since answering is separate from closing. The
        // short run afterwards lets the popup open before a test taps it.
        _farm.Game.ShowAdUX(coinVersion: true, "+120", "Pig", isWatched =>
        {
            _answers.Add(isWatched);
            Hud.CloseAdScreen();
        });
        _farm.Run(0.5f);
    }

    private RVLoadingButton AddLoadingButton()
    {
        var button = Show(page => page.AddVideoButton(Button, "Collect", Button));
        button.OnButtonClicked += _answers.Add;
        return button;
    }

    private AdButton AddAdButton(bool isInterstitial) =>
        Show(page => page.AddAdButton(Button, "Collect", Button, isInterstitial)).OnClick(() => _answers.Add(true));

    /// <summary>
    /// Builds the widget on a fresh page and steps once after adding it, so that it has its place
    /// on screen before a test presses it.
    /// </summary>
    private T Show<T>(Func<Element, T> build)
    {
        var page = Element.Create("Page");
        var widget = build(page);
        Hud.GameScreen.AddChild(page.Node);
        _farm.Step();
        return widget;
    }

    /// <summary>
    /// Counts calls and ignores their pattern, so a test sees how often the phone would vibrate and
    /// not how.
    /// </summary>
    private sealed class TickCounter : IVibrator
    {
        public int Count { get; private set; }

        public void Vibrate(ReadOnlySpan<long> timings, ReadOnlySpan<int> amplitudes, int repeat) => Count++;
    }
}
