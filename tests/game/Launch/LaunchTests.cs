/*
 * Follows a launch from the first scene to the farm and checks what it leaves in the data folder.
 * The first tests time the scenes while services are offline, broken or slow. The later ones track
 * events through Velkor and read the files back: events go to the record, and attribution events
 * made offline wait in a held file until a launch online moves them over. Several tests damage,
 * remove or replace those files between two steps, so the order of tracking, relaunching and
 * reading is what each of them is about.
 */
using System.Text.Json.Nodes;
using Tillhaven.Services;
using VornGames.Velkor;

namespace Tillhaven.Game.Tests;

/// <summary>The way from the first frame to the farm, whatever the outside services do.</summary>
public sealed class LaunchTests
{
    private const string HeldAttribution = "records/held-attribution.jsonl";
    /// <summary>
    /// Has to match the number of held lines the game keeps, as one test fills the file exactly to
    /// it.
    /// </summary>
    private const int HeldLinesKept = 1000;

    [Fact]
    public void The_scenes_follow_each_other_and_only_the_first_splash_is_the_long_one()
    {
        List<string> opened = [];
        double privacyOpenedAt = 0;
        using var farm = new FarmFixture(farm =>
        {
            farm.HasSplash = true;
            // Subscribed in the setup, which runs before the launch, so that the first scene is
            // caught too.
            Scenes.Opened += opened.Add;

            // The privacy scene is built while the logo plays, but must not open before the logo is over.
            Scenes.Opened += name =>
            {
                if (name == PrivacyScene.Name)
                    privacyOpenedAt = Time.UnscaledElapsed;
            };
        });
        Assert.Equal([SplashScene.Name, PrivacyScene.Name, LoadingScene.Name, FarmScene.Name], opened);
        // Both bounds count: below 2.6 seconds the scene would have cut the logo short, above 3 it
        // would have waited for something else.
        Assert.InRange(privacyOpenedAt, 2.6, 3);
        Assert.True(Velkor.Initialization.IsInitialized);
        Assert.InRange(Time.UnscaledElapsed, 2.6, 3);
        // The fallback of -1 tells a stored 0 from a key that was never written.
        Assert.Equal(0, Preferences.GetInt(LoadingScreen.UseGdprKey, -1));

        farm.Settings.ConsentRequired = true;
        farm.Relaunch();
        // The clock starts again with the relaunch, and the shorter range lies wholly below the
        // 2.6 seconds of the first start, so a long splash here fails.
        Assert.InRange(Time.UnscaledElapsed, 1.6, 2.5);
        Assert.Equal(0, Preferences.GetInt(LoadingScreen.UseGdprKey, -1));
    }

    [Theory]
    [InlineData("offline")]
    [InlineData("down")]
    [InlineData("failing")]
    [InlineData("hanging")]
    public void The_farm_opens_within_five_seconds_when_every_service_is(string trouble)
    {
        using var server = new LoopbackServer(_ => trouble == "hanging" ? Reply.Silence : Reply.Error(503));
        // With the server gone its address refuses connections, unlike a failing one, which
        // answers with an error, or a hanging one, which never answers. The address is still read
        // below, and the server is disposed once more at the end of the test.
        if (trouble == "down")
            server.Dispose();

        using var farm = new FarmFixture(farm =>
        {
            var settings = farm.Settings;
            settings.LiveOpsHost = settings.AnalyticsHost = settings.MetricsEndpoint = server.Address;
            (settings.TimeUrls, settings.Online) = ([server.Address], trouble != "offline");
        });
        // Half a second is left over the five for the frames around the wait. The quit afterwards
        // must still write a save, so the farm really was in play.
        Assert.InRange(Time.UnscaledElapsed, 0, 5.5);
        farm.Run(0.5f);
        farm.Runtime.Runtime.Quit();
        Assert.NotNull(farm.ReadSaveFile());
    }

