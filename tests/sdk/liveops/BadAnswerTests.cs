/*
 * Feeds the kit faulty answers and damaged cache files, and checks the complaint, the values in
 * use and what a later launch finds. Each test first launches against a good answer with COINS at
 * 45, which also fills the cache, and then breaks one thing. Bad answers carry 99 where they carry
 * values at all, so a leak shows in the number. A relaunch without a working backend then reveals
 * what is really on disk.
 */
using Vorn.Sdk.LiveOps;
using VornGames.Velkor;
using static Vorn.Sdk.Tests.LiveOpsBackend;
using static Vorn.Sdk.Tests.OverrideFile;

namespace Vorn.Sdk.Tests;

/// <summary>Whatever the backend or the disk gets wrong is reported once, and the last good values stay.</summary>
public sealed class BadAnswerTests : IDisposable
{
    private const string NewValues = """{"COINS": 99}""";
    private const string ConfigPath = "/api/v4/config";

    /// <summary>
    /// A well-formed file, so that in the case of the wrong digest nothing but the digest can be
    /// the cause.
    /// </summary>
    private static readonly byte[] ValidFile = Write([Segment(0, Group("general", [Long("COINS", 99)]))]);

    /// <summary>
    /// Each entry gives the answer to serve and a pattern for the one complaint it must cause. The
    /// answer is a function of the backend because some need its address or have it offer a file.
    /// Several pair good values with one bad part, such as an invalid bit array beside COINS 99:
    /// the answer must then be refused as a whole, not used in part. The patterns also fix the
    /// severity, with network failures as warnings and unusable content as errors.
    /// </summary>
    private static readonly Dictionary<string, (Func<LiveOpsBackend, Reply> Answer, string Complaint)> Answers = new()
    {
        ["server errors"] = (_ => Reply.Error(500), "Error: Failed to fetch config.*500 \\(InternalServerError\\)"),
        ["a refusal"] = (_ => Reply.Json("""{"status": "error"}""", 400), "Error: Failed to fetch config.*400"),
        ["a busy server"] = (_ => Reply.Error(503) with { Headers = Header("Retry-After", "3600") }, "Error: .*503"),
        ["no entry"] = (_ => Reply.Json("""{"status": "unauthorized"}""", 401), "Error: Failed to fetch config.*401"),
        ["a redirect loop"] = (
            backend => Reply.Error(308) with { Headers = Header("Location", $"{backend.Server.At(ConfigPath)}") },
            "Error: .*308"),
        ["a moved address"] = (
            backend => Reply.Error(301) with { Headers = Header("Location", $"{backend.Server.At("/v5")}") },
            "Error: .*moved the address, and the request went on as a GET"),
        ["a redirect to a closed host"] = (
            _ => Reply.Error(307) with { Headers = Header("Location", $"http://127.0.0.2:1{ConfigPath}") },
            "Warning: .*network error.*ConnectionRefused"),
        ["gzip that is not"] = (
            _ => General("h2", NewValues) with { Headers = Header("Content-Encoding", "gzip") },
            "Warning: .*network error.*unsupported compression method"),
        ["an empty body"] = (_ => Reply.Json(""), "Error: .*has no content"),
        ["a list for the answer"] = (_ => Reply.Json("[]"), "Error: .*deserialization error"),
        ["a text for the segmentation"] = (
            _ => General("h2", NewValues, """ "segmentation": "abc" """), "Error: .*deserialization error"),
        ["a file on the device"] = (
            _ => General("h2", NewValues, """ "file": {"url": "file:///etc/hosts", "md5": "aa"} """),
            "Error: Config error: .*'file' scheme is not supported"),
        ["a cut body"] = (_ => General("h2", NewValues) with { IsCut = true }, "Warning: .*network error.*Ended"),
        ["half a document"] = (_ => Reply.Json("""{"config_groups": [{"id": """), "Error: .*deserialization error"),
        ["a web page"] = (_ => Reply.Ok with { ContentType = "text/html" }, "Error: .*content type 'text/html'"),
        ["no content"] = (_ => Reply.Json("null"), "Error: .*has no content"),
        ["groups of a wrong type"] = (_ => Reply.Json("""{"config_groups": 5}"""), "Error: .*deserialization error"),
        ["a null group"] = (_ => Reply.Json("""{"config_groups": [null]}"""), "Error: .*group is null"),
        ["variables of a wrong type"] = (_ => General("h2", "[1]"), "Error: .*'general' is not an object"),
        ["a number that is none"] = (
            _ => General("h2", """{"COINS": 99, "RATE": {"of": [NaN]}}"""), "Error: .*'general' holds a number"),
        ["an endless number in the file"] = (
            backend => General(
                "h2",
                NewValues,
                backend.Offer(Write([Segment(5, Group("g", [Double("K", double.PositiveInfinity)]))]))),
            "Error: .*'K' holds a number that is not finite"),
        ["a bad bit array"] = (
            _ => General("h2", NewValues, """ "segmentation": {"test_segment_bit_array": "A"} """),
            "Error: Config error: FormatException"),
        ["a bit array beyond any file"] = (
            _ => General(
                "h2", NewValues, $$""" "segmentation": {"segment_bit_array": "{{new string('_', 200_000)}}"} """),
            "Error: Config error: FormatException .*more segments"),
        ["a wrong digest"] = (
            backend => General("h2", NewValues, backend.Offer(ValidFile, md5: "abc")),
            "Error: .*Hash does not match remote file"),
        ["a foreign file"] = (
            backend => General("h2", NewValues, backend.Offer(Write([], identifier: "SAVE"))),
            "Error: .*do not match Overrides layout"),
        ["broken JSON in the file"] = (
            backend => General("h2", NewValues, backend.Offer(Write([Segment(0, Group("g", [Json("K", "{")]))]))),
            "Error: Config error: JsonReaderException"),
        ["a missing file"] = (
            backend => General("h2", NewValues, $$""" "file": {"url": "{{backend.Server.At("/gone")}}"} """),
            "Error: Config error: .*404"),
    };

