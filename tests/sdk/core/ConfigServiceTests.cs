/*
 * Exercises the config service from single patch operations up to live handles. The update tests
 * build a service over catalog text and Source objects, finish Initialize, change a source, call
 * RequestCatalogUpdate and step the runtime so that the update can run; only then do they look at
 * handles and GetConfig. ExternCacheRetentionDays serves as the probe: 7 is its default, and
 * another number names the patch that won. The remaining tests feed in damaged or unreadable files
 * and expect defaults together with a logged complaint.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Vorn.Sdk.Configuration;
using Vorn.Sdk.Configuration.ExternalConfig;
using Vorn.Sdk.Metrics;

namespace Vorn.Sdk.Tests;

public sealed class ConfigServiceTests : IDisposable
{
    private const string Expandable = "sdk-config-expandable";
    private const string Days = nameof(ExpandableConfig.ExternCacheRetentionDays);

    private readonly TestRuntime _runtime = new();

    public void Dispose() => _runtime.Dispose();

    /// <summary>
    /// A null is stored as a value and does not remove the member, and an array is replaced, not
    /// joined. An empty path means the whole config, which only an object can merge into. On the
    /// way down, a plain value such as 5 gives way to an object, and the bracketed "c.d" stays one
    /// name. An index fails only when it would change something: A[1] already holds 2, so merging 2
    /// is no change, while 3 throws.
    /// </summary>
    [Theory]
    [InlineData("""{"A":{"B":1,"C":2}}""", "A", """{"B":null}""", """{"A":{"B":null,"C":2}}""")]
    [InlineData("""{"A":[1,2]}""", "", """{"A":[3],"a":4}""", """{"A":[3],"a":4}""")]
    [InlineData("""{"A":5}""", """A.B["c.d"]""", "true", """{"A":{"B":{"c.d":true}}}""")]
    [InlineData("""{"A":[1,2]}""", "A[1]", "2", "unchanged")]
    [InlineData("""{"A":[1,2]}""", "A[1]", "3", "Path contains index which is not supported.")]
    [InlineData("{}", "A[1.5]", "3", "Path contains non-string key which is not supported.")]
    [InlineData("{}", "", "3", "Only an object merges into a whole config, not Integer.")]
    [InlineData("{}", "A..B", "3", "'A..B' is not a property path.")]
    public void AValueMergesAtItsPath(string before, string path, string value, string outcome)
    {
        var config = JObject.Parse(before);
        string? result = null;
        // ApplyTo returns whether the config changed, so false becomes "unchanged" here. When it
        // throws, result stays null and the innermost message is compared instead.
        var failure = Record.Exception(() => result =
            Merge("id", path, value).ApplyTo(config) ? config.ToString(Formatting.None) : "unchanged");

        Assert.Equal(outcome, result ?? failure?.GetBaseException().Message);
    }

    [Fact]
    public void TheHighestPriorityAndThenTheLastSourceWinAndAFailedOperationIsSkipped()
    {
        // The two sources of priority 10 beat the one of 0, and the later of the two wins, hence 2
        // and not 1 or 3. The logger's entry is the number 5, so merging at "A" in it fails, but
        // the operations after it in the same source still apply.
        var service = TestCatalog.Service(
            """{"sdk-logger": 5}""",
            new Source(10, Merge(Expandable, Days, "1")),
            new Source(10, Merge("sdk-logger", "A", "0"), Merge("unknown", "A", "0"), Merge(Expandable, Days, "2")),
            new Source(0, Merge(Expandable, Days, "3")));
        _runtime.Finish(service.Initialize());

        Assert.Equal(2, service.GetConfig<ExpandableConfig>().ExternCacheRetentionDays);
        Assert.NotNull(service.GetConfig<LoggerConfig>());
        // Single also proves that the operation for the id "unknown" is passed over without a log
        // entry.
        Assert.StartsWith(
            "Failed to apply patch operation 'MergePatchOperation'\nConfig Id: sdk-logger\nSource: Source\n",
            Assert.Single(_runtime.Logged).Message);
    }

    [Fact]
    public void TheCatalogCanSwitchSourcesOff()
    {
        var service = TestCatalog.Service(
            """{"sdk-config-patching": {"UseAllPatchSources": false}}""", new Source(0, Merge(Expandable, Days, "1")));
        _runtime.Finish(service.Initialize());

        Assert.Equal(7, service.GetConfig<ExpandableConfig>().ExternCacheRetentionDays);
    }

    [Fact]
    public void HandlesShareANewObjectOnceTheyAdoptItAndADroppedOneIsForgotten()
    {
        var source = new Source(0);
        var service = TestCatalog.Service("", source);
        _runtime.Finish(service.Initialize());
        // This handle moves to a new object by itself, while the lazy one keeps its old object
        // until UpdateConfig is called.
        var eager = service.GetHandle<ExpandableConfig>().AdoptingUpdates();
        var lazy = service.GetHandle<ExpandableConfig>();
        int updates = 0;
        service.CatalogUpdated += () => updates++;
        SubscribeAndDrop(service);
        // Collects the handle dropped just above. If the service still held it, the next update
        // would reach its callback, which fails the test.
        GC.Collect();

        // Nothing has changed at this point. Together with the two requests after the change, this
        // has to raise CatalogUpdated just once.
        service.RequestCatalogUpdate();
        source.Operations = [Merge(Expandable, Days, "1")];
        service.RequestCatalogUpdate();
        service.RequestCatalogUpdate();
        _runtime.Step(2);

        Assert.Equal((1, 1, 7), (updates, eager.Config.ExternCacheRetentionDays, lazy.Config.ExternCacheRetentionDays));
        lazy.UpdateConfig();
        Assert.Same(eager.Config, lazy.Config);

        // Null makes the read throw. The update is then abandoned with a log entry, and the
        // handles still count as up to date because no new catalog came of it.
        source.Operations = null;
        service.RequestCatalogUpdate();
        _runtime.Step(2);
        Assert.True(_runtime.HasLogged("Error updating catalog") && lazy.IsUpToDate);

        // An empty patch takes the earlier value back, so the handle returns from 1 to the default
        // 7. It also shows that a failed update does not stop later ones.
        source.Operations = [];
        service.RequestCatalogUpdate();
        _runtime.Step(2);
        Assert.Equal(7, eager.Config.ExternCacheRetentionDays);
    }

    /// <summary>A module that asks for its handle at each read, as an ad's load may, leaves nothing behind.</summary>
    [Fact]
    public void HandlesAskedForAndDroppedAtEveryReadAreNotKeptTrackOfForEver()
    {
        const int Reads = 200_000;
        var service = TestCatalog.Service("");
        var kept = service.GetHandle<ExpandableConfig>().AdoptingUpdates();
        // A first, smaller round lets one-time allocations happen before the measurement, so they
        // do not count as retained.
        ReadThroughNewHandles(service, Reads / 10);
        long before = GC.GetTotalMemory(forceFullCollection: true);

        ReadThroughNewHandles(service, Reads);
        long retained = GC.GetTotalMemory(forceFullCollection: true) - before;

        // The limit is 4 bytes for each handle, 800,000 in all. Keeping even one 8-byte reference
        // per dropped handle would take 1,600,000 and fail.
        Assert.True(retained < Reads * 4, $"{retained:N0} bytes are still held for {Reads:N0} handles dropped.");
        // Keeps the adopting handle alive through the measurement, so the service has a live
        // handle among the dropped ones.
        GC.KeepAlive(kept);
    }

    [Fact]
    public void ASourceThatChangesDuringAnUpdateIsReadAgainAfterIt()
    {
        var source = new Source(0);
        var service = TestCatalog.Service("", source);
        _runtime.Finish(service.Initialize());
        var handle = service.GetHandle<ExpandableConfig>().AdoptingUpdates();
        var gate = new TaskCompletionSource<Patch>();
        // The next read will end only when the gate is opened, which holds the update open while
        // the source changes again.
        source.HoldNextRead(gate.Task);

        source.Operations = [Merge(Expandable, Days, "1")];
        service.RequestCatalogUpdate();
        // Has to be built before the next assignment, which replaces both the operations and the
        // id. It is what the held read returns: the value 1, already out of date by then.
        var earlier = new Patch(source.PatchGuid, source.Operations);
        source.Operations = [Merge(Expandable, Days, "2")];
        service.RequestCatalogUpdate();
        gate.SetResult(earlier);
        // The held read can only deliver 1, so reaching 2 takes a second read, caused by the
        // request made during the update.
        _runtime.RunUntil(() => handle.Config.ExternCacheRetentionDays == 2, mostSeconds: 1);
    }

    [Fact]
    public void APatchWhoseIdIsNeverRecordedStillTellsTheHandlesWhenItGoes()
    {
        var source = new Source(0, Merge(Expandable, Days, "1")) { PatchGuid = Guid.Empty };
        var service = TestCatalog.Service("", source);
        _runtime.Finish(service.Initialize());
        var handle = service.GetHandle<ExpandableConfig>().AdoptingUpdates();

        source.Operations = [];
        // Has to follow the change of Operations, whose setter gives a new id. The id is thus the
        // same before and after, and the handle must still go from 1 back to 7.
        source.PatchGuid = Guid.Empty;
        service.RequestCatalogUpdate();
        _runtime.Step(2);

        Assert.Equal(7, handle.Config.ExternCacheRetentionDays);
    }

    [Fact]
    public void PatchesThatShareAnIdChangeNothingUntilTheyPart()
    {
        var first = new Source(0, Merge(Expandable, Days, "1"));
        var second = new Source(0);
        var service = TestCatalog.Service("", first, second);
        _runtime.Finish(service.Initialize());
        var handle = service.GetHandle<ExpandableConfig>().AdoptingUpdates();

        first.Operations = [Merge(Expandable, Days, "2")];
        // Copied after the change to first, since that change gave it a new id. With two patches
        // under one id the update fails as a whole, and the value 2 waits.
        second.PatchGuid = first.PatchGuid;
        service.RequestCatalogUpdate();
        _runtime.Step(2);
        Assert.True(_runtime.HasLogged("Error updating catalog"));
        // Both views are checked: the handle keeps its object, and a fresh GetConfig also still
        // reads the old catalog.
        Assert.Equal((1, 1), (handle.Config.ExternCacheRetentionDays, Catalogued(service)));

        // Assigning even an empty array gives second an id of its own. The next update then
        // succeeds and also brings in the change to first that was held back.
        second.Operations = [];
        service.RequestCatalogUpdate();
        _runtime.Step(2);
        Assert.Equal((2, 2), (handle.Config.ExternCacheRetentionDays, Catalogued(service)));

        static int Catalogued(ConfigService service) => service.GetConfig<ExpandableConfig>().ExternCacheRetentionDays;
    }

    [Fact]
    public void ADamagedCatalogLeavesTheDefaultsAndOnlyConfigTypesAreServed()
    {
        // Valid JSON, but an array where the catalog has to be an object.
        var service = TestCatalog.Service("[1, 2]");

        Assert.Equal(7, service.GetConfig<ExpandableConfig>().ExternCacheRetentionDays);
        Assert.True(_runtime.HasLogged("catalog is damaged"));
        // Source has no Config attribute, so no handle is given for it. The static Config entry
        // point fails for another reason: it has not been initialised with a service, even though
        // a local one exists.
        Assert.Throws<InvalidConfigTypeException>(service.GetHandle<Source>);
        Assert.Throws<ConfigNotInitializedException>(Config.GetHandle<LoggerConfig>);
    }

    [Fact]
    public void AShippedCatalogThatCannotBeReadLeavesTheDefaults()
    {
        var logger = new RecordingLogger();
        // Only the catalog provider gets the unreadable files; the service itself works on the
        // real ones. The defaults can therefore be traced to the failed catalog read.
        var service = new ConfigService(
            logger,
            IFileSystem.Default,
            new NoMetricsRecorderFactory(),
            new RuntimeCatalogProvider(logger, DispatchProxy.Create<IFileSystem, UnreadableFiles>()),
            [],
            new ExpandableDownloaderProvider());
        service.LoadDefaultCatalog();

        var read = service.GetConfig<LoggerConfig>().StackTraceOptions;
        Assert.Equal(new StackTraceOptions().LogLevelsWithStackTrace, read.LogLevelsWithStackTrace);
        Assert.StartsWith("Error: ConfigCatalog.json cannot be read", Assert.Single(logger.Complaints));
    }

    /// <summary>As a folder that the player may not read does, unless they are the system's administrator.</summary>
    [Fact]
    public void AnExternCacheThatCannotBeListedStillLetsTheServiceInitialise()
    {
        var logger = new RecordingLogger();
        var service = new ConfigService(
            logger, new UnlistableDisk(), new NoMetricsRecorderFactory(), new TestCatalog(""), [], new());
        service.LoadDefaultCatalog();
        bool isInitialized = false;
        // Subscribed before Initialize runs, so that the event cannot be missed. It must be raised
        // although pruning the cache has failed.
        service.Initialized += () => isInitialized = true;

        _runtime.Finish(service.Initialize());

        Assert.True(isInitialized);
        Assert.Contains(logger.Complaints, complaint => complaint.Contains("cannot be listed, and is not pruned."));
    }

    /// <summary>
    /// An empty path addresses the whole config, and the value is JSON text, so "1" becomes a
    /// number and not a string.
    /// </summary>
    private static MergePatchOperation Merge(string id, string path, string json) =>
        new(id, PropertyPath.Parse(path), JToken.Parse(json));

    /// <summary>
    /// Kept out of line so that no handle from the loop lingers in the caller's frame while memory
    /// is measured.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void ReadThroughNewHandles(ConfigService service, int reads)
    {
        for (int i = 0; i < reads; i++)
            Assert.Equal(7, service.GetHandle<ExpandableConfig>().Config.ExternCacheRetentionDays);
    }

    /// <summary>
    /// Kept out of line so that the caller's frame holds no reference to the handle when the
    /// collector runs. The callback does not capture the handle either.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void SubscribeAndDrop(ConfigService service) =>
        service.GetHandle<ExpandableConfig>().UpdateAvailable += () => Assert.Fail("A dropped handle was notified.");

    /// <summary>The real files, of which none can be read.</summary>
    public class UnreadableFiles : DispatchProxy
    {
        /// <summary>
        /// Calls whose name starts with "Read" fail with the file's path in the message; the others
        /// go on to the real file system. DispatchProxy derives a class from this one at run time,
        /// so it cannot be sealed.
        /// </summary>
        protected override object? Invoke(MethodInfo? method, object?[]? args) =>
            method?.Name.StartsWith("Read", StringComparison.Ordinal) == true
                ? throw new FileOperationException($"{args?[0]}", new IOException())
                : method?.Invoke(IFileSystem.Default, args);
    }

    /// <summary>The real disk, where no folder can be listed.</summary>
    private sealed class UnlistableDisk : DiskStandIn
    {
        public override IEnumerable<string> EnumerateFiles(
            string relativePath, TargetDirectory targetDirectory, FileSearchOptions options)
        {
            // As an iterator, this throws only while being enumerated, after one path has been
            // handed out. A caller that guards just the call, and not the loop over its result,
            // would miss the failure.
            yield return Path.Combine(targetDirectory.ToPath(relativePath), "first");
            throw new UnauthorizedAccessException($"Access to the path '{relativePath}' is denied.");
        }
    }

    /// <summary>
    /// A patch source whose content, id and read timing the tests control. Changes made here are
    /// noticed only through RequestCatalogUpdate, as the source raises no signal of its own.
    /// </summary>
    private sealed class Source(int priority, params IPatchOperation[] initial) : IPatchSource
    {
        private Task<Patch>? _nextRead;

        /// <summary>Null makes reading the patch fail.</summary>
        public IPatchOperation[]? Operations
        {
            get;
            // Sets the new operations and a fresh id together. A test that wants a particular id
            // has to assign PatchGuid afterwards, or it is overwritten here.
            set => (field, PatchGuid) = (value, Guid.NewGuid());
        } = initial;

        public int DefaultPatchPriority => priority;

        /// <summary>A new one with each change of <see cref="Operations"/>, unless the test sets it after.</summary>
        public Guid PatchGuid { get; set; } = Guid.NewGuid();

        /// <summary>
        /// The exchange takes a held task and clears it in one step, so it serves a single read.
        /// With null Operations the exception leaves this method directly instead of arriving in a
        /// failed task.
        /// </summary>
        public Task<Patch> ReadPatchAsync() => Interlocked.Exchange(ref _nextRead, null)
            ?? Task.FromResult(new Patch(PatchGuid, Operations ?? throw new IOException()));

        /// <summary>Has the next read give this patch, whenever it ends. The reads after it are as usual.</summary>
        public void HoldNextRead(Task<Patch> patch) => _nextRead = patch;

        public void Initialize()
        {
        }

        public void Deinitialize()
        {
        }
    }
}
