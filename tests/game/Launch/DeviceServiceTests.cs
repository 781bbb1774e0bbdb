/*
 * Checks when notifications show, when they are planned and stored, and how the game learns the
 * time from the web. Each test starts its own farm and moves two clocks apart: Clock.Advance lets
 * steady time pass, while ChangeDate shifts only the device's date, as a sleep or a changed
 * setting would. Away leaves the game and comes back, which is what sets off a new plan and a new
 * question to the time sites. Replies come from a local server, so the tests need no real network.
 */
using System.Globalization;
using Tillhaven.Services;

namespace Tillhaven.Game.Tests;

/// <summary>Notifications and the internet's time, in the running game.</summary>
public sealed class DeviceServiceTests
{
    /// <summary>
    /// Looked up at each read, so a test that relaunches gets the centre of the current run.
    /// </summary>
    private static IReadOnlyList<Notification> Scheduled => PerRun<StoredNotificationCenter>.Value.Scheduled;

    [Fact]
    public void Notifications_show_only_in_the_background_and_a_daily_one_begins_at_its_time()
    {
        using var farm = new FarmFixture();
        // A local function, so each call reads the log as it stands then, oldest entry first.
        string[] Shown() => [.. farm.Runtime.Logged.Select(entry => entry.Message).Where(m => m.StartsWith("Notify"))];
        NotificationManager.ScheduleNotification("Missed", Clock.Now.AddSeconds(1));
        NotificationManager.ScheduleNotification("The corn is ripe", Clock.Now.AddHours(1));
        // The bars part the title from the text: this one is logged as title Hello with text Come
        // back, while one without bars gets the game's name as its title.
        NotificationManager.ScheduleNotification("Hello|Come back|ID", Clock.Now.AddDays(2.5), repeatEveryDay: true);
        // Passes the moment of the first notification while the game is in front, so it must never
        // show, not even after the pause.
        farm.Run(2);

        farm.Runtime.Runtime.Pause();
        farm.Runtime.Clock.Advance(TimeSpan.FromDays(2));
        Assert.Equal(["Notify Tillhaven: The corn is ripe"], Shown());
        farm.Runtime.Clock.Advance(TimeSpan.FromDays(1));
        // The daily one is due at 2.5 days and again at 3.5. Two days have shown only the corn;
        // the third and the fourth add one greeting each.
        farm.Runtime.Clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal(["Notify Hello: Come back", "Notify Hello: Come back"], Shown()[1..]);
    }

    /// <summary>
    /// A machine that sleeps with the game minimised, or a date set forward, moves the date on and leaves the steady
    /// clock where it was: what fell due meanwhile shows within a minute, not as long after as the sleep lasted.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 1)]
    [InlineData(-2, 179, 181)]
    public void A_notification_that_fell_due_while_the_machine_slept_shows_soon_after_it_wakes(
        int dateMovedHours, int minutesNotYetShown, int minutesShown)
    {
        // Due in 60 minutes. With the date two hours on it is an hour overdue, so it must show
        // within the first minute. With the date two hours back it is 180 minutes away: not yet
        // shown at 179, shown at 181.
        using var farm = new FarmFixture();
        bool Shown() => farm.Runtime.HasLogged("Notify Tillhaven: The corn is ripe");
        NotificationManager.ScheduleNotification("The corn is ripe", Clock.Now.AddHours(1));
        farm.Runtime.Runtime.Pause();
        farm.Runtime.ChangeDate(TimeSpan.FromHours(dateMovedHours));

        farm.Runtime.Clock.Advance(TimeSpan.FromMinutes(minutesNotYetShown));
        // Read before the second advance, as the log only grows and a later look could not tell
        // when the entry came.
        bool early = Shown();
        farm.Runtime.Clock.Advance(TimeSpan.FromMinutes(minutesShown - minutesNotYetShown));
        Assert.Equal((false, true), (early, Shown()));
    }

    [Fact]
    public void Coming_back_and_quitting_plan_afresh_unless_notifications_are_being_tested()
    {
        using var farm = new FarmFixture();
        // The counter goes into the text, so the stored file tells which of the plans it holds.
        int plans = 0;
        NotificationManager.Instance.OnRefreshPushNotification +=
            () => NotificationManager.ScheduleNotification($"Plan {++plans}", Clock.Now.AddHours(1));
        farm.Runtime.Away(TimeSpan.FromSeconds(1));
        farm.Runtime.Runtime.Quit();
        string stored = File.ReadAllText(farm.PathOf(StoredNotificationCenter.FileName));
        // The return makes Plan 1 and the quit Plan 2; only the second may remain, since each
        // refresh replaces the plan before it.
        Assert.True(stored.Contains("Plan 2") && !stored.Contains("Plan 1"), stored);

        farm.Relaunch();
        farm.Execute("CleanOldNotifications");
        // Puts two test notifications in place. The return that follows must leave just these,
        // neither cancelled nor joined by the usual reminders.
        farm.Execute("TestNotification 2 5");
        farm.Runtime.Away(TimeSpan.FromSeconds(1));
        Assert.Equal(["Body #0", "Body #1"], Scheduled.Select(planned => planned.Text));
    }

