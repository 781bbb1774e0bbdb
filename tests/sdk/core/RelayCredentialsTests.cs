/*
 * Runs the kit with a live-ops backend and separate loopback servers for the relay and for the
 * address that live values name. A test publishes a configuration through the backend, fetches it,
 * records on a gauge and then looks at which server was reached and with which headers. New values
 * take effect only with a fetch, so each change of the backend's Config is followed by a launch or
 * a Fetch before the next measurement.
 */
using Vorn.Sdk.Configuration;
using Vorn.Sdk.Metrics;
using Vorn.Sdk.OpenTelemetry;
using VornGames.Velkor;
using static Vorn.Sdk.Tests.LiveOpsBackend;

namespace Vorn.Sdk.Tests;

/// <summary>
/// Live-ops may move the metrics relay or pause the metrics, but the password stays with the relay that the settings
/// name, nothing measured during a pause is lost, and without a relay in the settings nothing is measured at all.
/// </summary>
public sealed class RelayCredentialsTests
{
    [Fact]
    public void AMovedRelayGetsTheMetricsWithoutThePassword()
    {
        using var relay = new LoopbackServer();
        using var elsewhere = new LoopbackServer();
        using var backend = new LiveOpsBackend();
        using var kit = new KitRun(new KitOptions
        {
            LiveOpsHost = backend.Server.Address,
            MetricsEndpoint = relay.At("/v1/metrics"),
            MetricsPassword = "open-sesame",
        });
        kit.Launch();
        var gauge = IMetricRecorderFactory.Default.CreateGauge("sdk.load");
        gauge.Record(1);
        // The first value must have left before the endpoint moves, or it could go to the new
        // address and the relay would have no request to compare with.
        kit.Runtime.RunUntil(() => relay.Requests.Count > 0);

        string moved = elsewhere.At("/v1/metrics").AbsoluteUri;
        // With three dollar signs only triple braces insert a value, so the closing double braces
        // of the JSON can stand as they are.
        backend.Config = General("h1", $$$"""{"OPENTELEMETRY-METRICS-CONFIG": {"Endpoint": "{{{moved}}}"}}""");
        kit.Fetch();
        Assert.Equal(moved, Config.GetHandle<OpenTelemetryMetricsConfig>().Config.Endpoint);
        gauge.Record(2);
        kit.Runtime.RunUntil(() => elsewhere.Requests.Count > 0);

        // This shows that the password was in use at all; without it the check on the other server
        // would prove nothing.
        Assert.True(relay.Requests[0].Headers.ContainsKey("Authorization"));
        Assert.All(elsewhere.Requests, request => Assert.False(request.Headers.ContainsKey("Authorization")));
    }

    [Fact]
    public void WithoutARelayInTheSettingsLiveValuesCanNeitherGatherNorSendMetrics()
    {
        using var elsewhere = new LoopbackServer();
        using var backend = new LiveOpsBackend();
        using var kit = new KitRun(new KitOptions { LiveOpsHost = backend.Server.Address });
        // These values are in place before the launch, so the case of live values arriving at the
        // start is covered along with the later fetch.
        backend.Config = General("h1", """{"OPENTELEMETRY-METRICS-CONFIG": {"FilterRuleset": null}}""");
        kit.Launch();
        var gauge = IMetricRecorderFactory.Default.CreateGauge("sdk.load");
        gauge.Record(1);
        kit.Runtime.Run(3);

        string moved = elsewhere.At("/v1/metrics").AbsoluteUri;
        backend.Config = General("h2", $$$"""
            {"OPENTELEMETRY-METRICS-CONFIG": {"RecordMetrics": true, "Endpoint": "{{{moved}}}", "FilterRuleset": null}}
            """);
        kit.Fetch();
        var config = Config.GetHandle<OpenTelemetryMetricsConfig>().Config;
        // The live values did reach the configuration, so the silence checked below cannot come
        // from a fetch that failed.
        Assert.Equal((moved, null), (config.Endpoint, config.FilterRuleset));
        gauge.Record(2);
        // That nothing is sent can only be seen by giving it time, hence the run before the check.
        kit.Runtime.Run(5);

        Assert.Empty(elsewhere.Requests);
    }

    [Fact]
    public void MetricsMeasuredWhileLiveOpsPausesThemLeaveTogetherWhenItResumes()
    {
        using var relay = new LoopbackServer();
        using var backend = new LiveOpsBackend();
        using var kit = new KitRun(new KitOptions
        {
            LiveOpsHost = backend.Server.Address,
            MetricsEndpoint = relay.At("/v1/metrics"),
        });
        kit.Launch();
        backend.Config = General("h1", """{"OPENTELEMETRY-METRICS-CONFIG": {"RecordMetrics": false}}""");
        kit.Fetch();
        // Lets requests already under way arrive, so that the count taken next is a steady base
        // for the comparisons below.
        kit.Runtime.Run(3);
        int sent = relay.Requests.Count;

        var gauge = IMetricRecorderFactory.Default.CreateGauge("sdk.load");
        foreach (double value in new[] { 1, 2, 3 })
            gauge.Record(value);

        kit.Runtime.Run(7);
        // The three values are held back while recording is off, and the count stays where it was.
        Assert.Equal(sent, relay.Requests.Count);

        backend.Config = General("h2", """{"OPENTELEMETRY-METRICS-CONFIG": {"RecordMetrics": true}}""");
        kit.Fetch();
        kit.Runtime.RunUntil(() => relay.Requests.Count > sent);
        // Waits on after the first new request, so that a value sent separately would show up as a
        // second metric and fail the Single below.
        kit.Runtime.Run(3);
        // Requests from before the pause are skipped, and the name picks out this gauge from
        // whatever else the kit measured meanwhile.
        var loads = relay.Requests.Skip(sent)
            .Select(request => Otlp.ExportMetricsServiceRequest.Parser.ParseJson(request.Text))
            .SelectMany(document => document.ResourceMetrics[0].ScopeMetrics[0].Metrics)
            .Where(metric => metric.Name == "sdk.load");
        Assert.Equal([1.0, 2, 3], Assert.Single(loads).Gauge.DataPoints.Select(point => point.AsDouble));
    }
}