    private readonly LiveOpsBackend _backend = new() { Config = General("h1", """{"COINS": 45}""") };
    private readonly KitRun _kit;

    public BadAnswerTests() => _kit = new KitRun(new KitOptions { LiveOpsHost = _backend.Server.Address });

    /// <summary>
    /// The theory receives only the names, and the test looks up the answer and the pattern by
    /// them.
    /// </summary>
    public static TheoryData<string> AnswerNames => [.. Answers.Keys];

    private static Dictionary<string, string> Header(string name, string value) => new() { [name] = value };

    public void Dispose()
    {
        _backend.Dispose();
        _kit.Dispose();
    }

    [Theory]
    [MemberData(nameof(AnswerNames))]
    public void ABadAnswerReachesNeitherTheGameNorTheCache(string name)
    {
        _kit.Launch();
        _backend.Config = Answers[name].Answer(_backend);
        _kit.Fetch();

        // Single matters as much as the pattern, since one bad answer may be reported only once.
        Assert.Matches(Answers[name].Complaint, Assert.Single(_kit.Complaints));
        Assert.Equal((45, ConfigSource.LocalCache), (_kit.Int("COINS"), _kit.Source));

        // With the backend gone the relaunch can only read the disk, so 45 shows that the bad
        // answer did not overwrite the cache. Dispose runs again at the end of the test, so the
        // backend must bear a second call.
        _backend.Dispose();
        _kit.Relaunch();
        Assert.Equal((45, ConfigSource.LocalCache), (_kit.Int("COINS"), _kit.Source));
    }

