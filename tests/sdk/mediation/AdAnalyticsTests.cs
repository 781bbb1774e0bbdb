/*
 * Follows ads through AdAnalytics and checks the reports that arrive at a recording tracker. Start
 * builds and initializes a new instance, and Relaunch with a crash ends the run between two of
 * them. The tracker lives through relaunches, while the record of an open ad passes from one run
 * to the next by way of the preferences. An ad left open is therefore reported by the next run's
 * Start.
 */
using Vorn.Sdk.MediationMax;
using VornGames.Velkor;

namespace Vorn.Sdk.Tests;

/// <summary>What the mediation layer reports of an ad's life, and what it remembers of an ad left open.</summary>
public sealed class AdAnalyticsTests : IDisposable
{
    private readonly TestRuntime _run = new();
    private readonly RecordingAdAnalytics _tracker = new();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void With_load_reports_off_only_the_time_on_screen_and_a_killed_run_are_reported()
    {
        Start("{}").StartTrackingAppKilledDuringAd("last");
        _run.Relaunch(crash: true);
        var analytics = Start("""{ "sdk-max-ad-load-event": { "IsSendingAllowed": false } }""");

        // The one second of loading and the two on screen differ, so a duration of 2 proves that
        // the time is counted from the display to the hiding and not from the load.
        var ad = new MediatedAd("a") { NetworkName = "House" };
        analytics.RegisterAdLoadStarted("a");
        _run.Run(1);
        analytics.RegisterAdLoaded("a", ad);
        analytics.RegisterAdDisplayed("a");
        analytics.RegisterAdClicked("a");
        _run.Run(2);
        analytics.RegisterAdHidden("a", ad);

        // The killed run comes first because it is reported during Start. The load itself leaves
        // no report, as the catalog forbids sending it.
        Assert.Equal(["app_killed_during_ad", "ad_duration"], _tracker.Tracked.Select(report => report.EventName));
        var duration = _tracker.Tracked.OfType<AdDurationEvent>().Single();
        Assert.Equal(("is", "House", true), (duration.AdType, duration.NetworkName, duration.WasClicked));
        Assert.Equal(2, duration.Duration, tolerance: 0.05f);
    }

    [Fact]
    public void An_open_ad_is_forgotten_only_when_its_own_unit_closes_or_fails()
    {
        // In the first run, hiding and stopping "b" must leave the record of "a" alone. In the
        // second, stopping "a" has to clear it. Three starts thus give a single report.
        var analytics = Start("{}");
        analytics.StartTrackingAppKilledDuringAd("a");
        analytics.RegisterAdHidden("b", new MediatedAd("b"));
        analytics.StopTrackingAppKilledDuringAd("b");
        _run.Relaunch(crash: true);

        analytics = Start("{}");
        analytics.StartTrackingAppKilledDuringAd("a");
        analytics.StopTrackingAppKilledDuringAd("a");
        _run.Relaunch(crash: true);
        Start("{}");

        var report = Assert.Single(_tracker.Tracked.OfType<AppKilledDuringAdEvent>());
        Assert.Equal(("is", "a"), (report.AdType, report.AdUnit));
    }

    /// <summary>The record is another program's to change, as every preference is.</summary>
    [Theory]
    [InlineData("""{"AdType":0,"PlacementId":"a","WasClicked":false,"Timestamp":"/Date(253402300800000)/"}""")]
    [InlineData("""{"AdType":0,"PlacementId":"a","WasClicked":false,"Timestamp":"/Date(-9999999999999999)/"}""")]
    public void A_record_of_an_open_ad_that_cannot_be_read_is_forgotten_and_the_ads_start(string record)
    {
        // Both timestamps are milliseconds counted from 1970 and lie outside what a DateTime can
        // hold: the first just past the end of the year 9999, the second long before the year 1.
        Preferences.Set("com.vorngames.analytics.app_killed_key", record);

        Start("{}").RegisterAdHidden("a", new MediatedAd("a"));

        Assert.Empty(_tracker.Tracked.OfType<AppKilledDuringAdEvent>());
        // The record must be gone and not just skipped, or it would trouble each later start
        // again.
        Assert.False(Preferences.Has("com.vorngames.analytics.app_killed_key"));
    }

    /// <summary>
    /// Waits for Initialize to end, since that is where a record left by the run before is looked
    /// at. Each call makes a new instance, so calling it again after a relaunch plays the next
    /// launch.
    /// </summary>
    private AdAnalytics Start(string catalog)
    {
        var analytics = new AdAnalytics(_tracker, TestCatalog.Service(catalog), AdType.Interstitial);
        _run.Finish(analytics.Initialize());
        return analytics;
    }
}
