/*
 * Follows a rewarded video from the provider's events to the analytics events, saved impressions,
 * revenue profile and attribution reports that come of it. Launch wires a new FakeAdProvider,
 * _tracked and _attribution to the SDK, and is needed again after a Relaunch wherever videos are
 * to be watched. The two recorders outlive a relaunch, so they show what is reported over several
 * runs. Tests then finish videos or pay revenue, move the clock or the date, and compare the
 * reports and totals.
 */
using Vorn.Sdk.Ads;
using VornGames.Velkor;
using VornGames.Velkor.Internal.Analytics;

namespace Vorn.Sdk.Tests;

/// <summary>What analytics and the attribution service hear of ads.</summary>
public sealed class AdTrackingTests : IDisposable
{
    private const string RewardedVideo = RewardedAdEvent.TypeName;

    private readonly TestRuntime _run = new();
    private readonly List<AnalyticsEvent> _tracked = [];
    private readonly Attribution _attribution = new();
    /// <summary>
    /// Launch replaces it, so a test must launch before it uses the provider.
    /// </summary>
    private FakeAdProvider _videos = new();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void First_times_and_milestones_are_reported_once_across_runs()
    {
        Launch();
        Watch("Shop", "Shop", "Pet");
        _run.Relaunch(after: TimeSpan.FromHours(25));
        Launch();
        Watch("Shop", "Shop");
        // A missing reward is reported within 5.5 seconds, so running for six shows that none of
        // the latest videos is taken for abandoned.
        _run.Run(6);

        Assert.Equal(["Shop", "Pet"], _tracked.OfType<RewardedAdFirstTakenEver>().Select(ad => ad.PlacementName));
        // Two placements are new to the first session and one to the second, hence 3, while the
        // milestones count on over both runs: 3 videos and then 2 make 5. The 25 hours between the
        // runs leave only the last 2 in the 24-hour count.
        Assert.Equal(3, _tracked.OfType<RewardedAdFirstTakenSession>().Count());
        Assert.Equal(["RV_watched_2", "RV_watched_5"], _attribution.Named("RV_"));
        Assert.Equal(2, _attribution.Named("count_2rv_watched").Count());
        Assert.Equal(5, VornGames.Velkor.Analytics.RewardedAdsWatched);
        Assert.Equal(2, VornGames.Velkor.Analytics.Ads.GetRewardedImpressionsCountLast24Hours());
        Assert.Empty(_tracked.OfType<RewardedAdAbandoned>());
    }

    [Fact]
    public void A_game_that_runs_for_months_keeps_only_the_last_thirty_days_of_impressions()
    {
        Launch();
        for (int day = 0; day < 90; day++)
        {
            Watch("Shop");
            _run.Clock.Advance(TimeSpan.FromDays(1));
        }

        // The last video is watched on day 89. Thirty days back from there is day 59, and whether
        // that one still counts decides between 30 and 31.
        Assert.InRange(VornGames.Velkor.Analytics.Database.AdsHistory.AdImpressions.Count, 30, 31);
    }

