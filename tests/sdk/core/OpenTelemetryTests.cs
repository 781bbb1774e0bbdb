/*
 * Runs the kit against a loopback relay and reads back what it posts, to check the format, the
 * batching by labels, the limits on what is kept offline, and the handling of failures and the
 * password. The constructor leaves the kit launched a second time and online; tests then record
 * through Recorders, move the runtime on and parse the relay's requests with Posted. Going offline
 * is how a test makes events pile up. Requests stay in the relay's list, so counts run over the
 * whole test.
 */
using Vorn.Sdk.Metrics;
using VornGames.Velkor;

namespace Vorn.Sdk.Tests;

/// <summary>The whole kit against a metrics relay.</summary>
public sealed class OpenTelemetryTests : IDisposable
{
    private const string Password = "open-sesame";

    private readonly LoopbackServer _relay = new();
    private readonly KitRun _kit;

    public OpenTelemetryTests()
    {
        _kit = new KitRun(new KitOptions { MetricsEndpoint = _relay.At("/v1/metrics"), MetricsPassword = Password });

        // A first launch has measurements of its own, which must not mix with the tests'.
        _kit.Runtime.Host.IsOnline = false;
        _kit.Launch();
        _kit.Runtime.Relaunch();
        _kit.Runtime.Host.IsOnline = true;
        _kit.Launch();
    }

    private static IMetricRecorderFactory Recorders => IMetricRecorderFactory.Default;

    public void Dispose()
    {
        _relay.Dispose();
        _kit.Dispose();
    }

    [Fact]
    public void TheBodyIsAMetricsExportRequestThatAProtobufParserAccepts()
    {
        // The time is read before anything is recorded, to be compared with the time stamped on a
        // data point below.
        var time = _kit.Runtime.Clock.GetUtcNow();
        var gauge = Recorders.CreateGauge("sdk.load", "s", [new MetricLabel("cold", true), new MetricLabel("bare")]);
        gauge.Record(0.4567, [new Numbers("int") { IntValue = 503 }, new Numbers("long") { LongValue = 5 }]);
        gauge.Record(1e21);
        gauge.Record(double.NaN);
        // A recorder that records nothing adds nothing to the request, not even this counter that
        // shares its name with the gauge above.
        Recorders.CreateCounter("sdk.load", "s");
        Recorders.CreateCounter("sdk.taps").Record(2);
        Recorders.CreateGauge("sdk.unused");

        var resource = Assert.Single(Posted(1)[0].ResourceMetrics);
        var request = Assert.Single(_relay.Requests);
        Assert.Equal(("POST", "/v1/metrics"), (request.Method, request.Path));
        Assert.Equal("Basic YWxsOm9wZW4tc2VzYW1l", request.Headers["Authorization"]);
        Assert.Equal(
            [("app", "com.example.application"), ("app.version", "1.0.0"), ("platform", "android")],
            resource.Resource.Attributes.Select(label => (label.Key, label.Value.StringValue)));

        var metrics = Assert.Single(resource.ScopeMetrics).Metrics;
        Assert.Equal([("sdk.load", "s"), ("sdk.taps", "")], metrics.Select(metric => (metric.Name, metric.Unit)));
        // Ordinary values are rounded, here 0.4567 to 0.46, while a huge number and NaN must come
        // through unchanged.
        Assert.Equal([0.46, 1e21, double.NaN], metrics[0].Gauge.DataPoints.Select(point => point.AsDouble));
        // The point's time is in nanoseconds, so dividing by a million gives the clock's
        // milliseconds.
        Assert.Equal(time.ToUnixTimeMilliseconds(), (long)metrics[1].Sum.DataPoints[0].TimeUnixNano / 1_000_000);
        // The raw text is compared because parsing would hide these details: labels of the call
        // come before the gauge's own, a long is sent as a double, and a label without a value
        // keeps an empty object.
        Assert.Contains(
            """[{"key":"int","value":{"int_value":503}},{"key":"long","value":{"double_value":5}},"""
            + """{"key":"cold","value":{"bool_value":true}},{"key":"bare","value":{}}],"as_double":0.46,""",
            request.Text);
    }

    [Fact]
    public void EventsWaitOutTheTimeOfflineUnderTheLabelsTheyWereMeasuredWith()
    {
        var gauge = Recorders.CreateGauge("sdk.load");
        _kit.Runtime.Host.IsOnline = false;
        gauge.Record(1);
        ((MetricsService)Recorders).AddOrUpdateGlobalLabels(new MetricLabel("app", "renamed"));
        gauge.Record(2);
        _kit.Runtime.Run(7);
        Assert.Empty(_relay.Requests);

        _kit.Runtime.Host.IsOnline = true;
        // Events recorded under different global labels cannot share a resource, so the change of
        // label splits them into two requests.
        var sent = Posted(2).Select(document => document.ResourceMetrics[0]).Select(resource =>
            (resource.Resource.Attributes[^1].Value.StringValue, resource.ScopeMetrics[0].Metrics[0].Gauge.DataPoints));
        // The last attribute tells the two apart. At first it is the platform, android; updating
        // app moves that label to the end, so renamed is read there afterwards.
        Assert.Equal(
            [("android", 1.0), ("renamed", 2.0)], sent.Select(s => (s.StringValue, s.DataPoints.Single().AsDouble)));

        // More time must bring no further request, which shows that events already sent are not
        // sent again.
        _kit.Runtime.Run(7);
        Assert.Equal(2, _relay.Requests.Count);
    }

