/*
 * Drives the dummy ad pages and load prompts as a tester would, by tapping buttons and typing into
 * fields, and checks what is reported back. The catalog is edited before the farm starts, so
 * Velkor runs on dummy providers throughout. Some tests go through the game's ad service, while
 * others call a provider or the prompt container directly and follow its events or tasks.
 */
using Vorn.Sdk.Ads.Dummy;
using VornGames.Velkor;

namespace Tillhaven.Game.Tests;

/// <summary>The dummy providers' pages and prompts, answered by hand.</summary>
public sealed class DummyAdTests : IDisposable
{
    private readonly EditedCatalog _catalog = new();
    private readonly FarmFixture _farm;

    public DummyAdTests()
    {
        _catalog.ForceDummyAds();
        _farm = new FarmFixture(adjust: _catalog.Ship);
    }

    public void Dispose()
    {
        // The farm goes first, as it runs from the folder that the catalog then deletes.
        _farm.Dispose();
        _catalog.Dispose();
    }

    /// <summary>
    /// The field already holds a 1, so typing 5 gives 15. Characters other than digits are left
    /// out, and the longest entry stops at nine digits, the 1 included.
    /// </summary>
    [Theory]
    [InlineData("5", 15)]
    [InlineData("a5!", 15)]
    [InlineData("23456789012", 123456789)]
    public void The_tester_names_the_reward_with_a_whole_number(string typed, int amount)
    {
        var rewards = new List<string>();
        Events.onRewardedVideoAdRewardedEvent += (reward, _) => rewards.Add(reward.ToString());
        _farm.WaitForVideo();
        _farm.Ads.ShowRewarded("Shop", _ => { });
        _farm.Step();

        _farm.Hands.Tap("amount-field");
        Input.PostText(typed);
        _farm.Hands.Tap("grant-reward-button");
        _farm.Run(1);

        Assert.Equal([$"Shop : reward : {amount}"], rewards);
        Assert.Null(Scenes.Find<DummyRewardedAd>());
    }

    [Theory]
    [InlineData("close-button", "shown hidden")]
    [InlineData("grant-reward-button", "shown hidden AdReward { Name = Coins, Amount = 5, AdPlacementName = Shop }")]
    [InlineData("fail-to-show-button", "shown failed")]
    public void A_video_page_ends_in_one_way_and_uses_up_its_load(string button, string story)
    {
        var videos = new DummyRewardedAdProvider();
        var told = new List<string>();
        videos.AdShown += _ => told.Add("shown");
        videos.AdHidden += _ => told.Add("hidden");
        videos.AdShowFailed += _ => told.Add("failed");
        videos.AdRewardEarned += (_, reward) => told.Add($"{reward}");
        Assert.True(_farm.Runtime.Finish(videos.LoadAdAsync("unit")));
        videos.ShowAd("unit", "Shop");
        // The load is used up when the page is shown and not when it ends, so the second ShowAd
        // below, with no new load, must fail.
        Assert.False(videos.CanShowAd("unit"));
        _farm.Step();

        // Picked by its unit, so that no other dummy page can be taken for it.
        var page = Scenes.FindAll<DummyRewardedAd>().Single(shown => shown.AdInfo?.AdUnitId == "unit");
        (page.RewardNameField.Text, page.AmountField.Text) = ("Coins", "5");
        _farm.Hands.Tap(page.Node.Require(button).Element.ScreenRect.Center);
        _farm.Run(1);
        // The order matters: the reward is told after the page is hidden, and a page that fails to
        // show has still been told as shown.
        Assert.Equal(story, string.Join(' ', told));
        Assert.True(page.Node.IsDestroyed);

        told.Clear();
        videos.ShowAd("unit", "Shop");
        Assert.Equal(["failed"], told);
    }

    [Fact]
    public void A_load_time_of_any_size_in_the_catalog_gives_a_wait_from_nothing_to_a_day()
    {
        (float Seconds, TimeSpan Wait)[] table =
        [
            (2.5f, TimeSpan.FromSeconds(2.5)),
            (-1, TimeSpan.Zero),
            (float.NaN, TimeSpan.Zero),
            (1e30f, TimeSpan.FromDays(1)),
            (float.PositiveInfinity, TimeSpan.FromDays(1)),
        ];
        // NaN needs care of its own: it passes through Math.Clamp unchanged, and
        // TimeSpan.FromSeconds throws on it. A value such as 1e30 would overflow a TimeSpan
        // without the cap of a day.
        foreach (var (seconds, wait) in table)
        {
            var config = new DummyAdsConfig { RewardedLoadDurationInSeconds = seconds };
            Assert.Equal(wait, config.RewardedLoadDuration);
        }
    }

    [Fact]
    public void Prompts_run_at_time_scale_zero_and_keep_their_places()
    {
        // With the game's time stopped, the prompts must count in unscaled time, or the second
        // would never run out.
        Time.Scale = 0;
        var first = LoadAdPromptContainer.Show("a", "Banner", TimeSpan.FromSeconds(2));
        var second = LoadAdPromptContainer.Show("b", "Rewarded", TimeSpan.FromSeconds(2));
        _farm.Step();
        var prompts = Scenes.FindAll<AdLoadPrompt>();
        // Noted before the first prompt is cancelled, to show that the second does not slide into
        // the gap.
        var place = prompts[1].Element.ScreenRect;

        _farm.Hands.Tap(prompts[0].CancelButton.Element.ScreenRect.Center);
        // The added time carries the second prompt past its first 2 seconds. It then ends with
        // true within one second more, while the cancelled one gives false.
        _farm.Hands.Tap(prompts[1].AddTimeButton.Element.ScreenRect.Center);
        _farm.Run(2);
        Assert.False(_farm.Runtime.Finish(first));
        Assert.Equal((false, place), (second.IsCompleted, prompts[1].Element.ScreenRect));

        Assert.True(_farm.Runtime.Finish(second, mostSeconds: 1));
        _farm.Step();
        Assert.Null(Scenes.Find<LoadAdPromptContainer>());
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 2400)]
    public void Prompts_stack_below_the_header_however_far_down_the_window_s_shape_puts_it(int width, int height)
    {
        Screen.Resize(width, height);
        _farm.Step(2);
        _ = LoadAdPromptContainer.Show("a", "Banner", TimeSpan.FromSeconds(2));
        _farm.Step();

        var header = UIController.Instance.Header.Element.ScreenRect;
        var prompt = Assert.Single(Scenes.FindAll<AdLoadPrompt>()).Element.ScreenRect;
        // The prompt's top may lie from nothing to one header height below the header. Measuring
        // from the header itself lets one check serve both window shapes.
        Assert.InRange(prompt.Max.Y, header.Min.Y - header.Height, header.Min.Y);
    }

    [Fact]
    public void A_banner_that_is_loaded_again_replaces_the_old_one()
    {
        _farm.Runtime.RunUntil(() => Velkor.Instance.GetBannerHeight() > 0);
        Velkor.Instance.LoadBanner(position: BannerPosition.TOP);
        _farm.Run(3);

        // Inactive banners are counted too, so the old one must be destroyed and not merely
        // hidden. In a window 960 high, a banner of 84 at the top starts at 876.
        var banner = Assert.Single(Scenes.FindAll<DummyBannerAd>(includeInactive: true));
        Assert.Equal((new(0, 876, 540, 84), "banner-default"), (banner.Rect, banner.AdUnitLabel.Text));
        Velkor.Instance.HideBanner();
        Assert.Equal(0, Velkor.Instance.GetBannerHeight());
    }
}
