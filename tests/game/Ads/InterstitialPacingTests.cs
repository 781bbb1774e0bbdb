/*
 * Checks when interstitials may show: the cooldown gate, the spacing that ShowInterstitial
 * applies, and the pause and remote variables of the merchants' interstitial. The constructor
 * waits until an ad is loaded, so that a refusal comes from the pacing and not from a missing ad.
 * Tests move the clock with Pass and read the callbacks' results from _answers.
 * ShowHarvestInterstitial takes no callback, so its ads are counted from the log, and the DVR
 * values must be set before the sales that depend on them.
 */
using Tillhaven.Services;
using VornGames.Velkor;

namespace Tillhaven.Game.Tests;

public sealed class InterstitialPacingTests : IDisposable
{
    private const string Placement = "RainIS";

    private readonly FarmFixture _farm = TestIsland.Start();
    private readonly List<bool> _answers = [];

    /// <summary>
    /// Field initializers run before this body, so the farm already exists when the wait begins.
    /// </summary>
    public InterstitialPacingTests() => _farm.Runtime.RunUntil(() => Ads.IsInterstitialAdAvailable);

    private AdsManager Ads => _farm.Ads;

    public void Dispose() => _farm.Dispose();

    /// <summary>
    /// The ordinary wait is 80 seconds times the multiplier, so 1.5 gives 120, and the first wait
    /// is 70. At exactly that second the gate is still shut, and a thousandth later it is open.
    /// </summary>
    [Theory]
    [InlineData(true, 1, 70)]
    [InlineData(false, 1, 80)]
    [InlineData(false, 1.5f, 120)]
    public void The_gate_opens_strictly_after_its_wait(bool isFirst, float multiplier, int seconds)
    {
        _farm.Game.InterstitalTimingMultiplier = multiplier;
        Ads.ResetInterstitialCoolDown(isFirst);

        Pass(seconds);
        Assert.False(Ads.IsInterstitialCooldownElapsed(Placement));
        Pass(0.001);
        Assert.True(Ads.IsInterstitialCooldownElapsed(Placement));
    }

    [Fact]
    public void Showing_goes_by_the_plain_spacing_and_any_ad_starts_it_again()
    {
        // If the multiplier counted here, 80 seconds would become 104 and the request after 81
        // would be refused. It is answered with true, so showing ignores the multiplier.
        _farm.Game.InterstitalTimingMultiplier = 1.3f;
        Ask();
        Pass(81);
        // The name returned is the placement with its first letter lowered and "Interstitial"
        // added.
        Assert.Equal("rainISInterstitial", _farm.WatchInterstitial(Ask));

        // These 81 seconds would be enough, but the video starts the spacing again. Eleven seconds
        // later a plain request is refused, while one with a delay of 10 passes.
        Pass(81);
        _farm.WatchVideo(() => Ads.ShowRewarded("Gift", _ => { }));
        Pass(11);
        Ask();
        _farm.WatchInterstitial(() => Ads.ShowInterstitial(Placement, _answers.Add, overrideDelay: 10));

        Assert.Equal([false, true, false, true], _answers);
    }

    /// <summary>
    /// Both absences are far longer than the wait itself. After 9 minutes the gate is open, and
    /// after 11 it is shut on return, so the limit for a long absence lies between them.
    /// </summary>
    [Theory]
    [InlineData(9, true)]
    [InlineData(11, false)]
    public void A_long_absence_holds_the_next_interstitial_back(int minutes, bool isDue)
    {
        _farm.Runtime.Away(TimeSpan.FromMinutes(minutes));

        Assert.Equal(isDue, Ads.IsInterstitialCooldownElapsed(Placement));
    }

    [Fact]
    public void A_player_who_is_free_of_ads_gets_no_interstitial_but_can_still_choose_a_video()
    {
        // Even a forced request is refused here. The gate reads as shut only because of
        // availability: with that ignored, the 100 seconds are enough to open it.
        _farm.Game.Save.ShowAds = false;
        Pass(100);
        Ads.ShowInterstitial(Placement, _answers.Add, force: true);
        Assert.False(Ads.IsInterstitialCooldownElapsed(Placement));
        Assert.True(Ads.IsInterstitialCooldownElapsed(Placement, ignoreAvailability: true));

        _farm.WatchVideo(() => Ads.ShowRewarded("Gift", _answers.Add));
        Assert.Equal([false, true], _answers);
    }