    [Fact]
    public void A_machine_too_busy_to_keep_up_holds_the_loading_screen_no_longer_than_the_kit_gets()
    {
        using var run = OpenTheLoadingScreen();

        // Four frames a second, where the kit's waits count real seconds.
        double start = Time.RealElapsed;
        // The limit of 60 seconds ends the loop if the farm never opens, so the test fails at the
        // range below and does not hang.
        while (Scenes.ActiveName != FarmScene.Name && Time.RealElapsed - start < 60)
        {
            // Takes off the frame's own share, so that this advance and the step together make a
            // quarter of a second. At 60 frames a second about 0.233 seconds are added here.
            run.Clock.Advance(TimeSpan.FromSeconds(0.25) - TimeSpan.FromSeconds(Time.UnscaledDelta));
            run.Step();
        }

        // The farm then takes a few frames of its own to load.
        Assert.InRange(Time.RealElapsed - start, 5, 6);
    }

    [Fact]
    public void A_minimised_loading_screen_waits_for_the_kit_again_only_for_what_is_left_of_its_time()
    {
        using var run = OpenTheLoadingScreen();
        run.Run(2);

        // A minute away runs no frame, so the kit has had no more of its head start.
        run.Runtime.Pause();
        run.Clock.Advance(TimeSpan.FromMinutes(1));
        run.Runtime.Resume();
        run.RunUntil(() => Scenes.ActiveName == FarmScene.Name);

        // Two seconds before the pause and three after make five. Counting the minute away would
        // end the wait at once, near 2, and starting it afresh would end it near 7; both fall
        // outside the range.
        Assert.InRange(Time.UnscaledElapsed, 5, 6);
    }

    [Fact]
    public void Live_values_are_there_when_the_farm_opens_and_so_is_their_cached_copy()
    {
        using var server = new LoopbackServer(_ => Reply.Json("""
            {"config_groups": [{"id": "general", "conf": {"SECONDS_BETWEEN_IVS": 77}}]}
            """));
        using var farm = new FarmFixture(farm => farm.Settings.LiveOpsHost = server.Address);
        Assert.Equal(77, farm.Game.SecondsBetweenInterstitials);

        // The second launch has neither network nor server, so 77 can only come from the copy
        // stored by the first.
        farm.Settings.Online = false;
        server.Dispose();
        farm.Relaunch();
        Assert.Equal(77, farm.Game.SecondsBetweenInterstitials);
    }

