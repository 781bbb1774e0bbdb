/*
 * Runs the file system, the file content cache, the foreground stopwatch and type discovery
 * against a real disk and a clock that the test moves. Tests lay out files, folders or links under
 * the persistent folder first, act, and then look at the disk itself and at what was logged or
 * measured. Asynchronous work goes through `_runtime.Finish`, and time passes only as the runtime
 * is stepped, run or sent away. The cache tests keep one order, Initialize before Prune, as the
 * session count that pruning compares with is raised by the start.
 */
using Vorn.Sdk.Configuration;
using Vorn.Sdk.Metrics;
using Vorn.Sdk.OpenTelemetry;

namespace Vorn.Sdk.Tests;

public sealed class FoundationTests : IDisposable
{
    // Far longer than a test takes, on the machine's own clock.
    private static readonly TimeSpan Unstuck = TimeSpan.FromSeconds(10);

    /// <summary>
    /// xUnit makes a new instance of this class for each test case, so no case sees the clock or
    /// the runtime of another, and Dispose ends it after the case.
    /// </summary>
    private readonly TestRuntime _runtime = new();

    /// <summary>
    /// Looked up at each use, so a test gets the default that is in place at that moment, not one
    /// caught when the class was loaded.
    /// </summary>
    private static IFileSystem Files => IFileSystem.Default;

    private static TargetDirectory Persistent => TargetDirectory.Persistent;

    public void Dispose() => _runtime.Dispose();

    [Fact]
    public void ATwoStepSaveThatFailsLeavesTheOldContent()
    {
        // One character but two bytes in UTF-8. The three bytes of "old" must replace it whole,
        // without a byte order mark, and the single length in the listing also shows that no draft
        // stayed beside the file.
        Files.WriteTextFile("a/b.json", Persistent, "é", useTwoStepSave: true);
        Files.WriteTextFile("a/b.json", Persistent, "old", useTwoStepSave: true);
        Assert.Equal([3], Files.EnumerateFileInfos("a", Persistent, new FileSearchOptions()).Select(f => f.Length));

        // A folder on the draft's name makes the first step fail, as no file can be written there,
        // so the saved file must not have been touched yet.
        Directory.CreateDirectory(Persistent.ToPath("a", "b.json.tmp"));
        var failure = Assert.Throws<FileOperationException>(
            () => _runtime.Finish(Files.WriteTextFileAsync("a/b.json", Persistent, "new", useTwoStepSave: true)));

        // The path is compared as text, so the part that the caller gave keeps its own slash.
        Assert.Equal(Path.Combine(_runtime.DataFolder, "Vorn", "a/b.json"), failure.FilePath);
        Assert.Equal("old", Files.ReadTextFile("a/b.json", Persistent));
    }

    [Fact]
    public void AFailedWriteStillClearsTheDraftThatAnEarlierOneLeft()
    {
        // The folder on the target's own name makes the write fail, while the draft beside it is
        // an ordinary file that can be cleared.
        Directory.CreateDirectory(Persistent.ToPath("folder"));
        File.WriteAllText(Persistent.ToPath("folder.tmp"), "draft");

        Assert.Throws<FileOperationException>(() => Files.WriteTextFile("folder", Persistent, "text"));
        Assert.False(File.Exists(Persistent.ToPath("folder.tmp")));
    }