    [Theory]
    [InlineData(AdOutcome.Close)]
    [InlineData(AdOutcome.Fail)]
    public void A_merchants_interstitial_never_rewards_an_earlier_video(AdOutcome video)
    {
        _farm.WatchVideo(() => Ads.ShowRewarded("Gift", _answers.Add), video);
        // WatchVideo was given the outcome under test, so the interstitial's own outcome is set
        // afterwards.
        _farm.Settings.AdOutcome = AdOutcome.Close;

        Ads.ShowHarvestInterstitial();
        _farm.Run(1);

        Assert.Equal(1, CountInterstitials());
        // The single false comes from the video. A second entry would mean that the interstitial
        // had called the video's leftover callback.
        Assert.Equal([false], _answers);
        Assert.False(_farm.HasSent("Interstitial:Gift:Shown"));
    }

    [Fact]
    public void Merchants_have_a_pause_of_their_own_which_ends_on_the_second()
    {
        _farm.Settings.AdOutcome = AdOutcome.Close;
        var first = Clock.Now;
        // Seconds are counted from the first ad. At 110 the count stays at one, and at exactly 120
        // a second ad shows, unlike the ordinary gate, which needs a moment more.
        foreach (var (second, shown) in new[] { (0, 1), (110, 1), (120, 2) })
        {
            // Advances by what is left until the target, so time that passes during the runs
            // cannot shift the check away from the exact second.
            _farm.Runtime.Clock.Advance(first.AddSeconds(second) - Clock.Now);
            Ads.ShowHarvestInterstitial();
            _farm.Run(5);
            Assert.Equal(shown, CountInterstitials());
        }
    }

    [Theory]
    [InlineData(AdOutcome.Fail)]
    [InlineData(AdOutcome.NoFill)]
    public void A_merchants_interstitial_that_cannot_show_tells_the_player_of_no_video(AdOutcome outcome)
    {
        DVR.IsHarvestEnabled.SetValue(true);
        DVR.IsHarvestWaitFtue.SetValue(false);
        // An ad loaded by the constructor could still show, so it is used up first. The outcome
        // changes in the close event, before the farm can load a successor with fill.
        if (outcome == AdOutcome.NoFill)
        {
            // The one that is loaded goes, and none comes after it.
            Events.onInterstitialAdClosedEvent += _ => _farm.Settings.AdOutcome = AdOutcome.NoFill;
            _farm.WatchInterstitial(() => Ads.ShowInterstitial(Placement, force: true));
        }

        _farm.Settings.AdOutcome = outcome;

        foreach (string parcel in new[] { "shop", "home", "shop" })
        {
            _farm.Game.AddToInventory(FarmFixture.Crop("Corn"), 5, hideZEroItems: false);
            _farm.StandOn(parcel, z: -1);
            _farm.Run(2);
        }

        // The failure event proves that an ad was really tried, so the missing message means
        // silence and not that nothing happened.
        Assert.True(_farm.HasSent("Interstitial:Fail"));
        Assert.False(Hands.CanRead("could not be played"));
        Assert.Equal((1, false), (Time.Scale, Ads.IsInAd));
    }

    /// <summary>
    /// Counts after each of three sales. Enabled alone, the ad comes with the third sale, and with
    /// isOnLeaving it comes at the second stop. Disabled, or with beginners spared, this farm gets
    /// none.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, new[] { 0, 0, 0 })]
    [InlineData(true, true, false, new[] { 0, 0, 0 })]
    [InlineData(true, false, false, new[] { 0, 0, 1 })]
    [InlineData(true, false, true, new[] { 0, 1, 1 })]
    public void A_merchant_shows_one_after_a_sale_when_the_remote_variables_say_so(
        bool isEnabled, bool sparesBeginners, bool isOnLeaving, int[] expected)
    {
        DVR.IsHarvestEnabled.SetValue(isEnabled);
        DVR.IsHarvestWaitFtue.SetValue(sparesBeginners);
        DVR.IsHarvestShowAfterReward.SetValue(isOnLeaving);
        _farm.Settings.AdOutcome = AdOutcome.Close;

        // Select is lazy, so the sales happen one by one as Assert.Equal walks the sequence. Each
        // count is the running total after that stop.
        Assert.Equal(expected, new[] { "shop", "home", "shop" }.Select(parcel =>
        {
            _farm.Game.AddToInventory(FarmFixture.Crop("Corn"), 5, hideZEroItems: false);
            _farm.StandOn(parcel, z: -1);
            _farm.Run(2);
            return CountInterstitials();
        }));
    }

