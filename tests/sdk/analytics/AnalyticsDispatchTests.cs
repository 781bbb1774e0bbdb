using Vorn.Sdk.Analytics.VornAnalytics;
using Vorn.Sdk.Metrics;

namespace Vorn.Sdk.Tests;

/// <summary>One post of a batch to the publisher's service, whatever the live config says of it.</summary>
public sealed class AnalyticsDispatchTests : IDisposable
{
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
        var config = TestCatalog.Service("{}").GetHandle<EventBatchingConfig>();
        var (metrics, logger) = (new AnalyticsMetrics(new NoMetricsRecorderFactory()), new RecordingLogger());
        var dispatcher = new HttpAnalyticsRequestDispatcher(
            _server.Address, config, new AnalyticsRequestValidator(metrics), logger);
        var courier = new BatchCourier(
            config, dispatcher, new FailedRequestStorage(IFileSystem.Default, logger), INetworkInformation.Default,
            metrics, logger);
        var sink = new EventsSink(config, () => new SharedEventData(), courier);
        sink.Initialize();
        sink.Advance(config.Config.MaxBatchLifespan);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int closing = 0; closing < 10; closing++)
            sink.Advance(config.Config.MaxBatchLifespan);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
