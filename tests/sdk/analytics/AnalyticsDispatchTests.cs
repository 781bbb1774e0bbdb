using Vorn.Sdk.Analytics.VornAnalytics;
using Vorn.Sdk.Metrics;

namespace Vorn.Sdk.Tests;

/// <summary>One post of a batch to the publisher's service, whatever the live config says of it.</summary>
public sealed class AnalyticsDispatchTests : IDisposable
{
    private static readonly TimeSpan LongestWait = TimeSpan.FromSeconds(10);
    private static readonly EventBatchingConfig Defaults = new();

    private readonly TestRuntime _runtime = new();
    private readonly LoopbackServer _server = new();

    public void Dispose()
    {
        _server.Dispose();
        _runtime.Dispose();
    }

    /// <summary>
    /// A patch may give the timeout any float: one too long to count is as good as none, and one far below nothing
    /// has run out, so the batch is kept for later. Neither may cost the batch before it is even posted.
    /// </summary>
    [Theory]
    [InlineData(1e15f, true)]
    [InlineData(float.MaxValue, true)]
    [InlineData(float.PositiveInfinity, true)]
    [InlineData(float.NaN, true)]
    [InlineData(-1e15f, false)]
    [InlineData(float.MinValue, false)]
    public void ATimeoutOfAnyLengthSendsTheBatchOrKeepsItForLater(float seconds, bool isSent)
    {
        var config = TestCatalog.Service("{}").GetHandle<EventBatchingConfig>();
        config.Config.RequestTimeout = seconds;
        var metrics = new AnalyticsMetrics(new NoMetricsRecorderFactory());
        var dispatcher = new HttpAnalyticsRequestDispatcher(
            _server.Address, config, new AnalyticsRequestValidator(metrics), new RecordingLogger());
        var request = new VornAnalyticsBackendRequest(
            new SharedEventData(), [new("7", "n", "c", [])]);

        var result = _runtime.Finish(dispatcher.DispatchAnalyticsRequest(request, CancellationToken.None));

        Assert.Equal((isSent, !isSent, isSent ? 1 : 0), (result.IsSuccessful, result.IsNetworkFailure,
            _server.Requests.Count));
    }

    /// <summary>The open batch is looked at every few seconds, on frames that may have nothing else to do.</summary>
    [Fact]
    public void LookingAtAnEmptyBatchCostsAFrameNothing()
    {
        var sink = Sink(IFileSystem.Default, INetworkInformation.Default);
        sink.Advance(Defaults.MaxBatchLifespan);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int closing = 0; closing < 10; closing++)
            sink.Advance(Defaults.MaxBatchLifespan);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// A batch that cannot go out is written to the disk in the background, which a slow disk, or a full storage that
    /// reads its files to find the oldest, may make last several frames. The closings on the main thread meanwhile
    /// must not wait for it, and the batches still reach the disk in the order they were closed.
    /// </summary>
    [Fact]
    public void ClosingABatchDoesNotWaitForTheDiskThatKeepsTheLastOne()
    {
        var disk = new HeldDisk();
        var sink = Sink(disk, new Unreachable());
        using var closed = new ManualResetEventSlim();
        try
        {
            Close(sink, "first");
            Assert.True(disk.IsEntered.Wait(LongestWait));
            Task.Run(() =>
            {
                Close(sink, "second");
                sink.Advance(Defaults.MaxBatchLifespan);
                closed.Set();
            });
            Assert.True(closed.Wait(LongestWait), "A closing waited for the disk.");
        }
        finally
        {
            disk.Open();
        }

        string folder = Path.Combine(_runtime.DataFolder, "Vorn", "VornAnalytics", "FailedRequests");
        _runtime.RunUntil(() => Stored().Contains("second", StringComparison.Ordinal));
        string stored = Stored();
        Assert.InRange(
            stored.IndexOf("first", StringComparison.Ordinal), 0, stored.IndexOf("second", StringComparison.Ordinal));

        // A file is written whole beside its name first, and then takes it.
        string Stored() => Directory.Exists(folder)
            ? string.Concat(Directory.GetFiles(folder, "requests_*.json").Select(File.ReadAllText))
            : "";
    }

    private static void Close(EventsSink sink, string name)
    {
        for (int count = Defaults.MaxEventsPerBatch; count > 0; count--)
            sink.TrackEvent(new(null, name, "c", []));
    }

    private EventsSink Sink(IFileSystem files, INetworkInformation network)
    {
        var config = TestCatalog.Service("{}").GetHandle<EventBatchingConfig>();
        var (metrics, logger) = (new AnalyticsMetrics(new NoMetricsRecorderFactory()), new RecordingLogger());
        var dispatcher = new HttpAnalyticsRequestDispatcher(
            _server.Address, config, new AnalyticsRequestValidator(metrics), logger);
        var courier = new BatchCourier(config, dispatcher, new FailedRequestStorage(files, logger), network, metrics,
            logger);
        var sink = new EventsSink(config, () => new SharedEventData(), courier);
        sink.Initialize();
        return sink;
    }

    private sealed class Unreachable : INetworkInformation
    {
        public bool IsNetworkReachable => false;
    }

    /// <summary>The real disk, where each write waits until the test lets it through.</summary>
    private sealed class HeldDisk : DiskStandIn
    {
        private readonly ManualResetEventSlim _door = new();

        public ManualResetEventSlim IsEntered { get; } = new();

        public void Open() => _door.Set();

        public override void WriteTextFile(
            string relativeFilePath, TargetDirectory targetDirectory, string contents, bool useTwoStepSave)
        {
            IsEntered.Set();
            _door.Wait();
            base.WriteTextFile(relativeFilePath, targetDirectory, contents, useTwoStepSave);
        }
    }
}
