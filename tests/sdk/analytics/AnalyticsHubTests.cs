using Vorn.Sdk.Configuration;
using VornGames.Velkor;
using VornGames.Velkor.EventSampling;
using VornGames.Velkor.Internal.Analytics;
using Hub = VornGames.Velkor.Analytics;

namespace Vorn.Sdk.Tests;

/// <summary>What a back end receives from a running kit.</summary>
public sealed class AnalyticsHubTests : IDisposable
{
    private readonly KitRun _kit = new();
    private readonly PlainBackEnd _backEnd = new();

    public AnalyticsHubTests() => Launch();

    public void Dispose() => _kit.Dispose();

    [Fact]
    public void TheFacadeGivesEachCallItsPlainForm()
    {
        var game = Velkor.Analytics;
        _backEnd.Take();
        game.TrackDesignEvent("Shop:Open", 2.5f);
        game.TrackAdEvent(AdAction.Show, AdType.Banner, "", "menu");
        game.TrackResourceEvent(ResourceFlowType.Source, "Gem", 3, "Drop", "");
        game.TrackResourceEvent(ResourceFlowType.Sink, "Gem", 5, "Shop", "Hat");
        game.TrackProgressionEvent(ProgressionStatus.Start, "7");
        game.TrackProgressionEvent(ProgressionStatus.Fail, "Meadow", score: 4);
        AnalyticsEventTracker.TrackEvent(new InterstitialAdReady("shop", 12));

        Assert.Equal(
            [
                "Shop:Open=2.5", "TrackAdEvent:Show:Banner:menu=0", "Source 3 Gem Drop/", "Sink 5 Gem Shop/Hat",
                "Sink 0 item /Hat", "Start Level_7", "progression_event:Fail:Meadow=4", "Interstitials:Ready:shop:12=0",
            ],
            _backEnd.Take());
        Assert.Throws<ArgumentOutOfRangeException>(
            "flowType", () => game.TrackResourceEvent((ResourceFlowType)9, "Gem", 1, "", ""));
    }

    [Fact]
    public void AnEventsDataAreItsOwnPropertiesInUnderscoreForm()
    {
        var taken = new RewardedAdTaken("barn", 3, 9) { ExtraParameters = Parameters("level_id", 4) };
        var data = taken.GetData();
        Assert.Equal(
            "ad_type impression_id level_id liveops_env placement_name rewarded_ad_name rewarded_ads_watched_last_24h",
            string.Join(' ', data.Keys.Order(StringComparer.Ordinal)));
        Assert.Equal(("rewarded_ad_taken", "ad_event", 4), (taken.EventName, taken.EventCategory, data["level_id"]));
        Assert.Null(data["impression_id"]);

        var custom = new CustomEvent("ABTestTap", Parameters("ItemCount", 2));
        Assert.Equal(("ab_test_tap", "item_count"), (custom.EventName, Assert.Single(custom.GetData().Keys)));
    }

    [Fact]
    public void AnEventFromAWorkerArrivesOnTheMainThread()
    {
        List<bool> wasMainThread = [];
        AnalyticsEventTracker.EventTracked += _ => wasMainThread.Add(MainThread.IsCurrent);
        _kit.Runtime.Finish(Background.Run(() => Hub.DesignEvent("Far")));
        _kit.Runtime.Step();
        Assert.Equal([true], wasMainThread);
    }

    [Fact]
    public void OnlyAnAbsenceOfOverTenMinutesStartsANewSessionAndTheHundredthIsNotTracked()
    {
        Assert.Equal(["GameLaunched=0", "Session:1:Started=0"], _backEnd.Take("Game", "Session"));
        _kit.Runtime.Away(TimeSpan.Zero);
        _kit.Runtime.Away(TimeSpan.FromMinutes(10));
        Assert.Empty(_backEnd.Take("Session"));

        _kit.Runtime.Clock.Advance(TimeSpan.FromSeconds(40));
        _kit.Runtime.Relaunch(after: TimeSpan.FromMinutes(11));
        Launch();
        // The session went on across both short absences, and lasted from the launch to the quit.
        Assert.Equal(["Session:1:Played=640", "Session:2:Started=11"], _backEnd.Take("Session"));
        Assert.InRange(Hub.GameplayClock.GetTotalGameplaySeconds(), 40, 41);

        Preferences.Set("com.vorngames.velkor.session_number", 99);
        _kit.Runtime.Away(TimeSpan.FromHours(1));
        Assert.StartsWith("Session:99:Played", Assert.Single(_backEnd.Take("Session")));
    }

