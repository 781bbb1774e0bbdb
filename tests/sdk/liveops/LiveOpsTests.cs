/*
 * Runs the whole kit against a loopback backend and checks what it asks for, what it then plays
 * and what it keeps on disk. A test sets the backend's next answer, launches or fetches, then
 * reads values through the kit and the requests that the backend recorded. Requests are indexed in
 * order of arrival, with the launch's own fetch at 0. Relaunching, often with the backend
 * disposed, separates values that were stored from values that are merely in memory. Answers held
 * back by a gate let a test decide which of two overlapping operations finishes first.
 */
using Newtonsoft.Json.Linq;
using Vorn.Sdk.Configuration;
using Vorn.Sdk.LiveOps;
using Vorn.Sdk.OpenTelemetry;
using VornGames.Velkor;
using static Vorn.Sdk.Tests.LiveOpsBackend;
using static Vorn.Sdk.Tests.OverrideFile;
using Remote = VornGames.Dravik.Config;

namespace Vorn.Sdk.Tests;

/// <summary>The whole kit against a backend that behaves.</summary>
public sealed class LiveOpsTests : IDisposable
{
    /// <summary>
    /// Goes with overrides written at bit position 0, which apply to a player whose answer carries
    /// this member.
    /// </summary>
    private const string InFirstSegment = """ "segmentation": {"segment_bit_array": "gA"} """;

    private readonly LiveOpsBackend _backend = new();
    private readonly KitRun _kit;

    /// <summary>
    /// The kit is made here and not in a field initialiser because it needs the address of the
    /// backend, which an instance initialiser cannot read.
    /// </summary>
    public LiveOpsTests() => _kit = new KitRun(new KitOptions { LiveOpsHost = _backend.Server.Address });

    /// <summary>
    /// Tests that play a dead server have disposed the backend already, so its Dispose has to bear
    /// a second call.
    /// </summary>
    public void Dispose()
    {
        _backend.Dispose();
        _kit.Dispose();
    }

    [Fact]
    public void TheFirstFetchSaysWhoIsAskingAndSetsTheVariables()
    {
        _backend.Config = General("h1", """{"COINS": 45, "SALE_ENDS": "2026-04-01T10:00:00Z"}""");
        // Registered before the launch, since the first request must already carry the
        // environment's name.
        Resources.Register(ResourcesApplicationProvider.DefaultResourcePath, () => """{"name": "staging"}""");
        List<CompletedRequestInfo> reports = [];
        // Subscribes from a start hook, because a handler added after Launch would miss the report
        // of the first fetch.
        StartHooks.Add(StartStage.BeforeSplash, () => Remote.Instance.RequestCompleted += reports.Add);
        _kit.Launch();

        var expected = JObject.Parse($$"""
            {"user_agent": "ANDROID", "app_version": "1.0.0", "token_id": "test-token",
             "debug": {"show_validation_details": false}, "current_config_groups": [],
             "device_id": "{{Identifiers.GetUserId()}}", "attributes": {}, "environment": "staging"}
            """);
        // Comparing the text, and not the tokens, also holds the order of the members.
        Assert.Equal(expected.ToString(), Assert.Single(_backend.Requests).ToString());
        Assert.Equal((45, ConfigSource.Remote), (_kit.Int("COINS"), _kit.Source));
        // Newtonsoft turns text of this form into a date by default, so this shows that the value
        // stays the text that was sent.
        Assert.Equal("2026-04-01T10:00:00Z", Remote.DvrDatabase.Strings.GetOrCreate("SALE_ENDS", "").Value);
        Assert.Equal("h1", Remote.SegmentationIdentifiers.ConfigHash);
        Assert.Null(Assert.Single(reports).Error);
        Assert.Empty(_kit.Complaints);
    }

