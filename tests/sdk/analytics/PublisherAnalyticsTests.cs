using System.Collections.Concurrent;
using Newtonsoft.Json.Linq;
using Vorn.Sdk.Analytics.VornAnalytics;
using Vorn.Sdk.Metrics;
using VornGames.Velkor;

namespace Vorn.Sdk.Tests;

/// <summary>The publisher's back end against a real server.</summary>
public sealed class PublisherAnalyticsTests : IDisposable
{
    private readonly ConcurrentQueue<JToken> _accepted = new();
    private readonly LoopbackServer _server;
    private readonly KitRun _kit;
    private volatile Reply _reply = Reply.Ok;
    private volatile Reply? _storedReply;

    public PublisherAnalyticsTests()
    {
        _server = new LoopbackServer(Answer);
        _kit = new KitRun(new KitOptions { AnalyticsHost = _server.Address });
        _kit.Launch();
        _kit.Runtime.Run(3.5f);
    }

    private IEnumerable<JToken> Events => _accepted.SelectMany(request => request["events"] ?? new JArray());

    private string StorageFolder => _kit.PathOf("VornAnalytics", "FailedRequests");

    public void Dispose()
    {
        _server.Dispose();
        _kit.Dispose();
    }

    [Fact]
    public void AFullBatchLeavesAtOnceGzippedAndInTheDocumentedForm()
    {
        VornGames.Velkor.Analytics.SetUserProperty("farm", "big");
        Track("a", "b", "c", "d");
        Velkor.Analytics.TrackDesignEvent("e", 2);
        _kit.Runtime.RunUntil(() => Arrivals("e").Length > 0, mostSeconds: 2);

        var sent = _server.Requests[^1];
        Assert.Equal(("POST", "/api/v1/appevents", "gzip"), (sent.Method, sent.Path, sent.Headers["Content-Encoding"]));
        var request = (JObject)KitJson.Parse(sent.Text);
        Assert.Equal(
            "app_version bundle_id debug_environment events install_id manifest_version_id os_version "
            + "segment_bit_array segment_config_hash session_id token_id user_agent user_id user_ids user_properties "
            + "variant_ids",
            string.Join(' ', request.Properties().Select(member => member.Name).Order(StringComparer.Ordinal)));
        Assert.Equal(
            (Identifiers.InstallId, "test-token", "big", 5),
            ($"{request["install_id"]}", $"{request["token_id"]}", $"{request.SelectToken("user_properties.farm")}",
                request["events"]?.Count()));
        Assert.Matches(
            """^{"Id":"[0-9a-f-]{36}","name":"e","category":"design_event","value":{"score":2.0},"""
            + """
              "timestamp":"2026-03-02T09:00:0\d\.\d{3}Z","total_playtime":"3\.\d\d","source":"primary"}$
              """,
            request["events"]?[4]?.ToString(Newtonsoft.Json.Formatting.None));
        Assert.Single(Arrivals("session_opened"));
        Assert.Single(Arrivals("new_install"));
    }

