using VornGames.Velkor;
using VornGames.Velkor.Internal.Analytics;
using static Vorn.Sdk.Tests.LiveOpsBackend;

namespace Vorn.Sdk.Tests;

/// <summary>When the kit counts as initialised, and what it does about scenes and attributes on the way.</summary>
public sealed class KitStartUpTests
{
    [Fact]
    public void ASilentServiceGetsFiveSecondsFromTheMomentThereIsANetwork()
    {
        using var kit = new KitRun();
        int calls = 0;
        void Count() => calls++;
        Events.onInitialized += () => throw new InvalidOperationException("A game's handler failed.");
        Events.onInitialized += Count;
        Events.onInitialized += Count;
        VornBridgeServices.Inject(new PlainBackEnd(isReadyAtOnce: false));
        kit.Runtime.Host.IsOnline = false;
        kit.Launch();

        kit.Runtime.Run(10);
        kit.Runtime.Host.IsOnline = true;
        kit.Runtime.Run(6.5f);
        Assert.Throws<VornSdkNotInitializedException>(Velkor.Initialization.ValidateIntegration);

        kit.Runtime.Run(1);
        Assert.Equal((true, 1), (Velkor.Initialization.IsInitialized, calls));
        Assert.Contains(kit.Complaints, line => line.Contains("grace period. Initialized: 1 Total: 2"));
        Assert.Single(kit.Runtime.TakeUnhandled());
    }

    [Fact]
    public void TheLastServiceToReportInEndsTheWaitAndTheGracePeriodThenChangesNothing()
    {
        using var kit = new KitRun();
        int calls = 0;
        Events.onInitialized += () => calls++;
        VornBridgeServices.Inject(new PlainBackEnd());
        kit.Launch();
        Assert.Equal((true, 1), (Velkor.Initialization.IsInitialized, calls));

        kit.Runtime.Run(6);
        Assert.Equal(1, calls);
        Assert.DoesNotContain(kit.Complaints, line => line.Contains("grace period"));
    }

    [Fact]
    public void AServiceThatReportsInLastFromItsOwnThreadHasTheGameToldOnTheMainOne()
    {
        using var kit = new KitRun();
        bool? isOnMainThread = null;
        Events.onInitialized += () => isOnMainThread = ThreadInfo.IsMainThread;
        using var service = new ReportingFromItsOwnThread();
        VornBridgeServices.Inject(service);
        kit.Launch();
        kit.Runtime.RunUntil(() => service.IsStarted);

        service.Report();
        kit.Runtime.RunUntil(() => isOnMainThread != null);
        Assert.True(isOnMainThread);
    }

    [Fact]
    public void AFailedFirstPhaseStillLeavesThePrivacySceneAndStartsNothingMore()
    {
        using var kit = new KitRun();
        Scenes.Register(CoreInitializer.PrivacySceneName, _ => { });
        Scenes.Register("Next", _ => { });
        DependencyActivator.Instance.DependencyProviders.Add(
            new TransientDependencyProvider<IFileSystem>(_ => throw new IOException("No disk.")));
        bool hasEnded = false;
        Velkor.Initialization.PreInitializationCompleted += () => hasEnded = true;
        kit.Start();
        kit.Runtime.Run(6);

        Assert.Equal(("Next", true), (Scenes.ActiveName, hasEnded));
        Assert.False(Events.IsPrivacyFlowCompleted || Velkor.Initialization.IsInitialized);
        Assert.Single(kit.Runtime.TakeUnhandled());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(-1)]
    public void AttributesSetWithinAMinuteOfAPushTravelTogetherInTheNext(int hoursTheDateIsSet)
    {
        using var backend = new LiveOpsBackend { Config = General("h1", "{}") };
        using var kit = new KitRun(new KitOptions { LiveOpsHost = backend.Server.Address });
        kit.Launch();
        Velkor.Analytics.SetUserAttribute("world", 1);
        kit.Runtime.RunUntil(() => backend.Requests.Length == 2);

        // The minute is the time that goes by, whatever the date says.
        kit.Runtime.ChangeDate(TimeSpan.FromHours(hoursTheDateIsSet));
        Velkor.Analytics.SetUserAttribute("world", 2);
        Velkor.Analytics.SetUserAttribute("pets", 3);
        Velkor.Analytics.SetUserAttribute("world", 4);
        kit.Runtime.Run(55);
        Assert.Equal(2, backend.Requests.Length);

        kit.Runtime.RunUntil(() => backend.Requests.Length == 3);
        var attributes = backend.Requests[2]["attributes"];
        Assert.Equal((4, 3), ((int?)attributes?["world"], (int?)attributes?["pets"]));
    }

    /// <summary>A back end that reports in from a thread of its own, once the test lets it.</summary>
    private sealed class ReportingFromItsOwnThread : AnalyticsBase, IDisposable
    {
        private readonly ManualResetEventSlim _mayReport = new();
        private readonly ManualResetEventSlim _hasReported = new();

        public bool IsStarted { get; private set; }

        /// <summary>Lets its thread report, and waits until it has, however busy the machine.</summary>
        public void Report()
        {
            _mayReport.Set();
            Assert.True(_hasReported.Wait(TimeSpan.FromMinutes(1)));
        }

        public override void Initialize(Action onInitialized)
        {
            IsStarted = true;
            new Thread(() =>
            {
                _mayReport.Wait();
                onInitialized();
                _hasReported.Set();
            }).Start();
        }

        public override void TrackEvent(AnalyticsEvent analyticsEvent)
        {
        }

        public void Dispose()
        {
            _mayReport.Dispose();
            _hasReported.Dispose();
        }
    }
}