    /// <summary>
    /// A missing resource and valid JSON without a name both pass silently. The bare word staging
    /// is not JSON, so it costs one complaint.
    /// </summary>
    [Theory]
    [InlineData(null, 0)]
    [InlineData("""{"label": "staging"}""", 0)]
    [InlineData("staging", 1)]
    public void ABuildWithoutAUsableEnvironmentNamesNoneAndSaysSoOnce(string? resource, int complaints)
    {
        if (resource != null)
            Resources.Register(ResourcesApplicationProvider.DefaultResourcePath, () => resource);

        _kit.Launch();

        // The member must be present with a JSON null: if it were left out, the indexer would give
        // null and the comparison would fail.
        Assert.Equal(JTokenType.Null, Assert.Single(_backend.Requests)["environment"]?.Type);
        Assert.Null(LiveOpsService.Instance.LiveOpsApplication?.EnvironmentName);
        Assert.NotNull(LiveOpsService.Instance.LiveOpsApplication);
        Assert.Equal(complaints, _kit.Complaints.Count(seen => seen.Contains("Failed to deserialize environment")));
    }

    [Fact]
    public void AnUnchangedGroupNeedNotTravelAndChangesNothing()
    {
        _backend.Config = General("h1", """{"COINS": 45}""");
        _kit.Launch();
        string cache = _kit.PathOf("LiveOps", "remote-config-cache.json");
        // The added space is a marker. Rewriting the cache would drop it, so finding it after the
        // fetch proves that the file was left alone.
        File.AppendAllText(cache, " ");
        int updates = 0;
        Remote.ConfigUpdated += () => updates++;

        // The same hash with a null conf says that the group is unchanged, while the variant ids
        // are new and must still be taken.
        _backend.Config = General("h1", "null", """ "variant_ids": ["7"] """);
        _kit.Fetch();

        var held = _backend.Requests[1]["current_config_groups"];
        Assert.True(JToken.DeepEquals(JArray.Parse("""[{"id": "general", "hash": "h1"}]"""), held));
        Assert.Equal((0, 45, """["7"]"""), (updates, _kit.Int("COINS"), Remote.VariantId.Value));
        Assert.EndsWith(" ", File.ReadAllText(cache));

        // The new group makes this answer differ, and general comes without values. The relaunch
        // gets the same answer, so 45 can then come only from what was stored.
        _backend.Config = Reply.Json("""{"config_groups": [{"id": "general", "hash": "h1"}, {"id": "new"}]}""");
        _kit.Fetch();
        _kit.Relaunch();
        Assert.Equal(45, _kit.Int("COINS"));
    }

    /// <summary>
    /// The group before the unchanged one is itself changed. If a null conf picked up the values
    /// last read, general would hold GEMS and COINS would be gone.
    /// </summary>
    [Fact]
    public void AnUnchangedGroupKeepsItsOwnValuesAndNotThoseOfTheGroupBeforeIt()
    {
        static Reply Groups(string extra, string general) => Reply.Json($$"""
            {"config_groups": [{"id": "extra", "type": "general", {{extra}}},
            {"id": "general", "type": "general", "hash": "h1", "conf": {{general}}}]}
            """);
        _backend.Config = Groups(""" "hash": "h0", "conf": {"GEMS": 7} """, """{"COINS": 45}""");
        _kit.Launch();

        _backend.Config = Groups(""" "hash": "h2", "conf": {"GEMS": 8} """, "null");
        _kit.Fetch();
        _kit.Relaunch();

        Assert.Equal(45, _kit.Int("COINS"));
    }

