/*
 * Runs the GoogleUpmAndroid bridge against a fake consent platform on the test runtime's clock.
 * Each test sets the platform's Update task, and the config if it matters, before calling
 * Initialize, because the bridge picks both up then. The outcome is read from three places:
 * Initialized, the gauges sent to the metrics output, and the log. A timeout leaves one gauge and
 * no complaint, while a failed update leaves a complaint and no gauge.
 */
using Vorn.Sdk.Configuration;
using Vorn.Sdk.GoogleUmp;
using Vorn.Sdk.Metrics;

namespace Vorn.Sdk.Tests;

/// <summary>How long the bridge waits for the consent platform's update, and what it tells when none comes.</summary>
public sealed class ConsentBridgeTests : IDisposable
{
    private readonly TestRuntime _runtime = new();
    private readonly FakeConsentPlatform _platform = new();
    private readonly MemoryMetricsOutput _metrics = new();
    private readonly FixedHandle _handle = new();
    private readonly GoogleUpmAndroid _bridge;

    public ConsentBridgeTests() => _bridge = new GoogleUpmAndroid(
        _platform, new GoogleUmpMetrics(new MetricsService([_metrics], new RecordingLogger())), _handle);

    private string[] Gauges => [.. _metrics.Events.Select(gauge => gauge.Metric.Name)];

    private string[] Complaints => [.. _runtime.Logged.Where(entry => entry.Kind != LogKind.Info).Select(e => $"{e}")];

    public void Dispose() => _runtime.Dispose();

    [Theory]
    [InlineData(null, 4)]
    [InlineData(10, 10)]
    public void AnUnansweredUpdateIsGivenUpAfterTheConfiguredSecondsAndAnAnswerAfterThatIsIgnored(
        int? configured, int expectedSeconds)
    {
        // With null the handle keeps a default GoogleUmpConfig, whose wait comes to 4 seconds.
        if (configured is { } seconds)
            _handle.Config = new GoogleUmpConfig { InitializationTimeoutSeconds = seconds };

        var late = new TaskCompletionSource();
        _platform.Update = late.Task;
        var start = _runtime.Clock.GetUtcNow();
        _runtime.Finish(_bridge.Initialize());
        // The answer arrives only after Initialize has given up. The two steps let anything still
        // waiting on it run, so Initialized would have turned true by the assertion if a late
        // answer counted.
        late.SetResult();
        _runtime.Step(2);

        Assert.InRange((_runtime.Clock.GetUtcNow() - start).TotalSeconds, expectedSeconds, expectedSeconds + 0.1);
        Assert.False(_bridge.Initialized);
        Assert.Equal(["sdk.google-ump.init-timeout"], Gauges);
        Assert.Empty(Complaints);
    }

    /// <summary>
    /// A patch may give the wait any whole number of seconds: one longer than a timer takes waits for the answer, and
    /// one below nothing gives up at once. Neither is a failure of the platform, which would never be asked.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue, true)]
    [InlineData(-5, false)]
    public void AWaitOfAnyLengthIsKeptToAsNearAsATimerCan(int seconds, bool isInitialized)
    {
        _handle.Config = new GoogleUmpConfig { InitializationTimeoutSeconds = seconds };
        // The answer takes one second. int.MaxValue seconds is some 68 years, far more than a .NET
        // timer accepts, yet the answer must still be awaited; with -5 the wait is over before the
        // second has passed.
        _platform.Update = Clock.Delay(TimeSpan.FromSeconds(1));
        _runtime.Finish(_bridge.Initialize());

        Assert.Equal(isInitialized, _bridge.Initialized);
        Assert.Equal(isInitialized ? [] : ["sdk.google-ump.init-timeout"], Gauges);
        Assert.Empty(Complaints);
    }

    [Fact]
    public void AnUpdateThatReachesTheGameAsItComesBackFromTheBackgroundIsHeeded()
    {
        ForegroundOnlyStopwatchSource.Initialize();
        var answer = new TaskCompletionSource();
        _platform.Update = answer.Task;
        var initializing = _bridge.Initialize();
        // The answer is queued before the minute away and handled on the return. That minute is
        // far longer than the default wait of 4 seconds, so counting it would end in a timeout
        // gauge.
        MainThread.Post(answer.SetResult);
        _runtime.Away(TimeSpan.FromMinutes(1));
        _runtime.Finish(initializing);

        Assert.True(_bridge.Initialized);
        Assert.Empty(Gauges);
    }

    [Fact]
    public void AFailedUpdateIsLoggedAndTriedAgainUntilOneSucceeds()
    {
        _platform.Update = Task.FromException(new ConsentException(ConsentException.InternetError, "Offline."));
        _runtime.Finish(_bridge.Initialize());
        Assert.Equal(
            ["Error: Failed request consent update: Vorn.Sdk.GoogleUmp.ConsentException: Offline. Error Code: 2"],
            Complaints);

        _platform.Update = Task.CompletedTask;
        _runtime.Finish(_bridge.Initialize());
        _runtime.Finish(_bridge.Initialize());

        // Three calls to Initialize make two updates: the failed one and the one that succeeded.
        // Once initialized, the bridge does not ask again.
        Assert.Equal((true, 2), (_bridge.Initialized, _platform.Updates));
        Assert.Empty(Gauges);
    }

    /// <summary>A handle whose config the test sets, as a patch would.</summary>
    private sealed class FixedHandle : IConfigHandle<GoogleUmpConfig>
    {
        /// <summary>
        /// Setting Config notifies nobody. The bridge is built before a test sets it, so the new
        /// value counts only because the bridge reads Config when it initializes.
        /// </summary>
        public event Action? UpdateAvailable
        {
            add { }
            remove { }
        }

        public GoogleUmpConfig Config { get; set; } = new();

        public bool IsUpToDate => true;

        public void UpdateConfig()
        {
        }
    }
}