    [Fact]
    public void ALongTimeOfflineKeepsTheLatestMeasurementsAndLabelChangesOnly()
    {
        var gauge = Recorders.CreateGauge("sdk.load");
        _kit.Runtime.Host.IsOnline = false;
        // Each change of label starts a set of its own, holding one event here. Of the 25 sets the
        // latest 20 survive, v5 to v24.
        for (int change = 0; change < 25; change++)
        {
            ((MetricsService)Recorders).AddOrUpdateGlobalLabels(new MetricLabel("app", $"v{change}"));
            gauge.Record(change);
        }

        // These values all join the last set, v24, which already holds the value 24. That makes
        // 10,006 events, of which the latest 10,000 are kept: 24 and 1000 to 1004 go, and 1005
        // becomes the first.
        for (int value = 1000; value < 11_005; value++)
            gauge.Record(value);

        _kit.Runtime.Run(3);
        _kit.Runtime.Host.IsOnline = true;
        var sent = Posted(20).Select(document => document.ResourceMetrics[0]).ToList();
        var apps = sent.Select(resource => resource.Resource.Attributes.Single(label => label.Key == "app"));
        Assert.Equal(Enumerable.Range(5, 20).Select(change => $"v{change}"), apps.Select(app => app.Value.StringValue));
        var latest = sent[^1].ScopeMetrics[0].Metrics[0].Gauge.DataPoints.Select(point => point.AsDouble).ToList();
        Assert.Equal((10_000, 1005, 11_004), (latest.Count, latest[0], latest[^1]));
    }

    [Fact]
    public void AFailedPostIsDroppedAndThePasswordShowsNowhere()
    {
        var gauge = Recorders.CreateGauge("sdk.load");
        _relay.Answer = _ => Reply.Error(500);
        gauge.Record(1);
        // The failure has to be logged before the relay starts to answer well, or the first value
        // might get through after all.
        _kit.Runtime.RunUntil(() => _kit.Runtime.HasLogged("HTTP request exception when sinking metrics."));

        _relay.Answer = _ => Reply.Ok;
        gauge.Record(2);
        var points = Posted(2)[1].ResourceMetrics[0].ScopeMetrics[0].Metrics[0].Gauge.DataPoints;
        // The second request holds the new value alone, so the one that met the error was not put
        // back in the queue.
        Assert.Equal(2, Assert.Single(points).AsDouble);

        _kit.Runtime.Step(10);
        _relay.Dispose();
        gauge.Record(3);
        _kit.Runtime.Run(8);
        // The refused connection adds no complaint; the one counted here is from the answer with
        // status 500.
        Assert.Single(_kit.Complaints);

        var written = Directory.GetFiles(_kit.Runtime.DataFolder, "*", SearchOption.AllDirectories);
        Assert.DoesNotContain(written, file => File.ReadAllText(file).Contains(Password));
        // The second text is the start of the encoded header value, because a logged header would
        // give the password away without showing it in plain form.
        Assert.False(_kit.Runtime.HasLogged(Password) || _kit.Runtime.HasLogged("YWxsOm9w"));
    }

    [Fact]
    public void ASilentRelayIsGivenUpOnQuietlyAndARedirectTakesNoPasswordAlong()
    {
        var gauge = Recorders.CreateGauge("sdk.load");
        _relay.Answer = _ => Reply.Silence;
        gauge.Record(1);
        _kit.Runtime.RunUntil(() => _relay.Requests.Count == 1);
        // This value is recorded while the first request still hangs, so it has to wait for a
        // request of its own.
        gauge.Record(2);
        _kit.Runtime.Run(6);

        using var elsewhere = new LoopbackServer();
        var moved = new Dictionary<string, string> { ["Location"] = $"{elsewhere.At("/v1/metrics")}" };
        // Status 307 keeps the method and the body, so the metrics themselves must arrive at the
        // new address.
        _relay.Answer = _ => Reply.Error(307) with { Headers = moved };
        _kit.Runtime.RunUntil(() => elsewhere.Requests.Count == 1);

        Assert.Empty(_kit.Complaints);
        // One request met silence and one was redirected. With only the value 2 arriving
        // elsewhere, this shows that the first was given up and not repeated.
        Assert.Equal(2, _relay.Requests.Count);
        // The header was there on the way to the relay, so its absence elsewhere is the work of
        // the redirect.
        Assert.Contains("Authorization", _relay.Requests[1].Headers.Keys);
        Assert.DoesNotContain("Authorization", elsewhere.Requests[0].Headers.Keys);
        var points = Otlp.ExportMetricsServiceRequest.Parser.ParseJson(elsewhere.Requests[0].Text)
            .ResourceMetrics[0].ScopeMetrics[0].Metrics[0].Gauge.DataPoints;
        Assert.Equal(2, Assert.Single(points).AsDouble);
    }

    /// <summary>
    /// Waits for at least this many requests and returns all that have come, so the result can be
    /// longer than the count. The protobuf JSON parser throws on a field it does not know, which
    /// makes each use a check of the format as well.
    /// </summary>
    private Otlp.ExportMetricsServiceRequest[] Posted(int count)
    {
        _kit.Runtime.RunUntil(() => _relay.Requests.Count >= count);
        return [.. _relay.Requests.Select(request => Otlp.ExportMetricsServiceRequest.Parser.ParseJson(request.Text))];
    }

    /// <summary>
    /// A label that can carry an int or a long, for the number kinds that the tests do not take
    /// from MetricLabel.
    /// </summary>
    private sealed record Numbers(string Name) : IMetricLabel
    {
        public int? IntValue { get; init; }

        public long? LongValue { get; init; }
    }
}