    /// <summary>
    /// The id alone cannot tell the two filters apart, so kept values have to be found by id and
    /// hash together: f2 brings back RULE 2 and f1 brings back RULE 1, in the order of the new
    /// answer.
    /// </summary>
    [Fact]
    public void GroupsThatShareAnIdEachKeepTheirOwnValuesWhenTheyComeUnchanged()
    {
        static Reply Groups(string general, string first, string second) => Reply.Json($$"""
            {"config_groups": [{"id": "general", {{general}}},
            {"id": "filter", "type": "filter", {{first}}}, {"id": "filter", "type": "filter", {{second}}}]}
            """);
        _backend.Config = Groups(
            """ "hash": "h1", "conf": {"COINS": 45} """,
            """ "hash": "f1", "conf": {"RULE": 1} """,
            """ "hash": "f2", "conf": {"RULE": 2} """);
        _kit.Launch();

        // In the other order, beside a changed group, so that the answer is not the one before.
        _backend.Config =
            Groups(""" "hash": "h2", "conf": {"COINS": 46} """, """ "hash": "f2" """, """ "hash": "f1" """);
        // The first fetch swaps the filters; the second is there for its request, which lists what
        // the device holds after the swap.
        _kit.Fetch();
        _kit.Fetch();

        var filters = LiveOpsService.Instance.GetConfigGroupsByType("filter");
        Assert.Equal([2, 1], filters.Select(group => group.Variables["RULE"].Value<int>()));
        string? held = _backend.Requests[2]["current_config_groups"]?.ToString(Newtonsoft.Json.Formatting.None);
        Assert.Equal(
            """[{"id":"general","hash":"h2"},{"id":"filter","hash":"f2"},{"id":"filter","hash":"f1"}]""", held);
    }

    /// <summary>
    /// Id and hash are both equal here, so only position can pair a group with its values: the
    /// first keeps RULE 1 and the second RULE 2. The new hash on general makes the answer differ
    /// from the one before.
    /// </summary>
    [Fact]
    public void GroupsThatShareAnIdAndAHashKeepTheirOwnValuesInTheirOrder()
    {
        static Reply Groups(string general, string first, string second) => Reply.Json($$"""
            {"config_groups": [{"id": "general", {{general}}},
            {"id": "filter", "type": "filter", "hash": "f", {{first}}},
            {"id": "filter", "type": "filter", "hash": "f", {{second}}}]}
            """);
        _backend.Config = Groups(""" "hash": "h1", "conf": {"COINS": 45} """, """ "conf": {"RULE": 1} """,
            """ "conf": {"RULE": 2} """);
        _kit.Launch();

        _backend.Config =
            Groups(""" "hash": "h2", "conf": {"COINS": 46} """, """ "conf": null """, """ "conf": null """);
        _kit.Fetch();

        var filters = LiveOpsService.Instance.GetConfigGroupsByType("filter");
        Assert.Equal([1, 2], filters.Select(group => group.Variables["RULE"].Value<int>()));
    }

    /// <summary>
    /// Two groups alike are not the same answer as those two groups, though each of them is one of those: the group
    /// that has gone is no longer in play, and the changed one is.
    /// </summary>
    [Fact]
    public void GroupsThatComeToShareAnIdAndAHashReplaceTheGroupThatWasThere()
    {
        static Reply Groups(string general, string first, string second) => Reply.Json($$"""
            {"config_groups": [{"id": "general", "hash": "h1", {{general}}},
            {"id": "filter", "type": "filter", "hash": "f", {{first}}},
            {"id": "filter", "type": "filter", {{second}}}]}
            """);
        _backend.Config = Groups(""" "conf": {"COINS": 45} """, """ "conf": {"RULE": 1} """,
            """ "hash": "g", "conf": {"RULE": 2} """);
        _kit.Launch();

        // Held are f with RULE 1 and g with RULE 2; now f comes twice. Asking of each group alone
        // whether it is held would answer yes both times and leave RULE 2 in play, so the answers
        // have to be compared as a whole.
        _backend.Config = Groups(""" "conf": null """, """ "conf": null """, """ "hash": "f", "conf": {"RULE": 1} """);
        _kit.Fetch();
        // Read before the relaunch, so that the values in play and the values restored from disk
        // are checked separately.
        var played = Rules();
        _kit.Relaunch();

        Assert.Equal([1, 1], played);
        Assert.Equal([1, 1], Rules());
    }

    private static int[] Rules() => [.. LiveOpsService.Instance.GetConfigGroupsByType("filter")
        .Select(group => group.Variables["RULE"].Value<int>())];