    [Fact]
    public void AKilledRunIsNotEndedByAnOlderPauseAndAClockSetBackMakesNothingNegative()
    {
        _kit.Runtime.Away(TimeSpan.FromMinutes(11));
        _backEnd.Take();
        _kit.Runtime.Clock.Advance(TimeSpan.FromMinutes(20));
        _kit.Runtime.Relaunch(after: TimeSpan.FromMinutes(1), crash: true);
        Launch();
        Assert.Equal(["Session:3:Started=0"], _backEnd.Take("Session"));

        long played = Hub.GameplayClock.GetTotalGameplaySeconds();
        _kit.Runtime.ChangeDate(-TimeSpan.FromHours(1));
        Assert.Equal(played, Hub.GameplayClock.GetTotalGameplaySeconds());
        _kit.Runtime.Away(TimeSpan.FromMinutes(11));
        Assert.Equal(["Session:3:Played=0", "Session:4:Started=11"], _backEnd.Take("Session"));
        Assert.True(Hub.GameplayClock.GetTotalGameplaySeconds() >= played);
    }

    [Fact]
    public void ABreakBeforeAnOfflineKitStartsCountsOneSessionFromTheLastRunsPause()
    {
        _kit.Runtime.Clock.Advance(TimeSpan.FromSeconds(30));
        _kit.Runtime.Relaunch(after: TimeSpan.FromMinutes(20));
        _backEnd.Take();
        VornBridgeServices.Inject(_backEnd);
        VornBridgeServices.Inject(new PlainBackEnd(isReadyAtOnce: false));
        _kit.Runtime.Host.IsOnline = false;
        _kit.Launch();

        _kit.Runtime.Away(TimeSpan.FromMinutes(3));
        _kit.Runtime.Host.IsOnline = true;
        _kit.Runtime.RunUntil(() => Velkor.Initialization.IsInitialized);
        Assert.Collection(
            _backEnd.Take("Session"),
            ended => Assert.Equal("Session:1:Played=30", ended),
            started => Assert.StartsWith("Session:2:Started=23", started));
    }

    [Fact]
    public void TheTimePlayedKeepsWhatWasPlayedWhenTheDateIsSetBack()
    {
        long before = Hub.GameplayClock.GetTotalGameplaySeconds();
        _kit.Runtime.Clock.Advance(TimeSpan.FromMinutes(30));
        _kit.Runtime.ChangeDate(-TimeSpan.FromHours(1));
        _kit.Runtime.Clock.Advance(TimeSpan.FromMinutes(5));
        Assert.InRange(Hub.GameplayClock.GetTotalGameplaySeconds() - before, 35 * 60, 35 * 60 + 1);

        _kit.Runtime.Relaunch();
        Launch();
        Assert.InRange(Hub.GameplayClock.GetTotalGameplaySeconds() - before, 35 * 60, 35 * 60 + 1);
    }

    [Fact]
    public void ARunThatIsKilledNeverReportsLessTimePlayedThanItHasReportedAlready()
    {
        _kit.Runtime.Clock.Advance(TimeSpan.FromMinutes(20));
        long reported = Hub.GameplayClock.GetTotalGameplaySeconds();

        // What is read in the background, as a video's events may be, counts no time away.
        _kit.Runtime.Runtime.Pause();
        _kit.Runtime.Clock.Advance(TimeSpan.FromHours(1));
        Assert.InRange(Hub.GameplayClock.GetTotalGameplaySeconds(), reported, reported + 1);
        _kit.Runtime.Runtime.Resume();
        _kit.Runtime.Step();
        _kit.Runtime.Relaunch(crash: true);
        Launch();
        Assert.InRange(Hub.GameplayClock.GetTotalGameplaySeconds(), reported, reported + 1);
    }

    [Fact]
    public void ARunKilledInTheForegroundKeepsTheTimePlayedThatItReported()
    {
        // No pause comes between the report and the kill, so only the report can have kept the total.
        _kit.Runtime.Clock.Advance(TimeSpan.FromMinutes(20));
        long reported = Hub.GameplayClock.GetTotalGameplaySeconds();
        _kit.Runtime.Step();
        _kit.Runtime.Relaunch(crash: true);
        Launch();
        Assert.InRange(Hub.GameplayClock.GetTotalGameplaySeconds(), reported, reported + 1);
    }

    [Fact]
    public void ShortReturnsToTheGameEachCountWhatTheyPlayed()
    {
        long before = Hub.GameplayClock.GetTotalGameplaySeconds();
        for (int i = 0; i < 20; i++)
        {
            _kit.Runtime.Clock.Advance(TimeSpan.FromSeconds(0.75));
            _kit.Runtime.Away(TimeSpan.FromMinutes(1));
        }

        Assert.InRange(Hub.GameplayClock.GetTotalGameplaySeconds() - before, 15, 16);
    }

    [Fact]
    public void TheNetworkIsReportedOnceAndThenOnEachChange()
    {
        _kit.Runtime.Run(21);
        _kit.Runtime.Host.IsOnline = false;
        _kit.Runtime.Run(21);
        Assert.Equal(["NetworkReachability:Reachable=0", "NetworkReachability:NotReachable=0"], _backEnd.Take("Net"));
    }