    [Fact]
    public void Videos_watched_under_a_date_set_far_ahead_count_no_longer_once_it_is_set_back()
    {
        Launch();
        _run.ChangeDate(TimeSpan.FromDays(365));
        Watch("Shop", "Shop");
        _run.ChangeDate(-TimeSpan.FromDays(365));
        Watch("Pet");
        // Videos stamped a year ahead still count as recent right after the date is set back. From
        // then on they must age: judged by their old stamps they would stay recent for a year.
        Assert.Equal(3, VornGames.Velkor.Analytics.Ads.GetRewardedImpressionsCountLast24Hours());

        _run.Clock.Advance(TimeSpan.FromDays(2));
        Assert.Equal(0, VornGames.Velkor.Analytics.Ads.GetRewardedImpressionsCountLast24Hours());
        _run.Clock.Advance(TimeSpan.FromDays(30));
        // The first three are over 30 days old by now, so only this new one is left in the
        // history.
        Watch("Pet");
        Assert.Single(VornGames.Velkor.Analytics.Database.AdsHistory.AdImpressions);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Revenue_paid_under_a_date_set_far_ahead_leaves_the_latest_days_once_it_is_set_back(bool relaunches)
    {
        _run.ChangeDate(TimeSpan.FromDays(365));
        Earn(2);
        _run.ChangeDate(-TimeSpan.FromDays(365));
        if (relaunches)
        {
            _run.Relaunch();
            _run.Finish(PlayerMonetizationProfile.Initialize());
        }
        else
        {
            Earn(1);
        }

        _run.Clock.Advance(TimeSpan.FromDays(2));
        // Two days on, the revenue is too old for the one-day window but within the three-day one.
        // The relaunch row has only the 2 that was saved; the other adds 1 and gets 3.
        Assert.Equal(0, PlayerMonetizationProfile.GetRollingLtvForDays(1));
        Assert.Equal(relaunches ? 2 : 3, PlayerMonetizationProfile.GetRollingLtvForDays(3));
    }

    [Fact]
    public void A_video_closed_without_its_reward_is_reported_as_abandoned_once_the_reward_is_overdue()
    {
        Launch();
        // A reward may come after the close, as it does in Finish, so a close alone proves
        // nothing. At 4.5 seconds the reward is still waited for, at 5.5 it is overdue.
        _videos.Abandon("Pet");
        _run.Run(4.5f);
        Assert.Empty(_tracked.OfType<RewardedAdAbandoned>());

        _run.Run(1);
        Assert.Equal(["Pet"], _tracked.OfType<RewardedAdAbandoned>().Select(ad => ad.PlacementName));
    }

    [Fact]
    public void A_video_that_a_provider_reports_from_its_own_thread_is_counted_on_the_main_one()
    {
        Launch();
        var provider = new Thread(() => _videos.Finish("Shop", revenue: 2));
        provider.Start();
        provider.Join();
        // The events have been raised by now, but they are counted only once the main thread
        // steps.
        Assert.Equal(0, VornGames.Velkor.Analytics.RewardedAdsWatched);

        _run.Step(3);
        Assert.Equal(1, VornGames.Velkor.Analytics.RewardedAdsWatched);
        Assert.Equal(2, PlayerMonetizationProfile.GetRewardedVideoAbpForImpressions(1));
        Assert.Equal(["af_ad_view rewarded_video 2 USD"], _attribution.Named("af_"));
    }

    [Fact]
    public void A_video_that_a_provider_opens_from_its_own_thread_counts_the_one_it_reported_before()
    {
        Launch();
        var provider = new Thread(() =>
        {
            // Both videos are reported before the main thread steps, and their order must survive:
            // an opening handled first would give 0 videos watched instead of 1.
            _videos.Finish("Shop");
            _videos.ShowAd("unit", "Pet");
        });
        provider.Start();
        provider.Join();

        _run.Step(3);
        var opened = Assert.Single(_tracked.OfType<RewardedAdOpened>());
        Assert.Equal(1, opened.GetData()["rewarded_ads_watched_last_24h"]);
    }

    [Fact]
    public void Days_minutes_and_levels_pass_every_milestone_on_their_way()
    {
        Launch();
        AttributionEventCounter.Initialize();
        // Four days away pass days 1 and 3 in one go, just as level 12 below passes 5 and 10. Each
        // milestone on the way must be reported, not only the highest.
        _run.Relaunch(after: TimeSpan.FromDays(4));
        Launch();
        AttributionEventCounter.Initialize();
        for (int minute = 0; minute < 6; minute++)
        {
            _run.Clock.Advance(TimeSpan.FromMinutes(1));
            _run.Step();
        }

        VornGames.Velkor.Analytics.LevelStarted(12);
        VornGames.Velkor.Analytics.LevelCompleted();

        Assert.Equal(
            "Retention_D1 Retention_D3 Session_time_5 Level_achieved_5 Level_achieved_10 level_completed",
            string.Join(' ', _attribution.Named("")));
    }

    /// <summary>Each timer, and the task that waits on it, is garbage once it has fired.</summary>
    [Fact]
    public void The_minutes_of_a_session_are_counted_without_a_timer_for_each()
    {
        Launch();
        AttributionEventCounter.Initialize();
        // Taken after Initialize, so a timer set up once at the start does not count; the ten
        // minutes that follow must add none.
        int timers = _run.TimersCreated;
        for (int minute = 0; minute < 10; minute++)
        {
            _run.Clock.Advance(TimeSpan.FromMinutes(1));
            _run.Step();
        }

        Assert.Equal(["Session_time_5", "Session_time_10"], _attribution.Named("Session_time_"));
        Assert.Equal(0, _run.TimersCreated - timers);
    }

    /// <summary>
    /// Payments are summed in groups of the cadence's size, and a full group is reported if it
    /// reaches the threshold of 1. With a cadence of 3, 0.25 + 0.25 + 0.5 makes 1 and is sent,
    /// while the 4 after it opens a group that is not yet full. In the last row 0.75 falls short
    /// and is dropped, not carried over, so the next three give 3.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 0.5, 2 }, "2")]
    [InlineData(3, new[] { 0.25, 0.25, 0.5, 4 }, "1")]
    [InlineData(3, new[] { 0.25, 0.25, 0.25, 1, 1, 1 }, "3")]
    public void Revenue_is_reported_by_groups_that_reach_the_threshold(int cadence, double[] revenues, string sum)
    {
        Launch(cadence);
        Pay(revenues);

        Assert.Equal([$"af_ad_view rewarded_video {sum} USD"], _attribution.Named("af_"));
    }

    [Fact]
    public void Lowering_the_cadence_does_not_stop_the_reports()
    {
        Launch(cadence: 5);
        Pay(1, 1, 1);
        _run.Relaunch();
        Launch(cadence: 2);
        // Three payments are already saved, more than the new cadence of 2, so a check for exactly
        // 2 would never be met again. The fourth closes the group, and the sum of all four is
        // sent.
        Pay(1);

        Assert.Equal(["af_ad_view rewarded_video 4 USD"], _attribution.Named("af_"));
    }

    [Fact]
    public void A_quit_keeps_the_revenue_whose_write_waits_for_another()
    {
        // Neither task is awaited, so the relaunch may come with writes under way. An average of 2
        // over two impressions needs both the 1 and the 3 to have been saved.
        foreach (double revenue in (double[])[1, 3])
            PlayerMonetizationProfile.TrackAdRevenue(new AdRevenueData { Revenue = revenue, AdType = RewardedVideo });
        _run.Relaunch();
        _run.Finish(PlayerMonetizationProfile.Initialize());

        Assert.Equal(2, PlayerMonetizationProfile.GetRewardedVideoAbpForImpressions(2));
    }

    /// <summary>
    /// Each history holds a 2 and a 4 among values that do not fit, such as a nested list, a number
    /// too big for a double or a negative amount. Only the misfits are skipped, so the average of
    /// the last two is (2 + 4) / 2 = 3.
    /// </summary>
    [Theory]
    [InlineData("""{"Note":"/Date(253402300800000)/","RewardedVideos":[2,4]}""")]
    [InlineData("""{"RevenueByDay":{"99999999999":1},"RewardedVideos":[2,"/Date(253402300800000)/",4]}""")]
    [InlineData("""{"RewardedVideos":[2,[5],4]}""")]
    [InlineData("""{"RewardedVideos":[2,1e400,4,"NaN",-5]}""")]
    [InlineData("""{"RevenueByDay":{"1":{"a":1}},"RewardedVideos":[2,{"a":[5]},4]}""")]
    public void A_revenue_history_is_read_past_a_value_that_does_not_fit(string history)
    {
        IFileSystem.Default.WriteTextFile("Analytics/monetization-profile.json", TargetDirectory.Persistent, history);

        _run.Finish(PlayerMonetizationProfile.Initialize());

        Assert.Equal(3, PlayerMonetizationProfile.GetRewardedVideoAbpForImpressions(2));
    }

    /// <summary>
    /// Belongs once in each run: a second call in the same run would subscribe _tracked.Add twice
    /// and list each event double.
    /// </summary>
    private void Launch(int cadence = 1)
    {
        _run.Step();
        string settings = $$"""{ "Enabled": true, "Cadence": {{cadence}}, "RevenueThreshold": 1 }""";
        var service = Configuration.Config.Create(
            new TestCatalog($$"""{ "sdk-attribution-ad-view": { "RewardedVideoSettings": {{settings}} } }"""));
        VornBridgeServices.Inject(_attribution);
        AnalyticsEventTracker.EventTracked += _tracked.Add;
        _videos = new FakeAdProvider();
        VornGames.Velkor.Analytics.Ads.Initialize(new Adverts(service, _videos, null, null), service);
    }

    private void Watch(params string[] placements) => Array.ForEach(placements, placement => _videos.Finish(placement));

    /// <summary>
    /// Pays straight into the profile and waits for the task to end, unlike Pay, which goes through
    /// the provider's events and so steps the run after each payment.
    /// </summary>
    private void Earn(double revenue) => _run.Finish(
        PlayerMonetizationProfile.TrackAdRevenue(new AdRevenueData { Revenue = revenue, AdType = RewardedVideo }));

    private void Pay(params double[] revenues)
    {
        foreach (double revenue in revenues)
        {
            _videos.Finish("Shop", revenue);
            _run.Step(3);
        }
    }

    private sealed class Attribution : IAttribution
    {
        private readonly List<string> _events = [];

        /// <summary>
        /// An empty start matches every event.
        /// </summary>
        public IEnumerable<string> Named(string start) => _events.Where(name => name.StartsWith(start));

        public void Initialize(string appSubversion) { }

        public void TrackEvent(string eventName, IReadOnlyDictionary<string, object>? arguments) =>
            _events.Add(eventName);

        /// <summary>
        /// Joins the parameter values in the order in which they are enumerated, which is how
        /// "rewarded_video 2 USD" comes about; the arguments are left out.
        /// </summary>
        public void TrackEventWithPartnerParameters(
            string eventName,
            IReadOnlyDictionary<string, string> partnerParameters,
            IReadOnlyDictionary<string, object>? arguments) =>
            _events.Add($"{eventName} {string.Join(' ', partnerParameters.Values)}");
    }
}