    /// <param name="id">A group that the device never held, or that it holds as shipped, which has no hash.</param>
    [Theory]
    [InlineData("shop")]
    [InlineData("general")]
    public void AGroupThatCameWithoutTheContentOfItsHashIsNotClaimedAsHeld(string id)
    {
        // An answer meant for a device that held the group already, such as one that a proxy kept for another player.
        _backend.Config = Reply.Json($$$"""
            {"config_groups": [{"id": "other", "hash": "o1", "conf": {}}, {"id": "{{{id}}}", "hash": "x1"}]}
            """);
        // The hash x1 arrives without its content. A device that noted the hash as held would tell
        // the backend to leave the content out again, and would never receive it.
        _kit.Launch();

        _backend.Config = Reply.Json($$$"""
            {"config_groups": [{"id": "other", "hash": "o1"}, {"id": "{{{id}}}", "hash": "x1", "conf": {"COINS": 3}}]}
            """);
        _kit.Fetch();

        var held = _backend.Requests[1]["current_config_groups"]?.ToString(Newtonsoft.Json.Formatting.None);
        // An empty conf counts as content, so other is claimed; the group that had a hash but no
        // conf is not.
        Assert.Equal("""[{"id":"other","hash":"o1"}]""", held);
        Assert.Equal(3, LiveOpsService.Instance.GetConfigGroupById(id)?.Variables["COINS"].Value<int>());
    }

    [Fact]
    public void AGroupKeptWithAHashButNoContentByAnEarlierBuildStillGetsItsContent()
    {
        Directory.CreateDirectory(_kit.PathOf("LiveOps"));
        // Must be in place before the launch that reads it. The shop entry has a hash and a null
        // Config, so it may not be claimed as held.
        File.WriteAllText(_kit.PathOf("LiveOps", "remote-config-cache.json"), """
            {"ConfigGroups": [{"Id": "general", "Hash": "h1", "Config": {"COINS": 45}},
            {"Id": "shop", "Hash": "s1", "Config": null}]}
            """);
        _backend.Config = Reply.Json("""
            {"config_groups": [{"id": "general", "hash": "h1"}, {"id": "shop", "hash": "s1", "conf": {"PRICE": 3}}]}
            """);
        _kit.Launch();
        var held = _backend.Requests[0]["current_config_groups"]?.ToString(Newtonsoft.Json.Formatting.None);
        Assert.Equal("""[{"id":"general","hash":"h1"}]""", held);

        // With the backend gone, the relaunch has only the cache, so PRICE shows that the content
        // was stored as well as played.
        _backend.Dispose();
        _kit.Relaunch();
        Assert.Equal(3, LiveOpsService.Instance.GetConfigGroupById("shop")?.Variables["PRICE"].Value<int>());
        Assert.Equal((45, ConfigSource.LocalCache), (_kit.Int("COINS"), _kit.Source));
    }

    /// <summary>
    /// The answer sets COINS to 45 and the override for the player's segment sets it to 9, so
    /// reading 9 shows that both the segments and the override file were kept.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ValuesAndSegmentsSurviveARelaunch(bool isServerDown)
    {
        string file = _backend.Offer(Write([Segment(0, Group("general", [Long("COINS", 9)]))]));
        _backend.Config = General("h1", """{"COINS": 45}""", $"{file}, {InFirstSegment}");
        _kit.Launch();
        string userId = Identifiers.GetUserId();
        if (isServerDown)
            _backend.Dispose();

        _kit.Runtime.Relaunch();
        _kit.Start();
        // The short limit, applied before waiting for Initialized, requires the stored override to
        // be in play early in the start and not only once the fetch has ended.
        _kit.Runtime.RunUntil(() => _kit.Int("COINS") == 9, mostSeconds: 0.2f);
        Assert.Equal("gA", Remote.SegmentationIdentifiers.PlayerSegmentsId);

        _kit.Runtime.RunUntil(() => Remote.Initialized);
        // One download over both launches means that the file on disk was used again.
        Assert.Equal((9, 1, userId), (_kit.Int("COINS"), _backend.Downloads, Identifiers.GetUserId()));
        Assert.Equal(isServerDown ? ConfigSource.LocalCache : ConfigSource.Remote, _kit.Source);
        Assert.Equal(isServerDown, _kit.Runtime.HasLogged("network error: Network request failed: ConnectionRefused"));
    }

