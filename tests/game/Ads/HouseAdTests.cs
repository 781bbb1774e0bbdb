/*
 * Plays the house network's full-screen pages and its banner, and checks what comes back: the
 * answer to the caller, the save, the tracked events and the state of the game. A typical test
 * asks for an ad, runs the farm past the page's countdown, taps CloseAd where the page waits for
 * it, and runs on until the game has settled. Answers to the ads that are shown gather in
 * _answers, where their number matters as much as their value, since an ad must answer exactly
 * once.
 */
using Tillhaven.Services;
using VornGames.Velkor;
using VornGames.Velkor.Internal.Analytics;

namespace Tillhaven.Game.Tests;

/// <summary>The house pages, answered by hand.</summary>
public sealed class HouseAdTests : IDisposable
{
    private readonly FarmFixture _farm = new();
    private readonly List<bool> _answers = [];

    private static bool IsPageOpen => Scenes.Find<HouseAdPage>() != null;

    public void Dispose() => _farm.Dispose();

    /// <summary>
    /// The two times lie on either side of the countdown's end. Closing too early still gives an
    /// answer, false, and is tracked as abandoned.
    /// </summary>
    [Theory]
    [InlineData(4.5f, false)]
    [InlineData(5.1f, true)]
    public void A_video_pays_only_if_it_is_closed_after_its_countdown(float seconds, bool pays)
    {
        ShowVideo();
        _farm.Run(seconds);
        _farm.Hands.Tap("CloseAd");
        // The long run leaves time for a second answer to turn up, which the comparison with a
        // single entry would catch.
        _farm.Run(6);

        Assert.Equal([pays], _answers);
        Assert.False(IsPageOpen);
        Assert.Equal(!pays, _farm.Tracked.OfType<RewardedAdAbandoned>().Any());
    }

    [Fact]
    public void A_video_that_ends_by_itself_in_the_last_frame_before_a_quit_still_pays_and_is_saved()
    {
        ShowVideo();
        _farm.Runtime.RunUntil(() => IsPageOpen);
        _farm.Runtime.RunUntil(() => !IsPageOpen);
        // The quit comes in the very frame in which the page is found closed, with no further run
        // of the farm, so the reward must reach the file by the end of the quit.
        _farm.Runtime.Runtime.Quit();

        Assert.Equal([true], _answers);
        Assert.Equal(1, JSONUtils.LoadJson<GenericGameSave<FarmSave>>(FarmFixture.SaveFile)?.RewardedAdSeen);
    }