    [Fact]
    public void A_merchants_interstitial_keeps_the_game_quiet_and_brings_nothing_up_until_it_is_closed()
    {
        SellAtTheMerchantsUntilOneShowsItsAd();

        Assert.True(Hands.CanRead("Farmer's tip"));
        // Music is silent and interruptions are barred, but the time scale stays at 1, so the game
        // is not paused under this ad.
        Assert.Equal((0, false, 1), (Mixer.GainOf(MixerGroup.Music), GameController.MayInterrupt, Time.Scale));

        _farm.Run(2);
        _farm.Hands.Tap("CloseAd");
        _farm.Run(1);
        Assert.Equal((1, 1, true), (CountInterstitials(), Mixer.GainOf(MixerGroup.Music), GameController.MayInterrupt));
    }

    /// <summary>The plain player takes a merchant's ad for what it is, and closes it, as it closes any other.</summary>
    [Fact]
    public void The_plain_player_closes_a_merchants_interstitial_and_farms_on()
    {
        SellAtTheMerchantsUntilOneShowsItsAd();

        // The ad must count as a pending interruption, because Dismiss is what the plain player
        // closes it with.
        Assert.True(Hands.CanRead("Farmer's tip") && Interruptions.IsPending);
        Assert.True(new Interruptions(_farm.Hands).Dismiss());
        Assert.Equal((false, 1), (Ads.IsAdOnScreen, CountInterstitials()));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_merchants_sale_under_an_ad_leaves_that_ad_on_screen_and_the_game_quiet(bool underVideo)
    {
        // Without a cooldown the merchants' own pause cannot refuse the second call, so only the
        // ad on screen holds it back.
        DVR.IsHarvestCooldown.SetValue(0);
        _farm.Settings.AdOutcome = AdOutcome.Ask;
        if (underVideo)
            Ads.ShowRewarded("Gift", _answers.Add);
        else
            Ads.ShowHarvestInterstitial();
        _farm.Run(1);

        Ads.ShowHarvestInterstitial();
        _farm.Run(3);
        Assert.Equal((false, 0), (GameController.MayInterrupt, Mixer.GainOf(MixerGroup.Music)));
        Assert.False(Hands.CanRead("could not be played"));

        // The video ends by itself, and the interstitial waits for its close.
        if (!underVideo)
            _farm.Hands.Tap("CloseAd");
        _farm.Run(3);
        Assert.Equal((true, 1), (GameController.MayInterrupt, Mixer.GainOf(MixerGroup.Music)));
        // A video watched to its end answers true, once. The merchants' interstitial has no
        // callback, so nothing is added in that case.
        Assert.Equal(underVideo ? [true] : [], _answers);
    }

    // With the merchants' interstitial on, a sale at the shop, one at home and one at the shop again bring it up.
    private void SellAtTheMerchantsUntilOneShowsItsAd()
    {
        DVR.IsHarvestEnabled.SetValue(true);
        DVR.IsHarvestWaitFtue.SetValue(false);
        // This outcome keeps the ad on screen after the third sale, so callers decide when it is
        // closed.
        _farm.Settings.AdOutcome = AdOutcome.Ask;
        foreach (string parcel in new[] { "shop", "home", "shop" })
        {
            _farm.Game.AddToInventory(FarmFixture.Crop("Corn"), 5, hideZEroItems: false);
            _farm.StandOn(parcel, z: -1);
            _farm.Run(1);
        }
    }

    private void Ask() => Ads.ShowInterstitial(Placement, _answers.Add);

    /// <summary>
    /// Moves only the clock and runs no frames, so a step as small as a thousandth of a second
    /// stays exact.
    /// </summary>
    private void Pass(double seconds) => _farm.Runtime.Clock.Advance(TimeSpan.FromSeconds(seconds));

    /// <summary>
    /// Counts logged closes of interstitials, whoever asked for them. One that is still on screen
    /// is not in the number yet.
    /// </summary>
    private int CountInterstitials() =>
        _farm.Runtime.Logged.Count(entry => entry.Message.Contains("OnInterstitialAdClosedEvent"));
}