    /// <summary>
    /// Names must match exactly, and having none counts as a value of its own: none matches none,
    /// but neither serves staging nor is served by it.
    /// </summary>
    [Theory]
    [InlineData("staging", "staging", true)]
    [InlineData(null, null, true)]
    [InlineData("staging", "production", false)]
    [InlineData("staging", null, false)]
    [InlineData(null, "staging", false)]
    public void StoredValuesServeOnlyTheEnvironmentThatTheyCameFrom(string? before, string? after, bool isKept)
    {
        _backend.Config = General("h1", """{"COINS": 45}""");
        LaunchIn(before);
        // The second launch is refused, so whatever it plays was stored or shipped.
        _backend.Config = Reply.Error(404);
        _kit.Runtime.Relaunch();
        LaunchIn(after);

        // Values from another environment are neither played nor claimed: COINS falls to -1 and
        // the list of held groups is empty, so the backend would send everything.
        var (coins, source, held) = isKept
            ? (45, ConfigSource.LocalCache, """[{"id":"general","hash":"h1"}]""")
            : (-1, ConfigSource.Embedded, "[]");
        Assert.Equal((coins, source), (_kit.Int("COINS"), _kit.Source));
        Assert.Equal(held, _backend.Requests[1]["current_config_groups"]?.ToString(Newtonsoft.Json.Formatting.None));
        Assert.Equal(isKept ? 0 : 1, _kit.Complaints.Count(seen => seen.Contains("LiveOps configuration belongs to")));

        // A null environment registers nothing. The case of staging followed by none therefore
        // relies on Runtime.Relaunch having dropped the earlier registration.
        void LaunchIn(string? environment)
        {
            string resource = ResourcesApplicationProvider.DefaultResourcePath;
            if (environment != null)
                Resources.Register(resource, () => $$"""{"name": "{{environment}}"}""");

            _kit.Launch();
        }
    }

    /// <summary>
    /// Each value names the place that it came from. The player is in segments 0 and 9 but not 1,
    /// in test segment 7, and has variants v1 and v2; sources outside these use 0, so a 0 in the
    /// result would betray them.
    /// </summary>
    [Fact]
    public void OverridesApplyByTestSegmentThenVariantThenPlaceInTheFile()
    {
        byte[] overrides = Write(
            segments:
            [
                Segment(
                    0, Group("general", Set(1, "A", "B", "C", "D", "E", "F"), Variant("v1", Set(2, "A", "B", "C")))),
                Segment(9, Group(
                    "general",
                    Set(3, "C", "D", "E"),
                    Variant("v1", Set(4, "D")),
                    Variant("v2", Set(5, "D")),
                    Variant("other", Set(0, "D")))),
                Segment(1, Group("general", Set(0, "E", "F"))),
            ],
            testSegments: [Segment(7, Group("general", Set(6, "A", "B"), Variant("v2", Set(7, "A"))))]);
        _backend.Config = Reply.Json($$$"""
            { {{{_backend.Offer(overrides)}}}, "variant_ids": ["v1", "v2"],
              "segmentation": {"segment_bit_array": "gEA", "test_segment_bit_array": "AQ"},
              "config_groups": [{"id": "shop", "conf": {}}, {"id": "general", "conf": {"G": 8}}] }
            """);
        _kit.Launch();

        // A takes 7 from the test segment's variant and B takes 6 from its plain group. C keeps 2,
        // as a variant beats the later plain 3. D goes to v2's 5, after v1's 4. E takes 3 from the
        // later segment, and F has only 1. G, set only in the answer's own conf, reads -1, as
        // COINS does elsewhere when nothing is held.
        Assert.Equal([7, 6, 2, 5, 3, 1, -1], "ABCDEFG".Select(name => _kit.Int(name.ToString())));
        // The answer listed shop first; general is expected at the front all the same.
        Assert.Equal(["general", "shop"], LiveOpsService.Instance.ConfigGroups.Select(group => group.Id));

        static OverrideFile.Table[] Set(long value, params string[] keys) => [.. keys.Select(key => Long(key, value))];
    }