    [Theory]
    [InlineData("in place")]
    [InlineData("stream")]
    [InlineData("appended stream")]
    public void AWriteReplacesALinkLeftInTheFolderAndNeverWritesThroughIt(string write)
    {
        string outside = Path.Combine(_runtime.DataFolder, "elsewhere.json");
        File.WriteAllText(outside, "precious");
        // The folder has to exist before a link can be created in it, since nothing has been
        // written through the kit yet.
        Directory.CreateDirectory(Persistent.ToPath());
        string path = Persistent.ToPath("b.json");
        File.CreateSymbolicLink(path, outside);

        if (write == "in place")
        {
            Files.WriteTextFile("b.json", Persistent, "new");
        }
        else
        {
            // The stream closes at the end of this block, before the file is read below. Appending
            // is the telling case: going through the link would make the outside file
            // "preciousnew", and copying its content first would make the new one so, where only
            // "new" is right.
            using var stream = Files.OpenWritingStream(
                path, write == "stream" ? FileMode.Create : FileMode.Append, FileShare.None);
            stream.Writer.Write("new");
        }

        Assert.Equal("precious", File.ReadAllText(outside));
        // Reading the path follows a link, so the content alone would not show that an ordinary
        // file now stands there.
        Assert.Null(new System.IO.FileInfo(path).LinkTarget);
        Assert.Equal("new", File.ReadAllText(path));
    }

    [Fact]
    public void FailuresTellTheirKind()
    {
        Assert.Equal(FileOperationError.FileNotFound, ErrorOf(() => Files.ReadTextFile("no/file", Persistent)));
        // The open stream shares with nobody, so the read inside its scope meets a file that
        // exists but is held.
        using (Files.OpenWritingStream(Persistent.ToPath("held"), FileMode.Create, FileShare.None))
            Assert.Equal(FileOperationError.SharingViolation, ErrorOf(() => Files.ReadTextFile("held", Persistent)));

        // On Linux, /dev/full fails each write as a full disk does, which gives this error without
        // filling one.
        if (OperatingSystem.IsLinux())
        {
            var error = ErrorOf(() => Files.WriteTextFile("/dev/full", TargetDirectory.None, "text"));
            Assert.Equal(FileOperationError.NoDiskSpace, error);
        }

        // Assert.Throws takes this exact type only, so a raw IOException that slips through fails
        // the test.
        static FileOperationError ErrorOf(Action operation) => Assert.Throws<FileOperationException>(operation).Error;
    }

    [Fact]
    public void MissingThingsAreNoFailureAndShippedOnesCannotChange()
    {
        // A missing file reads as null, a missing folder lists as empty, and deleting what is not
        // there counts as done. In the shipped folder the same deletion is refused with false, and
        // a write throws.
        Assert.Null(_runtime.Finish(Files.TryReadTextFileAsync("no/file", Persistent)));
        Assert.Empty(Files.EnumerateFiles("no", Persistent, new FileSearchOptions()));
        Assert.True(Files.DeleteFile("no/file", Persistent));
        Assert.False(Files.DeleteFile("no/file", TargetDirectory.StreamingAssets));
        Assert.Throws<InvalidOperationException>(() => Files.WriteTextFile("x", TargetDirectory.StreamingAssets, ""));

        // With a trailing separator GetFileName would be empty and GetDirectoryName would give the
        // folder itself. Trimmed, a folder /g/assets becomes /g/./assets/x below, another spelling
        // of a path inside it.
        string shipped = Path.TrimEndingDirectorySeparator(TargetDirectory.StreamingAssets.ToPath());
        string throughDot = Path.Combine(Path.GetDirectoryName(shipped)!, ".", Path.GetFileName(shipped), "x");
        // GetRelativePath resolves the dot, so this second spelling differs by starting from the
        // current directory, and a plain comparison of prefixes would miss it too.
        string relative = Path.GetRelativePath(Environment.CurrentDirectory, throughDot);
        foreach (string roundabout in (string[])[throughDot, relative])
            Assert.Throws<InvalidOperationException>(() => Files.WriteTextFile(roundabout, TargetDirectory.None, ""));
    }

