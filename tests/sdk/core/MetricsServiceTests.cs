/*
 * Drives MetricsService with outputs held in memory, to check which events an output's filter lets
 * through, how labels combine and which exceptions cost an output its place. A recorder made by
 * the service passes each measurement to the outputs, and the tests then count what
 * MemoryMetricsOutput kept. That output stores an event before it throws, so failed calls are
 * counted too.
 */
using Vorn.Sdk.Metrics;

namespace Vorn.Sdk.Tests;

public sealed class MetricsServiceTests
{
    [Theory]
    [InlineData("sdk", true)]
    [InlineData("sdk.privacy.flow", true)]
    [InlineData("sdk.https", true)]
    [InlineData("sdk.http.request_size", false)]
    [InlineData("sdkx", false)]
    public void TheLongestMatchingRuleDecides(string metric, bool passes)
    {
        // The null entry is skipped, case is ignored, and a rule without a FilteringRule blocks.
        // Rules match whole dotted segments: sdk.https falls to the sdk rule, not to SDK.HTTP. Of
        // the two equal sdk rules the earlier one wins, and sdkx matches none and is blocked.
        var rules = new FilterRuleset
        {
            MetricFilteringRules =
            [
                null,
                new() { MetricBaseName = "SDK.HTTP" },
                new() { MetricBaseName = "sdk", FilteringRule = new() { Allowed = true } },
                new() { MetricBaseName = "sdk" },
            ],
        };
        var output = new MemoryMetricsOutput { FilteringRuleset = rules };
        new MetricsService([output], new RecordingLogger()).CreateGauge(metric, null, null).Record(1);

        Assert.Equal(passes, output.Events.Count == 1);
    }

    [Fact]
    public void OnlyAnUnusableOutputIsDroppedAndCallLabelsWin()
    {
        MemoryMetricsOutput[] outputs =
        [
            new() { Failure = new MetricsOutputUnusableException("gone") },
            new() { Failure = new MetricEventProcessingException("odd") },
            new() { Failure = new InvalidOperationException() },
        ];
        var logger = new RecordingLogger();
        var counter = new MetricsService(outputs, logger).CreateCounter("taps", null, [new MetricLabel("cause", "a")]);
        counter.Record(1);
        counter.Record(1, [new MetricLabel("cause", "b")]);

        Assert.Equal([1, 2, 2], outputs.Select(output => output.Events.Count));
        // The label given with the call replaces the counter's own of the same name, so each event
        // carries a single one.
        Assert.Equal(["a", "b"], outputs[1].Events.Select(recorded => Assert.Single(recorded.Labels).StringValue));
        // One complaint comes from the output that is dropped and two from each of the others: 1 +
        // 2 + 2 = 5.
        Assert.Equal(5, logger.Complaints.Count);
    }
}