    [Fact]
    public void TheOverrideFileIsFetchedAgainOnlyWhenItsAddressOrDigestChanges()
    {
        Answer("h1", coins: 1);
        _kit.Launch();
        // With the file gone from disk, COINS can stay 1 without a second download only if the
        // overrides are still in memory.
        File.Delete(_kit.PathOf("LiveOps", "segmentation-overrides.bin"));
        Answer("h2", coins: 1);
        _kit.Fetch();
        Assert.Equal((1, 1), (_backend.Downloads, _kit.Int("COINS")));

        // Only the digest changes here: the address is the same and the groups keep hash h2, yet
        // the new file has to be fetched and applied.
        Answer("h2", coins: 2);
        _kit.Fetch();
        Assert.Equal((2, 2), (_backend.Downloads, _kit.Int("COINS")));

        // An answer that names no override file also removes the stored one, leaving the cache
        // alone in the folder.
        _backend.Config = General("h3", """{"COINS": 3}""");
        _kit.Fetch();
        Assert.Equal(["remote-config-cache.json"], Directory.GetFiles(_kit.PathOf("LiveOps")).Select(Path.GetFileName));
        Assert.Empty(_kit.Complaints);

        // Offer computes the digest from the bytes, so equal coins give an equal digest and
        // different coins a new one.
        void Answer(string hash, long coins)
        {
            string file = _backend.Offer(Write([Segment(0, Group("general", [Long("COINS", coins)]))]));
            _backend.Config = General(hash, "{}", $"{file}, {InFirstSegment}");
        }
    }

    /// <summary>
    /// Links lie at the names with .temp added, each pointing to a file outside the folder. Writing
    /// through one would replace the word precious.
    /// </summary>
    [Fact]
    public void WhatTheServerSendsIsCachedInTheFolderAndNeverThroughALinkLeftThere()
    {
        var outside = Directory.CreateTempSubdirectory("tillhaven-outside-");
        try
        {
            Directory.CreateDirectory(_kit.PathOf("LiveOps"));
            string[] cached = ["remote-config-cache.json", "segmentation-overrides.bin"];
            foreach (string name in cached)
            {
                string precious = Path.Combine(outside.FullName, name);
                File.WriteAllText(precious, "precious");
                File.CreateSymbolicLink(_kit.PathOf("LiveOps", name + ".temp"), precious);
            }

            string file = _backend.Offer(Write([Segment(0, Group("general", [Long("COINS", 7)]))]));
            _backend.Config = General("h1", "{}", $"{file}, {InFirstSegment}");
            _kit.Launch();

            Assert.Equal(7, _kit.Int("COINS"));
            Assert.All(outside.GetFiles(), kept => Assert.Equal("precious", File.ReadAllText(kept.FullName)));
            // Moving a link into place would spare the outside file but leave the cache as a link,
            // so the final files must be plain ones.
            Assert.All(cached, name => Assert.Null(new System.IO.FileInfo(_kit.PathOf("LiveOps", name)).LinkTarget));
        }
        finally
        {
            outside.Delete(recursive: true);
        }
    }