    [Fact]
    public void ContentIsPrunedOnlyWhenUnreadForBothTheDaysAndTheSessions()
    {
        // The start counts this up to 100, the number from which Store subtracts.
        Files.WriteTextFile("cache.json", Persistent, """{"SessionNumber": 99}""");
        // Unread for 10 days against 7 and for 100 - 69 = 31 sessions against 30, so it goes. The
        // next one has exactly 30 sessions, which is not yet over the limit, and the third only 6
        // days.
        Store("stale", days: 10, sessions: 31);
        Store("few-sessions", days: 10, sessions: 30);
        Store("few-days", days: 6, sessions: 31);
        // Content without metadata and metadata without content go as well, the latter with its
        // extension in capitals.
        Files.WriteTextFile("content/undescribed", Persistent, "");
        Files.WriteTextFile("content/dangling.META", Persistent, "{}");

        var metrics = new MemoryMetricsOutput();
        var logger = new RecordingLogger();
        var options = new FileContentCacheOptions(new FileRetentionPolicy(TimeSpan.FromDays(7), 30));
        var cache = new FileContentCache(
            Files, logger, ITime.Default, new MetricsService([metrics], logger), Persistent.ToPath(), options);
        _runtime.Finish(cache.Initialize());
        _runtime.Step();
        _runtime.Finish(cache.Prune());
        _runtime.Step();

        // Sorted, because Directory.GetFiles promises no order.
        Assert.Equal(
            ["few-days", "few-days.meta", "few-sessions", "few-sessions.meta"],
            Directory.GetFiles(Persistent.ToPath("content")).Select(Path.GetFileName).Order());
        // Eight files were stored in the content folder, metadata included, and four are left.
        Assert.Equal([8, 4], metrics.Events.Where(seen => seen.Metric.Unit == null).Select(seen => seen.Value));

        static void Store(string name, int days, int sessions)
        {
            Files.WriteTextFile($"content/{name}", Persistent, "content");
            Files.WriteTextFile($"content/{name}.meta", Persistent, $$"""
                {"LastReadUtc": "{{Clock.UtcNow.AddDays(-days):O}}", "LastReadSessionNumber": {{100 - sessions}}}
                """);
        }
    }

    /// <summary>
    /// In the first row 6 - int.MinValue is 2147483654, which as an int would wrap to a negative
    /// number and look freshly read, so the item must go. A stored int.MaxValue cannot be raised
    /// and a negative count makes no sense, so both start again at 1. The item then seems read in a
    /// later session, 1 - 3 = -2, and stays in spite of its ten days.
    /// </summary>
    [Theory]
    [InlineData(5, int.MinValue, 6, false)]
    [InlineData(int.MaxValue, 3, 1, true)]
    [InlineData(-7, 3, 1, true)]
    public void ADamagedSessionCountStartsAgainAndOverflowsNothingWhenPruning(
        int stored, int lastRead, int counted, bool isKept)
    {
        Files.WriteTextFile("cache.json", Persistent, $$"""{"SessionNumber": {{stored}}}""");
        Files.WriteTextFile("content/item", Persistent, "content");
        Files.WriteTextFile("content/item.meta", Persistent, $$"""
            {"LastReadUtc": "{{Clock.UtcNow.AddDays(-10):O}}", "LastReadSessionNumber": {{lastRead}}}
            """);

        var logger = new RecordingLogger();
        var options = new FileContentCacheOptions(new FileRetentionPolicy(TimeSpan.FromDays(7), 30));
        var cache = new FileContentCache(
            Files, logger, ITime.Default, new MetricsService([], logger), Persistent.ToPath(), options);
        _runtime.Finish(cache.Initialize());
        _runtime.Finish(cache.Prune());
        _runtime.Run(0.2f);

        Assert.Equal($$"""{"SessionNumber":{{counted}}}""", Files.ReadTextFile("cache.json", Persistent));
        Assert.Equal(isKept, File.Exists(Persistent.ToPath("content", "item")));
    }

