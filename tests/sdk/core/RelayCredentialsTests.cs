using Vorn.Sdk.Configuration;
using Vorn.Sdk.Metrics;
using Vorn.Sdk.OpenTelemetry;
using VornGames.Velkor;
using static Vorn.Sdk.Tests.LiveOpsBackend;

namespace Vorn.Sdk.Tests;

/// <summary>Live-ops may move the metrics relay, but the password stays with the one that the settings name.</summary>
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
        kit.Runtime.RunUntil(() => relay.Requests.Count > 0);

        string moved = elsewhere.At("/v1/metrics").AbsoluteUri;
        backend.Config = General("h1", $$$"""{"OPENTELEMETRY-METRICS-CONFIG": {"Endpoint": "{{{moved}}}"}}""");
        kit.Fetch();
        Assert.Equal(moved, Config.GetHandle<OpenTelemetryMetricsConfig>().Config.Endpoint);
        gauge.Record(2);
        kit.Runtime.RunUntil(() => elsewhere.Requests.Count > 0);

        Assert.True(relay.Requests[0].Headers.ContainsKey("Authorization"));
        Assert.All(elsewhere.Requests, request => Assert.False(request.Headers.ContainsKey("Authorization")));
    }
}