    [Fact]
    public void ABoundVariablePatchesTheCatalogAndNotifiesOnlyItsHandle()
    {
        _kit.Launch();
        var logger = Config.GetHandle<LoggerConfig>();
        var metrics = Config.GetHandle<OpenTelemetryMetricsConfig>();

        _backend.Config = General("h1", """{"SDK_LOGGER": {"PrefixLogMessageWithItsCategory": true}}""");
        _kit.Fetch();
        // The handle is told that it is out of date but keeps its old value until UpdateConfig, so
        // a reader does not see the configuration change midway.
        Assert.Equal((false, true), (logger.IsUpToDate, metrics.IsUpToDate));
        Assert.False(logger.Config.PrefixLogMessageWithItsCategory);
        logger.UpdateConfig();
        Assert.True(logger.Config.PrefixLogMessageWithItsCategory);

        // The hash and COINS change but SDK_LOGGER does not. The handle stays up to date, so it
        // follows the bound value and not the answer.
        _backend.Config = General("h2", """{"SDK_LOGGER": {"PrefixLogMessageWithItsCategory": true}, "COINS": 1}""");
        _kit.Fetch();
        Assert.True(logger.IsUpToDate);

        // Two things at once: without SDK_LOGGER the earlier patch is undone, and groups bound by
        // their type form a list in the order of the answer.
        _backend.Config = Reply.Json("""
            {"config_groups": [{"id": "a", "type": "metric-filter", "conf": {"MetricBaseName": "sdk.http"}},
                               {"id": "b", "type": "metric-filter", "conf": {"MetricBaseName": "sdk"}}]}
            """);
        _kit.Fetch();
        logger.UpdateConfig();
        metrics.UpdateConfig();
        Assert.False(logger.Config.PrefixLogMessageWithItsCategory);
        Assert.Equal(
            ["sdk.http", "sdk"], metrics.Config.FilterRuleset?.MetricFilteringRules?.Select(r => r?.MetricBaseName));
        Assert.Empty(_kit.Complaints);
    }

    [Fact]
    public void ALoadAfterTheFirstSaysItSkipsAndChangesNothing()
    {
        _backend.Config = General("h1", """{"COINS": 45}""");
        _kit.Launch();
        var groups = LiveOpsService.Instance.ConfigGroups;

        _kit.Runtime.Finish(LiveOpsService.Instance.Load());

        // The same instance, not merely equal content: the second load may not rebuild the groups.
        Assert.Same(groups, LiveOpsService.Instance.ConfigGroups);
        Assert.Equal((45, ConfigSource.Remote), (_kit.Int("COINS"), _kit.Source));
        // Compared for equality with whole log entries, so the text has to match the kit's letter
        // for letter.
        const string Skipped = "Skipping previous configuration loading, it has already already loaded";
        Assert.Equal(2, _kit.Runtime.Logged.Count(entry => entry.Message == Skipped));
    }

    /// <summary>
    /// The launch's fetch is refused, so level 1 and pet wait and go together with the next one.
    /// Level 2 is pushed while that fetch is held at the gate, and must survive its success. Once a
    /// fetch has succeeded, skin goes at once by itself; level 2 follows with the next fetch, and
    /// the last has nothing left to send.
    /// </summary>
    [Fact]
    public void AttributesWaitForTheFirstFetchAndNoneIsLostOnTheWay()
    {
        var gate = new TaskCompletionSource();
        _backend.Config = Reply.Error(400);
        _kit.Launch();
        Push("level", 1);
        Push("pet", "dog");
        Assert.Single(_backend.Requests);

        _backend.Config = Reply.Ok with { After = gate.Task };
        var fetch = Remote.UpdateConfiguration();
        Push("level", 2);
        gate.SetResult();
        _kit.Runtime.Finish(fetch);
        Push("skin", 3);
        _kit.Fetch();
        _kit.Fetch();

        Assert.Equal(
            ["{}", """{"level":1,"pet":"dog"}""", """{"skin":3}""", """{"level":2}""", "{}"],
            SentAttributes);
    }

    /// <summary>
    /// Level 3 and pet each go in a request that is refused. Level 4 then succeeds and makes the
    /// failed 3 obsolete, so the next fetch repeats pet alone. Sending level 3 again would put the
    /// player back.
    /// </summary>
    [Fact]
    public void AttributesThatFailedToGoAreSentWithTheNextFetchUnlessNewerOnesWent()
    {
        _kit.Launch();
        _backend.Config = Reply.Error(400);
        Push("level", 3);
        Push("pet", "cat");
        _backend.Config = Reply.Ok;
        Push("level", 4);
        _kit.Fetch();
        _kit.Fetch();

        Assert.Equal(
            ["{}", """{"level":3}""", """{"pet":"cat"}""", """{"level":4}""", """{"pet":"cat"}""", "{}"],
            SentAttributes);
    }