    [Fact]
    public void FirstWinsAndTutorialStepsAreReportedOncePerInstall()
    {
        string[] progress = ["Start", "Complete", "Tutorial", "Levels"];
        void Play()
        {
            Hub.LevelStarted(2);
            Hub.LevelStarted(2);
            Hub.TutorialStepStarted(1);
            _kit.Runtime.Clock.Advance(TimeSpan.FromSeconds(8));
            Hub.TutorialStepCompleted();
            Hub.LevelCompleted();
        }

        Play();
        Assert.Equal(
            [
                "Start Level_2", "Start Level_2", "Tutorial:1:Started=0", "Tutorial:1:Completed=8", "Complete Level_2",
                "Levels:Duration:2=8", "Levels:Attempts:2=2",
            ],
            _backEnd.Take(progress));

        _kit.Runtime.Relaunch();
        Launch();
        Play();
        Assert.Equal(["Start Level_2", "Start Level_2", "Complete Level_2"], _backEnd.Take(progress));
        Assert.Equal((2, 1), (Hub.CurrentLevelAttempts, Hub.CurrentLevelPreviousWins));
    }

    [Fact]
    public void UserPropertiesKeepToTheirLimitsButAFullSetCanStillBeChanged()
    {
        foreach (string name in new[] { "", "9lives", "ga_id", new string('n', 25) })
            Hub.SetUserProperty(name, 1);
        Hub.SetUserProperty("long", new string('v', 37));
        Assert.Empty(Hub.GetUserProperties());

        for (int i = 0; i <= 25; i++)
            Hub.SetUserProperty($"p{i}", i);
        Hub.SetUserProperty("p0", 1.5);
        Hub.SetUserProperty("p1", null);
        _kit.Relaunch();

        var kept = Hub.GetUserProperties();
        Assert.Equal((24, "1.5", false), (kept.Count, kept["p0"], kept.ContainsKey("p25")));
    }

    [Fact]
    public void AUserPropertyReadsTheSameOnEveryMachine()
    {
        using var machine = new ThreadCulture("de-DE");
        Hub.SetUserProperty("ratio", 0.5f);
        Hub.SetUserProperty("spot", (1.5, 2.5));

        var kept = Hub.GetUserProperties();
        Assert.Equal(("0.5", "(1.5, 2.5)"), (kept["ratio"], kept["spot"]));
    }

    [Fact]
    public void ADamagedDatabaseStartsEmpty()
    {
        Hub.LevelStarted(5);
        File.WriteAllText(_kit.PathOf("Analytics", "analytics-database.json"), """{"LevelHistory": [""");
        _kit.Relaunch();
        Assert.Equal(0, Hub.CurrentLevelId);
    }

    /// <summary>An impression dated beyond the calendar, a list for a count, an object for a property.</summary>
    [Theory]
    [InlineData("""{"AdType":1,"ImpressionTimeUtc":"/Date(253402300800000)/"},""", "", "")]
    [InlineData("", "\"InterstitialAdsWatched\":[2],", "")]
    [InlineData("", "", "\"mood\":{\"calm\":1},")]
    public void AValueThatDoesNotFitCostsTheDatabaseOnlyItself(string impression, string count, string property)
    {
        File.WriteAllText(_kit.PathOf("Analytics", "analytics-database.json"), $$$"""
            {"AdsHistory":{{{{count}}}"RewardedAdsWatched":3,"AdImpressions":[{{{impression}}}
            {"AdType":1,"ImpressionTimeUtc":"2026-12-31T12:00:00Z"}
            ]},"UserProperties":{"Properties":{{{{property}}}"spot":"north"}}
            }
            """);
        _kit.Relaunch();

        Assert.Equal("north", Hub.GetUserProperties()["spot"]);
        Assert.Equal(3, VornGames.Velkor.Analytics.RewardedAdsWatched);
        Assert.Single(VornGames.Velkor.Analytics.Database.AdsHistory.AdImpressions);
    }

    [Fact]
    public void AnInstallKeepsItsRollAndTheFirstMatchingOverrideHolds()
    {
        var handle = Config.GetHandle<AnalyticsSamplingConfig>();
        handle.Config.DefaultSampling = 0.5f;
        handle.Config.Overrides =
        [
            new() { EventMatchRegex = "(", Sampling = 0 },
            new() { EventMatchRegex = "^Shop", Sampling = 1 },
            new() { EventMatchRegex = "Open$", Sampling = 0 },
        ];
        int Senders(string name) => Enumerable.Range(0, 200)
            .Count(install => !new EventSampler<AnalyticsSamplingConfig>(handle, $"{install}").IsEventDiscarded(name));

        // The exact share pins the hash: another one would move players in and out of the sample.
        Assert.Equal((200, 0, 106), (Senders("Shop:Open"), Senders("Map:Open"), Senders("Other")));
    }

    private static Dictionary<string, object?> Parameters(string key, object value) => new() { [key] = value };

    private void Launch()
    {
        VornBridgeServices.Inject(_backEnd);
        _kit.Launch();
    }
}