    [Fact]
    public void An_interstitial_waits_to_be_closed_and_keeps_the_back_key_from_the_game()
    {
        _farm.Runtime.RunUntil(() => _farm.Ads.IsInterstitialAdAvailable);
        // This message lies under the ad and shows, by its Accept button, whether input gets
        // through.
        IdleUI.Instance.ShowMessage("Underneath", "", "Ok");
        _farm.Execute("TestInterstitial");
        _farm.Run(1.5f);
        Assert.False(Hands.CanTap("CloseAd"));

        _farm.Run(10);
        _farm.Hands.Back();
        Assert.False(Hands.CanTap("Accept"));
        _farm.Hands.Tap("CloseAd");
        _farm.Run(1);

        // Accept can be tapped only if the message is still open, so the Back pressed during the
        // ad did not reach it.
        Assert.True(Hands.CanTap("Accept"));
        Assert.Equal((false, 1), (IsPageOpen, Time.Scale));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_ad_of_the_other_kind_asked_for_over_one_is_refused_and_takes_nothing_from_it(bool isVideoFirst)
    {
        _farm.WaitForVideo();
        _farm.Runtime.RunUntil(() => _farm.Ads.IsInterstitialAdAvailable);
        var refused = new List<bool>();
        Action<Action<bool>> video = answer => _farm.Ads.ShowRewarded("Gift", answer);
        Action<Action<bool>> interstitial = answer => _farm.Ads.ShowInterstitial("Gift", answer, force: true);
        var (first, second) = isVideoFirst ? (video, interstitial) : (interstitial, video);

        first(_answers.Add);
        _farm.Run(1);
        second(refused.Add);
        // The refusal is given within the call itself, before another frame runs.
        Assert.Equal([false], refused);

        _farm.Run(5);
        // A video ends by itself after its countdown, but an interstitial waits for the tap.
        if (!isVideoFirst)
            _farm.Hands.Tap("CloseAd");
        _farm.Run(1);

        Assert.Equal([true], _answers);
        Assert.False(Hands.CanTap("Accept"));
        Assert.Equal((false, 1, false), (IsPageOpen, Time.Scale, _farm.Ads.IsInAd));
        // A refused video must not enter the buckets, so the count is 1 only where the video came
        // first.
        Assert.Equal(isVideoFirst ? 1 : 0, _farm.Game.Save.RVCountForXBuckets(4));
    }

    [Fact]
    public void A_video_asked_for_as_an_interstitial_leaves_the_screen_is_shown_and_pays()
    {
        _farm.WaitForVideo();
        _farm.Runtime.RunUntil(() => _farm.Ads.IsInterstitialAdAvailable);
        _farm.Ads.ShowInterstitial("Gift", _answers.Add, force: true);
        _farm.Run(6);
        _farm.Hands.Tap("CloseAd");
        // This stops in the frame of the answer. A run of fixed length could pass the short time
        // in which IsInAd is still true.
        _farm.Runtime.RunUntil(() => _answers.Count > 0);

        // The interstitial has left the screen, and only lets the game settle: nothing stands in a video's way.
        Assert.True(_farm.Ads.IsInAd && _farm.Ads.IsRewardedAdAvailable);
        _farm.Ads.ShowRewarded("Gift", _answers.Add);
        _farm.Run(7);

        Assert.Equal([true, true], _answers);
        Assert.Equal((false, 1, false), (IsPageOpen, Time.Scale, _farm.Ads.IsInAd));
        Assert.Equal(1, _farm.Game.Save.RVCountForXBuckets(4));
    }

    [Fact]
    public void An_interstitial_asked_for_in_a_videos_answer_is_refused_as_the_video_is_not_yet_closed()
    {
        _farm.WaitForVideo();
        _farm.Runtime.RunUntil(() => _farm.Ads.IsInterstitialAdAvailable);
        var refused = new List<bool>();
        // The callback runs while the video's page is still to be closed, which is the moment
        // under test.
        _farm.Ads.ShowRewarded("Gift", isWatched =>
        {
            _answers.Add(isWatched);
            _farm.Ads.ShowInterstitial("Gift", refused.Add, force: true);
        });
        _farm.Run(7);

        // The close that follows the reward would otherwise answer the interstitial, and run the game under it.
        Assert.Equal([true], _answers);
        Assert.Equal([false], refused);
        Assert.Equal((false, 1, false), (IsPageOpen, Time.Scale, _farm.Ads.IsInAd));
        // A refused interstitial must not count as one that was seen.
        Assert.Equal(0, _farm.Game.Save.IVnoRV);
    }

    [Fact]
    public void A_video_stands_still_in_the_background_and_reports_its_click_and_its_revenue()
    {
        ShowVideo();
        _farm.Run(1);
        // The five minutes away must not count: the video has still not answered afterwards, and
        // the duration tracked below is 5 to 6 seconds and not over 300.
        _farm.Runtime.Away(TimeSpan.FromMinutes(5));
        _farm.Hands.Tap("Tip");
        Assert.Empty(_answers);
        _farm.Run(6);

        var duration = _farm.Tracked.OfType<AdDurationEvent>().Single();
        Assert.InRange(duration.Duration, 5, 6);
        Assert.True(duration.WasClicked);
        Assert.Equal(0.01, PlayerMonetizationProfile.GetRewardedVideoAbpForImpressions(1));
    }

    [Fact]
    public void Every_video_of_a_unit_is_worth_the_bid_that_its_first_load_was_given()
    {
        // Three videos in a row bring in the unit's later loads, not just its first.
        for (int i = 0; i < 3; i++)
            _farm.WatchVideo(() => _farm.Ads.ShowRewarded("Gift", _answers.Add));

        // The bidder is asked only at a unit's first load; the service keeps its bid on the unit for the next ones.
        Assert.Equal(0.01, PlayerMonetizationProfile.GetRewardedVideoAbpForImpressions(3), tolerance: 1e-9);
        Assert.All(
            _farm.Tracked.OfType<AdLoadSucceededEvent>(),
            loaded => Assert.Equal("exact", loaded.GetData()["revenue_precision"]));
    }

    [Fact]
    public void A_banner_whose_bidder_answers_with_an_error_is_worth_nothing_and_not_its_last_bid()
    {
        var kit = Velkor.Instance;
        _farm.Runtime.RunUntil(() => kit.GetBannerHeight() > 0);
        kit.LoadBanner();
        Application.Host.IsOnline = false; // as the bid is asked for: the house network fills all the same
        _farm.Run(1);

        var banners = _farm.Tracked.OfType<AdLoadSucceededEvent>().Select(loaded => loaded.GetData())
            .Where(data => Equals(data["ad_type"], "bn"));
        // Other kinds of ad load alongside and are filtered out by type. Of the two banner loads
        // left, the first had a bid, and the second, whose bid failed, must not be passed off as
        // exact.
        Assert.Equal(["exact", "publisher_defined"], banners.Select(data => data["revenue_precision"]));
    }

    [Fact]
    public void Every_tip_has_a_page_that_fits_and_leaves_nothing_behind()
    {
        // Counted before any page is built, so a camera left behind by a destroyed page shows up
        // at the end.
        int cameras = Camera.All.Count;
        foreach (var tip in FarmTip.All)
        {
            var page = HouseAdPage.Build(tip, isRewarded: true);
            Scenes.PersistentRoot.AddChild(page.Node);
            _farm.Run(0.5f);
            Assert.All(page.Node.GetAllInChildren<Label>(), label => Assert.False(label.Overflows, label.Text));
            // A key that can be read on the page would mean that it is shown in place of its text.
            Assert.False(Hands.CanRead(tip.Key));
            page.Node.Destroy();
        }

        _farm.Step(2);
        Assert.Equal(cameras, Camera.All.Count);
    }

    [Fact]
    public void A_window_resized_during_a_video_has_its_scene_filmed_at_the_new_size()
    {
        ShowVideo();
        _farm.Run(1);
        var camera = Scenes.FindAll<Camera>().Single(camera => camera.Node.Name == "TipCamera");
        var before = camera.PictureSize;

        Screen.Resize(1080, 1920);
        _farm.Step(2);
        // The window grows from 540 by 960 to twice that each way, and the picture with it. At one
        // pixel by one, the picture must keep a pixel each way and not shrink to nothing.
        Assert.Equal(before * 2, camera.PictureSize);
        Screen.Resize(1, 1);
        _farm.Step(2);
        Assert.Equal(Vector2.One, camera.PictureSize);
    }

    [Fact]
    public void The_banner_is_where_the_kit_says_and_survives_being_loaded_again()
    {
        var kit = Velkor.Instance;
        _farm.Runtime.RunUntil(() => kit.GetBannerHeight() > 0);
        Assert.Equal(new(0, 0, 540, 84), Velkor.Ads?.Banner.GetAdRect());

        kit.LoadBanner(position: BannerPosition.TOP);
        _farm.Run(1);
        Assert.Equal(new(0, 876, 540, 84), Velkor.Ads?.Banner.GetAdRect());
        // Y counts from the bottom, so the banner at the top covers 876 to 960 and the safe area
        // has to end at 876.
        Assert.Equal(876, BannerSafeAreaHelper.GetBannerAdjustedSafeArea().Max.Y);
        Assert.Single(Scenes.FindAll<HouseBanner>(includeInactive: true));
        Assert.True(Assert.IsType<HouseMediation>(Kit.Options.MediationSdk).HasUserConsent);
    }

    /// <summary>
    /// Waits for a loaded video before asking for it. The call only starts the page; the caller
    /// must run the farm to see it play and answer.
    /// </summary>
    private void ShowVideo()
    {
        _farm.WaitForVideo();
        _farm.Ads.ShowRewarded("Gift", _answers.Add);
    }
}