    [Fact]
    public void AnAnswerThatTookLongerDoesNotUndoANewerOne()
    {
        _kit.Launch();
        var gate = new TaskCompletionSource();
        _backend.Config = General("h1", """{"COINS": 1}""") with { After = gate.Task };
        var slow = Remote.UpdateConfiguration();
        // The slow request must have reached the backend before the answer is replaced, or it
        // might be given the newer one.
        _kit.Runtime.RunUntil(() => _backend.Requests.Length == 2);

        _backend.Config = General("h2", """{"COINS": 2}""");
        var quick = Remote.UpdateConfiguration();
        _kit.Runtime.Run(0.5f);
        // The quick answer has had half a second to arrive, so the older one is released last.
        gate.SetResult();
        _kit.Runtime.Finish(Task.WhenAll(slow, quick));
        _kit.Runtime.Step(2);
        Assert.Equal(2, _kit.Int("COINS"));

        // The cache is checked too: a late answer that was ignored in play could still have been
        // written to disk.
        _backend.Dispose();
        _kit.Relaunch();
        Assert.Equal(2, _kit.Int("COINS"));
    }

    /// <summary>
    /// The event seen in category ad matches ad:seen and starts the wait again. The last check
    /// comes 7.9 seconds after the first event but 4.9 after the second, so nothing may have been
    /// asked yet; 0.2 seconds more passes the five.
    /// </summary>
    [Fact]
    public void ABurstOfSegmentationEventsFetchesOnceFiveSecondsAfterTheLast()
    {
        _backend.Config =
            General("h1", "{}", """ "segmentation": {"segmentation_event_names": ["ad:seen", "a:b:c"]}""");
        _kit.Launch();
        var relay = Remote.ConfigRefreshRelay;
        int asked = 0;
        relay.ConfigRefreshRequested += () => asked++;

        relay.OnEventTracked("seen", "ad");
        _kit.Runtime.Run(3);
        relay.OnEventTracked("seen", "ad");
        _kit.Runtime.Run(4.9f);
        // An event that is not listed neither asks for a fetch nor prolongs the wait.
        relay.OnEventTracked("seen", "other");
        Assert.Equal(0, asked);

        _kit.Runtime.Run(0.2f);
        _kit.Runtime.RunUntil(() => _backend.Requests.Length == 2);
        // Longer than another full wait, so a second fetch from the same burst would show.
        _kit.Runtime.Run(6);
        Assert.Equal(1, asked);
    }

    [Fact]
    public void AFetchThatAnyEventTriggersIsNotTriggeredByItsOwnReport()
    {
        _backend.Config = General("h1", "{}", """ "segmentation": {"segmentation_event_names": ["*"]}""");
        _kit.Launch();

        // The kit's own start-up events ask for a fetch or two, and then the game is quiet.
        _kit.Runtime.Run(20);
        // The count at rest is the baseline. If a fetch's own report could trigger the next one,
        // the following 20 seconds would add to it.
        int settled = _backend.Requests.Length;
        _kit.Runtime.Run(20);
        Assert.Equal(settled, _backend.Requests.Length);

        Velkor.Analytics.TrackDesignEvent("harvest", 1);
        _kit.Runtime.RunUntil(() => _backend.Requests.Length > settled);
        // Twelve seconds hold two waits of five, so a fetch that set off another would raise the
        // count past one.
        _kit.Runtime.Run(12);
        Assert.Equal(settled + 1, _backend.Requests.Length);
    }

    /// <summary>The attributes that each request to the live-ops service carried, as compact JSON.</summary>
    private IEnumerable<string?> SentAttributes =>
        _backend.Requests.Select(request => request["attributes"]?.ToString(Newtonsoft.Json.Formatting.None));

    /// <summary>
    /// Waits for the returned task, so an attribute has been sent, refused or put aside before the
    /// test goes on.
    /// </summary>
    private void Push(string name, object value) =>
        _kit.Runtime.Finish(Remote.SendUserAttributes(new Dictionary<string, object?> { [name] = value }));
}