    [Fact]
    public void A_plan_made_after_the_data_folder_was_removed_is_kept_in_the_folder_made_again()
    {
        using var farm = new FarmFixture();
        // Removed while the game runs, so the write has to make the folder again and cannot rely
        // on the one made at launch.
        Directory.Delete(farm.Runtime.DataFolder, recursive: true);

        NotificationManager.ScheduleNotification("The corn is ripe", Clock.Now.AddHours(1));

        Assert.Contains("The corn is ripe", File.ReadAllText(farm.PathOf(StoredNotificationCenter.FileName)));
    }

    [Fact]
    public void Each_return_writes_the_whole_plan_once()
    {
        using var farm = new FarmFixture();
        // Two notifications for each return, so that a write for every single one would count 2
        // where 1 is expected.
        NotificationManager.Instance.OnRefreshPushNotification += () =>
        {
            NotificationManager.ScheduleNotification("The corn is ripe", Clock.Now.Date.AddDays(2));
            NotificationManager.ScheduleNotification("The eggs are laid", Clock.Now.Date.AddDays(3));
        };
        // Watches from here on, after the launch has done its own writing, and its count adds up
        // over both returns.
        using var writes = new FileReplacements(farm.Runtime.DataFolder, StoredNotificationCenter.FileName);

        farm.Runtime.Away(TimeSpan.FromSeconds(1));
        int first = writes.Count();
        farm.Runtime.Away(TimeSpan.FromSeconds(1));

        Assert.Equal((1, 2), (first, writes.Count()));
        Assert.Contains(Scheduled, planned => planned.Text == "The eggs are laid");
    }

    [Fact]
    public void A_return_while_an_interstitial_covers_the_screen_plans_nothing_and_the_next_one_does()
    {
        using var farm = new FarmFixture();
        int plans = 0;
        NotificationManager.Instance.OnRefreshPushNotification += () => plans++;
        // The command needs an interstitial that is ready; without the wait there would be no ad
        // to cover the screen.
        farm.Runtime.RunUntil(() => farm.Ads.IsInterstitialAdAvailable);
        farm.Execute("TestInterstitial");
        farm.Run(3);

        farm.Runtime.Away(TimeSpan.FromSeconds(1));
        // IsInAd is checked along with the count, or zero plans could also mean that the ad had
        // already closed.
        Assert.Equal((true, 0), (farm.Ads.IsInAd, plans));
        farm.Hands.Tap("CloseAd");
        farm.Runtime.RunUntil(() => !farm.Ads.IsInAd);
        farm.Runtime.Away(TimeSpan.FromSeconds(1));
        Assert.Equal(1, plans);
    }

    /// <summary>
    /// The start cancels what the last run planned, and a game closed from an ad never comes back to plan: a quit plans
    /// whatever covers the screen, or the player would hear of the farm no more.
    /// </summary>
    [Fact]
    public void A_quit_while_a_video_covers_the_screen_plans_the_reminders_all_the_same()
    {
        using var farm = new FarmFixture(farm => farm.Settings.AdOutcome = AdOutcome.Ask);
        farm.WaitForVideo();
        farm.Ads.ShowRewarded("Gift", _ => { });
        // The quit must come while the video is up, so the test waits for the ad to have taken the
        // screen.
        farm.Runtime.RunUntil(() => farm.Ads.IsInAd);

        farm.Runtime.Runtime.Quit();
        Assert.Contains(Scheduled, planned => planned.RepeatsEveryDay);
    }