    /// <summary>
    /// The rows cover text that does not parse, JSON without usable groups, a bad bit array and
    /// pairs that do not match: a cache that names a file which is not there, and a file that the
    /// intact cache does not name.
    /// </summary>
    [Theory]
    [InlineData("remote-config-cache.json", """{"ConfigGroups": [{"Id": "gen""", "Failed to deserialize LiveOpsConfig")]
    [InlineData("remote-config-cache.json", "", "Failed to deserialize LiveOpsConfig")]
    [InlineData("remote-config-cache.json", "{}", "groups are missing")]
    [InlineData("remote-config-cache.json", """{"ConfigGroups": [null]}""", "groups are missing")]
    [InlineData("remote-config-cache.json", """{"ConfigGroups": [], "SegmentBitArray": "A"}""", "Base-64")]
    [InlineData("remote-config-cache.json", """{"ConfigGroups": [], "CdnFileUrl": "x"}""", "do not belong together")]
    [InlineData("segmentation-overrides.bin", "stray", "do not belong together")]
    public void ADamagedCacheGivesWayToTheShippedDefaultsUntilTheNextFetch(
        string file, string content, string complaint)
    {
        _kit.Launch();
        File.WriteAllText(_kit.PathOf("LiveOps", file), content);
        var good = _backend.Config;
        // The fetch must fail here, or fresh values would replace the damaged cache before its
        // effect could be seen.
        _backend.Config = Reply.Error(404);
        _kit.Relaunch();

        // The damage has to be the first complaint, ahead of those about the failed fetch.
        Assert.Contains(complaint, _kit.Complaints[0]);
        Assert.Equal(ConfigSource.Embedded, _kit.Source);

        // What was refused is gone, so that no later launch reads it again.
        _kit.Relaunch();
        // Complaints add up over the relaunches, so a single match means that the second one did
        // not meet the damaged file again.
        Assert.Single(_kit.Complaints, seen => seen.Contains(complaint));
        Assert.Empty(Directory.GetFiles(_kit.PathOf("LiveOps")));

        // One good fetch must be enough to recover: it writes a new cache, and the last relaunch,
        // again without an answer, reads 45 from it.
        _backend.Config = good;
        _kit.Fetch();
        _backend.Config = Reply.Error(404);
        _kit.Relaunch();
        Assert.Equal(45, _kit.Int("COINS"));
    }

    [Fact]
    public void ASilentBackendIsGivenUpOnAfterThreeAttempts()
    {
        _kit.Launch();
        _backend.Config = Reply.Silence;
        var fetch = VornGames.Dravik.Config.UpdateConfiguration();
        for (int attempt = 1; attempt <= 3; attempt++)
        {
            // The launch has already made one request, so the first attempt shows as the second
            // and the third as the fourth. Each must have arrived before the clock jumps, because
            // the jump is what lets it time out.
            _kit.Runtime.RunUntil(() => _backend.Requests.Length > attempt);
            _kit.Runtime.Clock.Advance(TimeSpan.FromSeconds(2));
        }

        _kit.Runtime.Finish(fetch);
        // The three timeouts together lead to a single warning.
        Assert.Matches("Warning: .*network error.*Client side timeout", Assert.Single(_kit.Complaints));
        Assert.Equal((45, ConfigSource.LocalCache), (_kit.Int("COINS"), _kit.Source));
    }

    [Fact]
    public void AnAnswerThatCannotBeCachedIsNotUsed()
    {
        _kit.Launch();
        // A folder with the name of the temporary file stands in the way of the save, so a
        // perfectly good answer cannot be written.
        Directory.CreateDirectory(_kit.PathOf("LiveOps", "remote-config-cache.json.temp"));
        _backend.Config = General("h2", NewValues);
        _kit.Fetch();

        // Using values that are not cached would let the game fall back to older ones at the next
        // launch, so the old value stays.
        Assert.Equal(45, _kit.Int("COINS"));
        // Collection also fixes the number and the order: first the failed save itself, then the
        // answer given up because of it.
        Assert.Collection(
            _kit.Complaints,
            first => Assert.Contains("Failed to save LiveOpsConfig to cache.", first),
            second => Assert.Contains("Cannot save liveops response to the cache", second));
    }
}