    [Fact]
    public void AUserPropertyThatChangesClosesTheBatchSoThatEachEventCarriesItsOwn()
    {
        VornGames.Velkor.Analytics.SetUserProperty("farm", "small");
        Track("a");
        VornGames.Velkor.Analytics.SetUserProperty("farm", "big");
        Track("b", "c", "d", "e", "f");
        _kit.Runtime.RunUntil(() => Arrivals("a").Length > 0 && Arrivals("f").Length > 0, mostSeconds: 2);

        string FarmWith(string name) => $"{_accepted.Single(request =>
            request["events"]?.Any(sent => $"{sent["name"]}" == name) == true).SelectToken("user_properties.farm")}";
        Assert.Equal(("small", "big"), (FarmWith("a"), FarmWith("b")));
    }

    [Theory]
    [InlineData(503, new[] { "offline" })]
    [InlineData(400, new string[0])]
    public void AServerErrorKeepsABatchForLaterAndARefusalDropsIt(int status, string[] arrivals)
    {
        _reply = Reply.Error(status);
        Track("first");
        _kit.Runtime.RunUntil(() => _kit.Runtime.HasLogged("Unable to dispatch batch"));

        Recover(arrivals.Length > 0 ? ["first"] : []);
        Assert.Equal(arrivals, Arrivals("first"));
    }

    [Fact]
    public void ABatchWhoseAnswerArrivesGarbledIsKeptForLater()
    {
        var garbled = new Dictionary<string, string> { ["Content-Encoding"] = "gzip" };
        _reply = Reply.Json("{}") with { Headers = garbled };
        Track("garbled");
        _kit.Runtime.RunUntil(() => _kit.Runtime.HasLogged("Unable to dispatch batch"));

        Recover("garbled");
        Assert.Equal(["offline"], Arrivals("garbled"));
    }

    [Fact]
    public void ABatchRedirectedWithoutItsBodyIsNotTakenForSent()
    {
        var moved = new Dictionary<string, string> { ["Location"] = $"{_server.At("/moved")}" };
        _reply = Reply.Error(301) with { Headers = moved };
        Track("moved");
        _kit.Runtime.RunUntil(() => _server.RequestsTo("/moved").Count > 0);
        _kit.Runtime.Run(1);

        Assert.True(_kit.Runtime.HasLogged("Batch with 1 event(s) permanently lost."));
    }

    [Fact]
    public void EventsMadeOfflineOrBeforeAPauseOrAQuitArriveLaterOnce()
    {
        Track("paused");
        _kit.Runtime.Away(TimeSpan.FromSeconds(1));
        _kit.Runtime.Host.IsOnline = false;
        string[] offline = [.. Enumerable.Range(0, 130).Select(i => $"offline{i}")];
        Track(offline);
        _kit.Runtime.Run(4);
        Track("quit");
        _kit.Runtime.Runtime.Pause();
        Track("last");
        _kit.Runtime.Host.IsOnline = true;
        _kit.Runtime.Relaunch();
        File.WriteAllText(Path.Combine(StorageFolder, "requests_7.json"), "[{\"Request\":");
        string kept = Path.Combine(StorageFolder, "requests_0.json");
        File.WriteAllText(kept, $"[null,{File.ReadAllText(kept)[1..]}");
        _kit.Launch();

        string[] made = [.. offline, "paused", "quit", "last"];
        Recover(made);
        Assert.All(made, name => Assert.Equal(["offline"], Arrivals(name)));
        Assert.Distinct(Events.Select(sent => $"{sent["Id"]}"));
        Assert.Empty(Directory.GetFiles(StorageFolder));
    }

    [Theory]
    [InlineData("[B,null,A]", "after before")]
    [InlineData("""[B,{"Request":{"events":null}},A]""", "after before")]
    [InlineData("""[B,{"Request":{"events":[null]}},A]""", "after before")]
    [InlineData("""[B,{"FailedRetries":"many","Request":{"events":[]}},A]""", "after before")]
    [InlineData("""[B,{"FailedRetries":99999999999999999999,"Request":{"events":[]}},A]""", "after before")]
    [InlineData("""[B,7,A]""", "after before")]
    [InlineData("""[B,{"Request":{"eve""", "before")]
    [InlineData("""{"Request":B}""", "")]
    public void AStoredFileLosesOnlyItsDamagedEntriesAndWhatFollowsACut(string text, string arrivals)
    {
        Directory.CreateDirectory(StorageFolder);
        File.WriteAllText(
            Path.Combine(StorageFolder, "requests_0.json"),
            text.Replace("B", Stored("before")).Replace("A", Stored("after")));

        Recover(arrivals.Split(' ', StringSplitOptions.RemoveEmptyEntries));
        var offline = Events.Where(sent => $"{sent["source"]}" == "offline").Select(Name);
        Assert.Equal(arrivals, string.Join(' ', offline.Order(StringComparer.Ordinal)));
        Assert.Empty(Directory.GetFiles(StorageFolder));

        static string Stored(string name) =>
            $$$"""{"Request":{"events":[{"name":"{{{name}}}","category":"c","value":{}}]}}""";

        static string Name(JToken sent) => $"{sent["name"]}";
    }

    [Fact]
    public void AFullStorageMakesRoomByDroppingItsOldestFileNotTheNewBatch()
    {
        // Files are reused in any order, so the oldest need not be the first.
        const int Oldest = 137;
        Directory.CreateDirectory(StorageFolder);
        for (int index = 0; index < 200; index++)
        {
            var day = new DateTime(2026, 1, 1).AddDays((index - Oldest + 200) % 200);
            File.WriteAllText(Path.Combine(StorageFolder, $"requests_{index}.json"), $$$"""
                [{"Request":{"events":[{"name":"old{{{index}}}","category":"c","value":{},
                "timestamp":"{{{day:yyyy-MM-ddTHH:mm:ss.fffZ}}}"}]}}]
                """);
        }

        // Twenty-one batches: a file and a little more. Several fail at once, and are stored in any order.
        _kit.Runtime.Host.IsOnline = false;
        string[] fresh = [.. Enumerable.Range(0, 105).Select(i => $"fresh{i}")];
        Track(fresh);
        _kit.Runtime.RunUntil(() => fresh.All(name => Stored().Contains($"\"{name}\"", StringComparison.Ordinal)));

        string stored = Stored();
        Assert.Equal(200, Directory.GetFiles(StorageFolder).Length);
        Assert.All(fresh, name => Assert.Contains($"\"{name}\"", stored, StringComparison.Ordinal));
        var old = Enumerable.Range(0, 200).Where(index => stored.Contains($"\"old{index}\"", StringComparison.Ordinal));
        Assert.Equal(Enumerable.Range(0, 200).Except([Oldest, Oldest + 1]), old);

        // What made room is reported lost, as a new batch that found none was before.
        string[] lost = [.. _kit.Complaints.Where(line => line.Contains("permanently lost", StringComparison.Ordinal))];
        Assert.Equal(2, lost.Length);
        Assert.All(lost, line => Assert.Contains("the oldest there", line, StringComparison.Ordinal));

        string Stored() => string.Join('\n', Directory.GetFiles(StorageFolder).Select(ReadOrNothing));

        // A file that makes room is gone for a moment before it is written again.
        static string ReadOrNothing(string path)
        {
            try
            {
                return File.ReadAllText(path);
            }
            catch (IOException)
            {
                return "";
            }
        }
    }

    [Fact]
    public void StoredBatchesGoOutOldestFirstWhicheverFilesTheyLieIn()
    {
        // A file's name is reused once it is sent or makes room, so the lowest number may hold the newest batch.
        Directory.CreateDirectory(StorageFolder);
        foreach (var (index, day) in new[] { (0, 9), (1, 2), (2, 7), (3, 1) })
        {
            File.WriteAllText(Path.Combine(StorageFolder, $"requests_{index}.json"), $$$"""
                [{"Request":{"events":[{"name":"day{{{day}}}","category":"c","value":{},
                "timestamp":"2026-01-0{{{day}}}T00:00:00.000Z"}]}}]
                """);
        }

        Recover("day1", "day2", "day7", "day9");
        var offline = Events.Where(sent => $"{sent["source"]}" == "offline").Select(sent => $"{sent["name"]}");
        Assert.Equal(["day1", "day2", "day7", "day9"], offline);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void StoredBatchesOnTheirWayAgainOutliveAKillOrAQuit(bool crash)
    {
        string[] kept = [.. Enumerable.Range(0, 8).Select(i => $"kept{i}")];
        Directory.CreateDirectory(StorageFolder);
        File.WriteAllText(
            Path.Combine(StorageFolder, "requests_0.json"),
            $"[{string.Join(',', kept.Select(name => $$$"""{"Request":{"events":[{"name":"{{{name}}}"}]}}"""))}]");

        // The next success sends them again, and the service holds on to them until the game ends.
        _storedReply = Reply.Silence;
        Track("trigger");
        _kit.Runtime.RunUntil(() => _server.Requests.Any(request => request.Text.Contains("kept")));
        _kit.Relaunch(crash);
        _storedReply = null;

        Recover(kept);
        Assert.All(kept, name => Assert.Equal(["offline"], Arrivals(name)));
    }

    [Fact]
    public void AFullStorageThatSendsAFileAgainInVainLosesNothingForIt()
    {
        Directory.CreateDirectory(StorageFolder);
        for (int index = 0; index < 200; index++)
        {
            File.WriteAllText(Path.Combine(StorageFolder, $"requests_{index}.json"), $$$"""
                [{"Request":{"events":[{"name":"old{{{index}}}","timestamp":"2026-01-01T00:{{{index:000}}}"}]}}]
                """);
        }

        _storedReply = Reply.Error(503);
        Track("trigger");
        _kit.Runtime.RunUntil(() => _server.Requests.Any(request => request.Text.Contains("\"offline\"")));
        _kit.Runtime.Run(2);

        Assert.DoesNotContain(_kit.Complaints, line => line.Contains("permanently lost", StringComparison.Ordinal));
        string stored = string.Join('\n', Directory.GetFiles(StorageFolder).Select(File.ReadAllText));
        Assert.All(Enumerable.Range(0, 200), index => Assert.Contains($"\"old{index}\"", stored));
    }

    [Fact]
    public void ABatchThatHangsAtTheQuitIsKept()
    {
        _reply = Reply.Silence;
        int before = _server.Requests.Count;
        Track("a", "b", "c", "d", "e");
        _kit.Runtime.RunUntil(() => _server.Requests.Count > before);
        _reply = Reply.Ok;
        _kit.Relaunch();

        Recover("a", "b", "c", "d", "e");
        Assert.Equal(["offline"], Arrivals("a"));
    }

    [Fact]
    public void BatchesQueuedBehindHangingOnesAtTheQuitAreKeptToo()
    {
        _reply = Reply.Silence;
        int before = _server.Requests.Count;
        string[] names = [.. Enumerable.Range(0, 40).Select(i => $"queued{i}")];
        Track(names);
        _kit.Runtime.RunUntil(() => _server.Requests.Count == before + 5);
        _kit.Relaunch();

        Recover(names);
        Assert.All(names, name => Assert.Equal(["offline"], Arrivals(name)));
    }

    /// <summary>
    /// A run that is killed never pauses, and the next must not report less play than this one already has.
    /// </summary>
    [Fact]
    public void ThePlayTimeThatAnEventReportsOutlivesAKill()
    {
        _kit.Runtime.Run(20);
        Track("before");
        _kit.Runtime.RunUntil(() => PlayTimes("before").Length > 0);
        _kit.Relaunch(crash: true);
        Track("after");

        Recover("after");
        Assert.True(PlayTimes("after")[0] >= PlayTimes("before")[0], $"{PlayTimes("after")[0]} after a kill");
    }

    [Fact]
    public void TenFailuresRestTheServiceForHalfAMinute()
    {
        _reply = Reply.Error(500);
        int before = _server.Requests.Count;
        Track([.. Enumerable.Repeat("storm", 50)]);
        _kit.Runtime.RunUntil(() => _kit.Runtime.Logged.Count(line => line.Message.Contains("network failure")) == 10);
        _reply = Reply.Ok;
        Track("resting");
        _kit.Runtime.Run(25);
        Assert.Equal(before + 10, _server.Requests.Count);

        _kit.Runtime.Run(6);
        Recover([.. Enumerable.Repeat("storm", 50), "resting"]);
        Assert.Equal((50, 1), (Arrivals("storm").Length, Arrivals("resting").Length));
    }

    [Fact]
    public void ALongAbsenceOpensASessionThatSharesNoBatchWithTheOld()
    {
        _kit.Runtime.Away(TimeSpan.FromSeconds(600));
        _kit.Runtime.Away(TimeSpan.FromSeconds(601));
        Recover();
        Assert.Equal(2, Arrivals("session_opened").Length);
        Assert.Equal(2, _accepted.Select(request => $"{request["session_id"]}").Distinct().Count());
    }

    [Fact]
    public void AnIdentifierThatIsNoUuidBecomesZeros()
    {
        var request = new VornAnalyticsBackendRequest(
            new SharedEventData { InstallId = Identifiers.InstallId, SessionId = "" }, [new("7", "n", "c", [])]);
        var clean = new AnalyticsRequestValidator(new(IMetricRecorderFactory.Default)).Sanitize(request);
        Assert.Equal(
            (Identifiers.InstallId, Identifiers.EmptyId, Identifiers.EmptyId),
            (clean.InstallId, clean.SessionId, clean.Events[0].Id));
    }

    [Fact]
    public void TheFrameRateIsReportedAfterAWarmUpWithItsCriticalSeconds()
    {
        List<string> reports = [];
        var tool = new FrameRateTool((name, values) => reports.Add($"{name} {values.Values.First()}"));
        foreach (var (seconds, rate) in new[] { (15, 8), (28, 64), (3, 8) })
        {
            for (int frame = 0; frame < seconds * rate; frame++)
                tool.CountFrame(1.0 / rate);
        }

        Assert.Equal(["AverageFPS 60", "CriticalFPS 2"], reports);
    }

    [Fact]
    public void TheFrameRateIsReportedBesideTheRateThatTheGameAskedFor()
    {
        Screen.DrawRate = 30;
        Dictionary<string, object?>? first = null;
        var tool = new FrameRateTool((_, values) => first ??= values);
        for (int frame = 0; frame < 45 * 30; frame++)
            tool.CountFrame(1.0 / 30);

        Assert.Equal([30, 30], new[] { first?["AverageFps"], first?["AppTargetFPS"] }.Cast<int>());
    }

    [Theory]
    [InlineData(0, 1.0 / 60)]
    [InlineData(1, 1.0 / 60)]
    [InlineData(3, 3.0 / 60)]
    public void FramesAreCountedAsThePicturesThatAWindowShows(int framesPerPicture, double seconds)
    {
        List<double> pictures = [];
        int frames = 0;
        _kit.Runtime.Run(0.1f);
        if (framesPerPicture > 0)
            Screen.CountPicture();
        Scenes.PersistentRoot.AddChild("Relay").Add(new FrameRelay((count, each) =>
        {
            frames++;
            pictures.AddRange(Enumerable.Repeat(each, count));
        }));

        for (int frame = 1; frame <= 30; frame++)
        {
            _kit.Runtime.Step();
            if (framesPerPicture > 0 && frame % framesPerPicture == 0)
                Screen.CountPicture();
        }

        Assert.Equal(30, frames);
        Assert.InRange(pictures.Count, 30 / Math.Max(1, framesPerPicture) - 1, 30 / Math.Max(1, framesPerPicture));
        Assert.All(pictures.Skip(1), picture => Assert.Equal(seconds, picture, 1e-6));
    }

    private static void Track(params string[] names)
    {
        foreach (string name in names)
            Velkor.Analytics.TrackDesignEvent(name, 0);
    }

    /// <summary>The source of each accepted event of this name.</summary>
    private string[] Arrivals(string name) =>
        [.. Events.Where(sent => $"{sent["name"]}" == name).Select(sent => $"{sent["source"]}")];

    private double[] PlayTimes(string name) =>
        [.. Events.Where(sent => $"{sent["name"]}" == name).Select(sent => (double)sent["total_playtime"]!)];

    /// <summary>
    /// Lets the server take everything again, and waits until each of the events that the kit kept for later has
    /// arrived as often as it is named, and a while longer for any that would arrive twice.
    /// </summary>
    private void Recover(params string[] kept)
    {
        _reply = Reply.Ok;
        Track("recovered");

        // What was kept goes a file at a time, each after the last, so on a busy machine it may take a while.
        var awaited = kept.Append("recovered").CountBy(name => name).ToArray();
        _kit.Runtime.RunUntil(() => awaited.All(name => Arrivals(name.Key).Length >= name.Value), mostSeconds: 60);
        _kit.Runtime.Run(5);
    }

    private Reply Answer(ReceivedRequest request)
    {
        // A page elsewhere that takes anything.
        if (request.Path != "/api/v1/appevents")
            return Reply.Ok;

        var reply = _storedReply is { } stored && request.Text.Contains("\"offline\"", StringComparison.Ordinal)
            ? stored
            : _reply;
        if (ReferenceEquals(reply, Reply.Ok))
            _accepted.Enqueue(KitJson.Parse(request.Text));

        return reply;
    }
}