    private static readonly DateTimeOffset WebTime = new(2026, 3, 3, 12, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// Must stay below WebTime: static fields are set in the order they are written, and the other
    /// way round this reply would carry the default date.
    /// </summary>
    private static readonly Reply Dated = DatedAt(WebTime);

    [Fact]
    public void The_time_comes_from_the_first_site_that_tells_it_soon_after_the_network_returns()
    {
        using var server = new LoopbackServer(request => request.Path switch
        {
            "/dated" => Dated,
            "/silent" => Reply.Bytes([]),
            _ => Reply.Error(500),
        });
        // The order of the addresses matters: the first answers with an error, the second without
        // a date, and only the third tells the time, so both failures are passed on the way.
        using var farm = new FarmFixture(farm => (farm.Settings.Online, farm.Settings.TimeUrls) =
            (false, [server.At("/broken"), server.At("/silent"), server.At("/dated")]));
        farm.Run(5);
        Assert.Null(InternetTime.Instance.GetInternetTime());
        // Offline, the sites must not even be tried; an empty time alone would not show that.
        Assert.Empty(server.Requests);

        farm.Runtime.Host.IsOnline = true;
        farm.Runtime.RunUntil(() => InternetTime.Instance.GetInternetTime() != null, mostSeconds: 6);
        var told = farm.Game.GetSave().InstalledInternetTime.ToUniversalTime();
        Assert.Equal(new DateTime(2026, 3, 3, 12, 0, 0), told, TimeSpan.FromSeconds(1));
        Assert.All(server.Requests, request => Assert.Equal("HEAD", request.Method));

        farm.Runtime.Runtime.Pause();
        // A paused game gives no time at all, because how long it will be away is not known until
        // it returns and asks again.
        Assert.Null(InternetTime.Instance.GetInternetTime());
    }

    [Fact]
    public void The_time_keeps_to_the_web_when_the_device_date_is_changed()
    {
        using var server = new LoopbackServer(_ => Dated);
        using var farm = new FarmFixture(farm => farm.Settings.TimeUrls = [server.At("/dated")]);
        farm.Runtime.RunUntil(() => InternetTime.Instance.GetInternetTime() != null, mostSeconds: 6);
        // Falling back to the default date makes a missing time fail the comparison below, as that
        // expects the second reading two seconds after the first.
        var told = InternetTime.Instance.GetInternetTime() ?? default;

        farm.Runtime.ChangeDate(-TimeSpan.FromDays(1));
        farm.Run(2);
        var later = InternetTime.Instance.GetInternetTime() ?? default;
        // Only the two seconds of play may be added. Following the date would put the second
        // reading a day behind.
        Assert.Equal(told.AddSeconds(2), later, TimeSpan.FromSeconds(0.1));
    }

    /// <summary>
    /// A machine that sleeps with the game open moves its date on and leaves its steady clock where it was: the time
    /// told before the sleep would be behind by the whole night.
    /// </summary>
    [Fact]
    public void The_web_is_asked_again_after_the_machine_slept()
    {
        var web = WebTime;
        // The reply is made at each request from the captured variable, so moving web on below
        // changes what the next request is told.
        using var server = new LoopbackServer(_ => DatedAt(web));
        using var farm = new FarmFixture(farm => farm.Settings.TimeUrls = [server.At("/dated")]);
        farm.Runtime.RunUntil(() => InternetTime.Instance.GetInternetTime() != null, mostSeconds: 6);

        var night = TimeSpan.FromHours(8);
        farm.Runtime.ChangeDate(night);
        web += night;
        // The old time has to be dropped at once, before any frame runs, and not merely replaced
        // when the new answer comes.
        Assert.Null(InternetTime.Instance.GetInternetTime());

        farm.Runtime.RunUntil(() => InternetTime.Instance.GetInternetTime() != null, mostSeconds: 6);
        var told = InternetTime.Instance.GetInternetTime()?.ToUniversalTime();
        Assert.Equal(web.UtcDateTime, told ?? default, TimeSpan.FromSeconds(1));
    }

    /// <summary>The kit measures its own requests for the publisher, and the time sites are the game's.</summary>
    [Fact]
    public void Asking_the_web_for_the_time_reaches_no_metric_of_the_kit()
    {
        using var relay = new LoopbackServer();
        using var server = new LoopbackServer(_ => Dated);
        using var farm = new FarmFixture(farm => (farm.Settings.TimeUrls, farm.Settings.MetricsEndpoint) =
            ([server.At("/dated")], relay.At("/v1/metrics")));
        farm.Runtime.RunUntil(() => InternetTime.Instance.GetInternetTime() != null, mostSeconds: 6);
        farm.Runtime.Away(TimeSpan.FromSeconds(1));
        farm.Runtime.RunUntil(() => InternetTime.Instance.GetInternetTime() != null, mostSeconds: 6);
        farm.Run(5);

        // One request for the launch and one for the return, so there were two chances for a
        // metric to leak.
        Assert.Equal(2, server.Requests.Count);
        // Without this the next check would pass simply because no metrics were sent.
        Assert.NotEmpty(relay.Requests);
        Assert.DoesNotContain(relay.Requests, posted => posted.Text.Contains("/dated"));
    }

    /// <summary>
    /// The reply has no body, only the Date header in the form that HTTP uses, such as Tue, 03 Mar
    /// 2026 12:00:00 GMT. That form stops at whole seconds, which is why the tests allow a second's
    /// difference.
    /// </summary>
    private static Reply DatedAt(DateTimeOffset time) => Reply.Bytes([]) with
    {
        Headers = new Dictionary<string, string> { ["Date"] = time.ToString("r", CultureInfo.InvariantCulture) },
    };
}