    [Theory]
    [InlineData(ConsentAnswer.Accept, true)]
    [InlineData(ConsentAnswer.Refuse, false)]
    public void The_record_has_the_consent_first_and_then_every_event_in_order(ConsentAnswer answer, bool isTailored)
    {
        // The splash is switched on because its start and end are among the events checked below.
        using var farm = new FarmFixture(farm =>
            (farm.HasSplash, farm.Settings.ConsentRequired, farm.Settings.ConsentAnswer) = (true, true, answer));
        Assert.Equal(1, Preferences.GetInt(LoadingScreen.UseGdprKey));
        // The values are picked for how they are written: 0.1 must not turn into the long decimals
        // of a float made a double, a whole number keeps its .0, a value near the limit of a float
        // stays a number, and an event without a value gets 0.0.
        Velkor.Analytics.TrackDesignEvent("Sold", 0.1f);
        Velkor.Analytics.TrackResourceEvent(ResourceFlowType.Source, "Gem", 3, "Drop", "");
        Velkor.Analytics.TrackResourceEvent(ResourceFlowType.Sink, "Coin", 0.1f, "Shop", "");
        Velkor.Analytics.TrackDesignEvent("Huge", 3e38f);
        Velkor.Analytics.TrackAttributionEvent("Milestone");

        var lines = ReadRecord(farm);
        Assert.Equal(
            [
                "analytics Sold 0.1", "analytics Gem 3.0", "analytics Coin 0.1", "analytics Huge 3E+38",
                "attribution Milestone 0.0",
            ],
            lines[^5..].Select(line => $"{line["service"]} {line["name"]} {line["value"]}"));
        // The lookup keeps the lines of each service in file order, so First is the earliest line
        // that service was sent.
        var byService = lines.ToLookup(line => $"{line["service"]}");
        Assert.All(byService, service => Assert.Equal("consent", $"{service.First()["kind"]}"));
        // The cast to a nullable bool gives null for a missing field, which equals neither answer,
        // so a consent line without it fails in both cases.
        Assert.Equal(isTailored, (bool?)byService["attribution"].First()["IsAdPersonalizationGranted"]);
        Assert.Equal(isTailored, (bool?)byService["social"].First()["IsAdvertiserTrackingEnabled"]);
        // Skips the consent line that opens the group; the three launch events must follow it
        // directly.
        Assert.Equal(
            ["splash_screen_started", "splash_screen_ended", "privacy_flow_completed"],
            byService["analytics"].Skip(1).Take(3).Select(line => $"{line["name"]}"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Milestones_reached_offline_reach_the_record_at_the_next_launch_online(bool crash)
    {
        using var farm = new FarmFixture(farm => farm.Settings.Online = false);
        farm.Run(5);
        // Tracked offline, so the event goes to the held file and must outlive both an orderly end
        // and a crash.
        Velkor.Analytics.TrackAttributionEvent("Milestone");
        farm.Run(1);

        farm.Settings.Online = true;
        farm.Relaunch(crash: crash);
        farm.Run(1);
        // A second launch online, since a held file that was not emptied after the first would
        // deliver the milestone twice.
        farm.Relaunch();
        farm.Run(1);
        Assert.Single(ReadRecord(farm), line => $"{line["service"]} {line["name"]}" == "attribution Milestone");
    }

    [Fact]
    public void Held_lines_reach_the_record_as_they_were_made_even_beside_one_that_a_kill_cut_short()
    {
        using var farm = new FarmFixture(farm => farm.Settings.Online = false);
        farm.Run(2);
        string held = farm.PathOf("records/held-attribution.jsonl");
        Velkor.Analytics.TrackAttributionEvent("Kept");
        Velkor.Analytics.TrackAttributionEvent("Cut");
        string kept = File.ReadLines(held).First();
        // Ten characters off the end reach only into the last line, so Kept stays whole and Cut is
        // left without its end.
        File.WriteAllText(held, File.ReadAllText(held)[..^10]);
        farm.Relaunch(crash: true);
        farm.Run(2);
        // Added while the torn line is still in the file, so it must not be joined to what is left
        // of that line.
        Velkor.Analytics.TrackAttributionEvent("Late");
        string late = File.ReadLines(held).Last();

        farm.Settings.Online = true;
        farm.Relaunch();
        farm.Run(2);
        string[] ours = ["Kept", "Cut", "Late"];
        // Compares whole lines as text, so a held line may not be rewritten on its way, and
        // nothing of the torn one may arrive.
        Assert.Equal(
            [kept, late],
            File.ReadLines(farm.PathOf(EventRecord.RelativePath))
                .Where(line => ours.Any(name => line.Contains($"\"name\":\"{name}\""))));
    }

    [Fact]
    public void Lines_go_to_the_records_in_the_data_folder_and_never_through_links_left_there()
    {
        // Lies outside the data folder, so the fixture does not clear it away; the finally block
        // does, after the farm inside the try has been disposed.
        var outside = Directory.CreateTempSubdirectory("tillhaven-outside-");
        string[] records = ["records/events.jsonl", "records/held-attribution.jsonl"];
        try
        {
            using var farm = new FarmFixture(farm =>
            {
                farm.Settings.Online = false;
                Directory.CreateDirectory(farm.PathOf("records"));
                foreach (string record in records)
                {
                    string precious = Path.Combine(outside.FullName, Path.GetFileName(record));
                    // A well-formed attribution line, so that it would pass as a held event if the
                    // link were followed and read.
                    File.WriteAllText(precious, """{"service": "attribution", "name": "Precious"}""");
                    File.CreateSymbolicLink(farm.PathOf(record), precious);
                }
            });
            farm.Run(2);
            Velkor.Analytics.TrackAttributionEvent("Held");
            farm.Settings.Online = true;
            farm.Relaunch();
            farm.Run(2);

            Assert.All(outside.GetFiles(), kept => Assert.DoesNotContain("Held", File.ReadAllText(kept.FullName)));
            // A null target means that a plain file now stands where the link was.
            Assert.All(records, record => Assert.Null(new FileInfo(farm.PathOf(record)).LinkTarget));
            string[] names = [.. ReadRecord(farm).Select(line => $"{line["name"]}")];
            Assert.Contains("Held", names);
            Assert.DoesNotContain("Precious", names);
        }
        finally
        {
            outside.Delete(recursive: true);
        }
    }

    [Fact]
    public void What_a_link_left_in_place_of_the_held_lines_leads_to_never_reaches_the_record()
    {
        var outside = Directory.CreateTempSubdirectory("tillhaven-outside-");
        string precious = Path.Combine(outside.FullName, "lines.jsonl");
        try
        {
            using var farm = new FarmFixture(farm =>
            {
                // Online from the first launch, so held lines would be delivered at once, with no
                // event of the game's own in between.
                farm.Settings.Online = true;
                File.WriteAllText(precious, "{\"service\": \"attribution\", \"name\": \"Precious\"}\n");
                Directory.CreateDirectory(farm.PathOf("records"));
                File.CreateSymbolicLink(farm.PathOf("records/held-attribution.jsonl"), precious);
            });
            farm.Run(2);

            Assert.DoesNotContain(ReadRecord(farm), line => $"{line["name"]}" == "Precious");
            // The link may go, but the file it leads to must not be deleted with it.
            Assert.True(File.Exists(precious));
        }
        finally
        {
            outside.Delete(recursive: true);
        }
    }

    [Fact]
    public void A_line_of_the_record_that_a_kill_cut_short_costs_no_line_after_it()
    {
        using var farm = new FarmFixture();
        Velkor.Analytics.TrackDesignEvent("Cut", 1);
        string record = farm.PathOf(EventRecord.RelativePath);
        // Cuts into the last line of the file, so nothing may be tracked between the event and
        // this step.
        File.WriteAllText(record, File.ReadAllText(record)[..^10]);
        farm.Relaunch(crash: true);
        farm.Run(2);
        Velkor.Analytics.TrackDesignEvent("After", 2);

        string[] lines = [.. File.ReadLines(record)];
        // Takes the lines after the torn one. Had the next launch written straight on, its first
        // line would be stuck to the torn one and the consent would be missing from the start of
        // these.
        string[] later = lines[(Array.FindIndex(lines, line => line.Contains("\"name\":\"Cut\"")) + 1)..];
        // The parse is the check itself: it throws on a line that is not whole.
        Assert.All(later, line => JsonNode.Parse(line));
        Assert.Equal("consent", $"{JsonNode.Parse(later[0])?["kind"]}");
        Assert.Contains(later, line => line.Contains("\"name\":\"After\""));
    }

    [Fact]
    public void A_record_that_grows_too_large_loses_its_oldest_lines()
    {
        using var farm = new FarmFixture();
        // Each of these letters takes at least two bytes in the file, so a limit that counted
        // characters would let it grow past MostBytes. The 600 lines come to more than 2.4 million
        // bytes.
        string padding = new('é', 2000);
        for (int i = 1; i <= 600; i++)
            Velkor.Analytics.TrackDesignEvent(padding, i);

        Assert.InRange(new FileInfo(farm.PathOf(EventRecord.RelativePath)).Length, 1, EventRecord.MostBytes);
        double?[] values = [.. ReadRecord(farm).Select(line => (double?)line["value"])];
        // What remains must be an unbroken run that ends with the newest. With 100 lines left the
        // values have to be 501 to 600, so a gap, or an old launch line among them, fails.
        Assert.Equal(Enumerable.Range(601 - values.Length, values.Length).Select(i => (double?)i), values);
    }

    [Theory]
    [InlineData("record")]
    [InlineData("held")]
    public void A_line_made_after_the_data_folder_is_removed_during_play_is_kept_and_the_folder_claimed_again(
        string file)
    {
        // Online decides where the line goes: attribution events are held only while offline.
        using var farm = new FarmFixture(farm => farm.Settings.Online = file == "record");
        farm.Run(2);
        int claims = 0;
        // Subscribed after the launch, so the claim made then is not counted and any that is
        // counted belongs to the folder made again.
        Application.DataFolderPrepared += () => claims++;
        Directory.Delete(farm.Runtime.DataFolder, recursive: true);

        Track(file, "After");

        string path = farm.PathOf(file == "record" ? EventRecord.RelativePath : HeldAttribution);
        Assert.True(File.Exists(path), "The line went with the removed folder.");
        Assert.Contains("\"name\":\"After\"", File.ReadAllText(path));
        Assert.True(claims > 0, "The data folder was made again without its claim.");
    }

    [Fact]
    public void Held_lines_removed_with_their_folder_leave_room_for_as_many_again()
    {
        using var farm = new FarmFixture(farm => farm.Settings.Online = false);
        farm.Run(2);
        // Fills the held file to its limit. The count has to start over once the file is gone, or
        // the next event would be refused as one too many.
        for (int i = 0; i < HeldLinesKept; i++)
            Velkor.Analytics.TrackAttributionEvent("Before");
        Directory.Delete(farm.Runtime.DataFolder, recursive: true);

        Velkor.Analytics.TrackAttributionEvent("After");

        Assert.Contains("\"name\":\"After\"", File.ReadAllText(farm.PathOf(HeldAttribution)));
    }

    [Theory]
    [InlineData("removed")]
    [InlineData("linked")]
    [InlineData("linked to nothing")]
    public void A_line_made_after_the_record_is_removed_or_linked_during_play_goes_into_a_file_of_its_own(string fate)
    {
        var outside = Directory.CreateTempSubdirectory("tillhaven-outside-");
        string precious = Path.Combine(outside.FullName, "lines.jsonl");
        try
        {
            using var farm = new FarmFixture(farm => farm.Settings.Online = true);
            farm.Run(2);
            string record = farm.PathOf(EventRecord.RelativePath);
            File.Delete(record);
            // Only this case gives the link a file to lead to. In the one linked to nothing,
            // writing through the link would create that file outside, which the last check would
            // find.
            if (fate == "linked")
                File.WriteAllText(precious, "{\"name\": \"Precious\"}\n");
            if (fate != "removed")
                File.CreateSymbolicLink(record, precious);

            Velkor.Analytics.TrackDesignEvent("After", 1);

            // Checked before the content, as reading the record through a link would find the line
            // as well.
            Assert.Null(new FileInfo(record).LinkTarget);
            Assert.Contains("\"name\":\"After\"", File.ReadAllText(record));
            Assert.DoesNotContain(outside.GetFiles(), kept => File.ReadAllText(kept.FullName).Contains("After"));
        }
        finally
        {
            outside.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Picks the kind of event that ends in the file under test; for the held one this works only
    /// while the farm is offline.
    /// </summary>
    private static void Track(string file, string name)
    {
        if (file == "record")
            Velkor.Analytics.TrackDesignEvent(name, 1);
        else
            Velkor.Analytics.TrackAttributionEvent(name);
    }

    /// <summary>A run on the loading screen, with a farm that loads at once and no kit that gets ready.</summary>
    private static TestRuntime OpenTheLoadingScreen()
    {
        // Scenes are registered before the start because the start opens them by name. The farm's
        // builder does nothing, so the time a caller measures is the loading screen's own. The
        // caller owns the run and disposes it.
        var run = new TestRuntime();
        Scenes.Register(LoadingScene.Name, LoadingScene.Build);
        Scenes.Register(FarmScene.Name, _ => { });
        run.Runtime.Start();
        return run;
    }

    /// <summary>
    /// Reads the file anew at each call, in the order the lines were written. A torn line throws
    /// here, so tests that cut lines short read the text themselves.
    /// </summary>
    private static JsonNode[] ReadRecord(FarmFixture farm) =>
    [
        .. File.ReadLines(farm.PathOf(EventRecord.RelativePath))
            .Select(line => JsonNode.Parse(line) ?? new JsonObject()),
    ];
}
