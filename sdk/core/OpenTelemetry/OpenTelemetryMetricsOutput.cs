using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using Vorn.Sdk.Configuration;
using Vorn.Sdk.Metrics;
using VornGames.Velkor;

namespace Vorn.Sdk.OpenTelemetry;

/// <summary>
/// Posts the collected events to the metrics relay every few seconds. A post that fails is not retried. The sink
/// runs only while something waits to be sent. Without a network, what waits is bounded: the latest measurements
/// stay, and the oldest go.
/// </summary>
public sealed class OpenTelemetryMetricsOutput(
    ILogger logger, IConfigHandle<OpenTelemetryMetricsConfig> configHandle, INetworkInformation network)
    : IMetricsOutput
{
    private const float ShortestIntervalSeconds = 0.1f;
    private const StringComparison IgnoringCase = StringComparison.OrdinalIgnoreCase;
    private static readonly TimeSpan SendTimeout = TimeSpan.FromSeconds(5);

    // An evening offline is a few thousand events; a week in the background must not fill the memory.
    private const int MostWaitingEvents = 10_000;

    // Labels change a few times a launch.
    private const int MostWaitingDocuments = 20;

    private readonly IConfigHandle<OpenTelemetryMetricsConfig> _config = configHandle.AdoptingUpdates();
    private readonly ConcurrentQueue<MetricEvent> _collectedEvents = new();
    private readonly ConcurrentQueue<MetricsData> _pendingMetricsData = new();

    // Held only while documents are made, never during a post, so a slow relay keeps no caller waiting.
    private readonly Lock _gate = new();
    private readonly List<Metric> _metrics = [];
    private IReadOnlyList<IMetricLabel> _globalLabels = [];
    private volatile bool _isInitialized;
    private bool _isSinking;
    private int _waitingEvents;

    public FilterRuleset? FilteringRuleset => _config.Config.FilterRuleset;

    public IReadOnlyList<IMetricLabel> GlobalLabels
    {
        set
        {
            lock (_gate)
            {
                // What was measured so far goes out under the labels that it was measured with.
                if (_isInitialized)
                    BatchMetrics();

                _globalLabels = [.. value];
            }
        }
    }

    private bool HasWork => !_collectedEvents.IsEmpty || !_pendingMetricsData.IsEmpty;

    // The interval may come from the network: nothing it says may spin the sink or overflow the wait.
    private TimeSpan DispatchInterval => TimeSpan.FromSeconds(float.MinNumber(
        float.MaxNumber(_config.Config.DispatchInterval, ShortestIntervalSeconds), TimeSpan.SecondsPerDay));

    public Task Initialize()
    {
        _isInitialized = true;
        StartSinkIfNeeded();
        return Task.CompletedTask;
    }

    public void RegisterGaugeMetricCreation(Metrics.Metric metric) =>
        Register(new GaugeMetric(metric.Name, metric.Unit));

    public void RegisterCounterMetricCreation(Metrics.Metric metric) =>
        Register(new SumMetric(metric.Name, metric.Unit));

    /// <summary>
    /// Keeps nothing while no relay is named. A live value may open the filter and pause the sending, and what
    /// it let in would pile up for the whole run, for a host that the live values may name next.
    /// </summary>
    public void Record(MetricEvent metricEvent)
    {
        if (Kit.Options.MetricsEndpoint == null)
            return;

        _collectedEvents.Enqueue(metricEvent);
        if (Interlocked.Increment(ref _waitingEvents) > MostWaitingEvents)
            TakeCollected(out _);

        StartSinkIfNeeded();
    }

    private void Register(Metric metric)
    {
        lock (_gate)
        {
            var known = _metrics.Find(other => other.Name == metric.Name && other.Unit == metric.Unit);
            if (known == null)
                _metrics.Add(metric);
            else if (known.GetType() != metric.GetType())
                logger.LogWarning($"Metric already exists with different type. {metric.Name}");
        }
    }

    private void StartSinkIfNeeded()
    {
        if (_isInitialized && HasWork && !Interlocked.Exchange(ref _isSinking, true))
            Background.Run(RunCycle).Detach();
    }

    private async Task RunCycle()
    {
        try
        {
            await Clock.Delay(DispatchInterval);
            if (_config.Config.RecordMetrics && network.IsNetworkReachable)
                await SinkMetrics();

            Interlocked.Exchange(ref _isSinking, false);
            StartSinkIfNeeded();
        }
        catch (Exception exception)
        {
            logger.LogError("Error sinking metrics", exception);
        }
    }

    private async Task SinkMetrics()
    {
        lock (_gate)
            BatchMetrics();

        if (_pendingMetricsData.IsEmpty)
            logger.LogTrace("No metrics to sink");

        while (_pendingMetricsData.TryDequeue(out var document))
        {
            logger.LogTrace($"Sinking {document.MetricCount} metric(s)");
            await SinkToRelay(document);
        }
    }

    /// <summary>
    /// Turns the collected events into a waiting document. Those of unregistered metrics are dropped.
    /// </summary>
    private void BatchMetrics()
    {
        List<MetricEvent> events = [];
        while (TakeCollected(out var collected))
            events.Add(collected);

        var points = events.ToLookup(collected => collected.Metric.Name, MetricDataPoint.From);
        var measured = _metrics.DistinctBy(metric => metric.Name)
            .Where(metric => points.Contains(metric.Name))
            .Select(metric => metric with { DataPoints = [.. points[metric.Name]] })
            .ToList();
        if (measured.Count > 0)
            _pendingMetricsData.Enqueue(MetricsData.Of(_globalLabels, measured));

        while (_pendingMetricsData.Count > MostWaitingDocuments)
            _pendingMetricsData.TryDequeue(out _);
    }

    private bool TakeCollected([NotNullWhen(true)] out MetricEvent? collected)
    {
        if (!_collectedEvents.TryDequeue(out collected))
            return false;

        Interlocked.Decrement(ref _waitingEvents);
        return true;
    }

    /// <summary>
    /// The credentials, when the endpoint is the relay that the deployment names. A live value may move the endpoint,
    /// and must not take the password along to a host that nobody here chose.
    /// </summary>
    private static IHttpAuthentication? CredentialsFor(OpenTelemetryMetricsConfig config) =>
        Kit.Options.MetricsEndpoint is { } relay
        && Uri.TryCreate(config.Endpoint, UriKind.Absolute, out var endpoint)
        && Uri.Compare(relay, endpoint, UriComponents.SchemeAndServer, UriFormat.Unescaped, IgnoringCase) == 0
            ? config.Credentials
            : null;

    private async Task SinkToRelay(MetricsData document)
    {
        try
        {
            var config = _config.Config;
            await HttpRequestBuilder.Post(config.Endpoint)
                .AddAuthorization(CredentialsFor(config))
                .SetJsonRequestBody(document, MetricsData.WriterSettings)
                .SetSingleRequestTimeout(SendTimeout)
                .UseHttpClient("sdk.vorn_open_telemetry")
                .SetMetricsOptions(new HttpRequestMetricsOptions { SendMetrics = false })
                .Build()
                .ExecuteAsync();
        }
        catch (HttpRequestExecutionException failure)
        {
            if (!failure.IsNetworkFailure)
                logger.LogError("HTTP request exception when sinking metrics.", failure);
        }
        catch (Exception exception)
        {
            logger.LogError("Exception sinking metrics.", exception);
        }
    }
}