    /// <summary>
    /// The rows hold a date outside the range of DateTime, a session number too large for an int,
    /// and JSON that breaks off.
    /// </summary>
    [Theory]
    [InlineData("""{"LastReadUtc": "/Date(-999999999999999999)/", "LastReadSessionNumber": 1}""")]
    [InlineData("""{"LastReadUtc": "2026-12-31T00:00:00Z", "LastReadSessionNumber": 99999999999}""")]
    [InlineData("""{"LastReadUtc": "2026-12-31T00:00:00Z", "LastRe""")]
    public void ContentWhoseMetadataCannotBeReadIsPrunedAndTheCacheStarts(string metadata)
    {
        Files.WriteTextFile("cache/content/item", Persistent, "content");
        Files.WriteTextFile("cache/content/item.meta", Persistent, metadata);

        // No complaint may be logged either: unreadable metadata is an ordinary reason to prune.
        Assert.Empty(StartCache(Persistent.ToPath("cache"), Files));
        Assert.Empty(Directory.GetFiles(Persistent.ToPath("cache", "content")));
    }

    /// <summary>A link that the file system fails to delete must not be gone through either.</summary>
    [Theory]
    [InlineData("cache", false)]
    [InlineData("content", false)]
    [InlineData("cache", true)]
    public void TheCacheNeitherCountsNorPrunesInAFolderThatALinkLeadsTo(string linked, bool deletionsFail)
    {
        string elsewhere = Path.Combine(_runtime.DataFolder, "elsewhere");
        Directory.CreateDirectory(Path.Combine(elsewhere, "content"));
        // Both would suffer if the link were followed: the count would be written over cache.json,
        // and the photo, having no metadata, would be pruned.
        string[] precious = [Path.Combine(elsewhere, "cache.json"), Path.Combine(elsewhere, "content", "photo")];
        foreach (string file in precious)
            File.WriteAllText(file, "precious");

        string folder = Persistent.ToPath("cache");
        // The link's parent must exist while its own name stays free, so the cache folder is made
        // only when the link goes inside it.
        Directory.CreateDirectory(linked == "cache" ? Persistent.ToPath() : folder);
        if (linked == "cache")
            Directory.CreateSymbolicLink(folder, elsewhere);
        else
            Directory.CreateSymbolicLink(Path.Combine(folder, "content"), Path.Combine(elsewhere, "content"));

        StartCache(folder, deletionsFail ? new UndeletingDisk() : Files);

        Assert.All(precious, file => Assert.Equal("precious", File.ReadAllText(file)));
        Assert.Null(new DirectoryInfo(Path.Combine(folder, linked == "cache" ? "" : "content")).LinkTarget);
        // A count of 1 in a real folder shows that the cache began anew there, having neither read
        // nor changed the file behind the link.
        Assert.Equal("""{"SessionNumber":1}""", Files.ReadTextFile("cache/cache.json", Persistent));
    }

    /// <summary>
    /// The system's own links cannot be removed, even by its administrator, as no link in a folder that the game may
    /// not write can: the cache then stays out of it, and the kit starts.
    /// </summary>
    [Fact]
    public void TheCacheStaysOutOfALinkThatCannotGoAndStartsAnyway()
    {
        // Kept open to the end of the test, because the link under /proc lasts only as long as the
        // descriptor.
        using var held = File.Create(Path.Combine(_runtime.DataFolder, "held"));
        string link = $"/proc/self/fd/{held.SafeFileHandle.DangerousGetHandle()}";

        var complaints = StartCache(link, Files);

        // Assert.All passes on an empty collection, so this has to come first.
        Assert.NotEmpty(complaints);
        Assert.All(complaints, complaint => Assert.StartsWith(
            $"Warning: The cache at {link} is a link that cannot be removed, and goes unused.", complaint));
    }

    [Theory]
    [InlineData("cache")]
    [InlineData("cache/content")]
    public void TheCacheLeavesAFileInPlaceOfItsFolderAsItIs(string folder)
    {
        // Only the parent is created, which leaves the last name free for the file that takes the
        // folder's place.
        Directory.CreateDirectory(Path.GetDirectoryName(Persistent.ToPath(folder))!);
        File.WriteAllText(Persistent.ToPath(folder), "precious");

        StartCache(Persistent.ToPath("cache"), Files);

        Assert.Equal("precious", File.ReadAllText(Persistent.ToPath(folder)));
    }

    [Fact]
    public void AStopwatchLeavesOutTheTimeInTheBackground()
    {
        ForegroundOnlyStopwatchSource.Initialize();
        _runtime.Run(1);
        // The second before this does not count, nor do the 30 in the background, so the two
        // seconds run around them remain, not 32.
        var stopwatch = ForegroundOnlyStopwatchSource.StartNew();
        _runtime.Run(1);
        _runtime.Away(TimeSpan.FromSeconds(30));
        _runtime.Run(1);

        Assert.Equal(2, stopwatch.Elapsed.TotalSeconds, precision: 2);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(7)]
    public void AWaitThatNoAnswerEndsGivesUpAfterItsTimeInTheForegroundHoweverOftenTheGameIsLeft(int stays)
    {
        ForegroundOnlyStopwatchSource.Initialize();
        var stay = TimeSpan.FromSeconds(30);
        var start = _runtime.Clock.GetTimestamp();
        // Nothing ever completes this task, so only the timeout can end the wait.
        var wait = new TaskCompletionSource<bool>().Task.WaitInForeground(TimeSpan.FromSeconds(5));
        for (int i = 0; i < stays; i++)
        {
            _runtime.Step(7);
            _runtime.Away(stay);
        }

        // The clock moves on only between frames, so a wait that held the frame would hold it for good without this.
        using var unstick = new Timer(
            _ => _runtime.Clock.Advance(TimeSpan.FromHours(1)), null, Unstuck, Timeout.InfiniteTimeSpan);
        Assert.Throws<TimeoutException>(() => _runtime.Finish(wait));

        // With 7 stays, 210 seconds in the background are taken off the time passed. If the timer
        // above had to step in, its hour would break this range, so a stuck wait fails instead of
        // hanging.
        Assert.InRange((_runtime.Clock.GetElapsedTime(start) - stays * stay).TotalSeconds, 5, 5.05);
    }

    [Fact]
    public void TypeDiscoverySearchesOnlyTheAssembliesThatItIsTold()
    {
        // Must come before the Include below, which brings this test assembly, and with it a
        // second metrics output, into the search.
        Assert.Equal(
            [typeof(OpenTelemetryMetricsOutput)], ReflectionUtility.GetImplementingTypes(typeof(IMetricsOutput)));
        Assert.Empty(ReflectionUtility.GetImplementingTypes(typeof(IConfigHandle<>), TypeFilters.ExcludeGeneric));

        ReflectionUtility.Include(typeof(Renamed).Assembly);
        Assert.Contains(typeof(MemoryMetricsOutput), ReflectionUtility.GetImplementingTypes(typeof(IMetricsOutput)));
        Assert.Equal(typeof(Renamed), ReflectionUtility.GetType("Old.Name"));
    }

    /// <summary>Starts a cache in this folder as a launch does, and returns what it complained of.</summary>
    private IReadOnlyCollection<string> StartCache(string folder, IFileSystem files)
    {
        var logger = new RecordingLogger();
        var options = new FileContentCacheOptions(new FileRetentionPolicy(TimeSpan.FromDays(7), 30));
        var cache = new FileContentCache(files, logger, ITime.Default, new MetricsService([], logger), folder, options);
        _runtime.Finish(cache.Initialize());
        _runtime.Finish(cache.Prune());
        _runtime.Run(0.2f);
        // Read only after the frames above, so that complaints logged during them are included.
        return logger.Complaints;
    }

    /// <summary>
    /// Found by its old name through the attribute, and its assembly is the one that the discovery
    /// test includes.
    /// </summary>
    [FormerlyKnownAs("Old.Name")]
    private sealed class Renamed;

    /// <summary>A disk on which every deletion fails, which the kit's file system answers with false.</summary>
    private sealed class UndeletingDisk : DiskStandIn
    {
        public override bool DeleteFile(string relativeFilePath, TargetDirectory targetDirectory) => false;
    }
}
