/*
 * Starts the advert, analytics, attribution and support services once the first phase has
 * succeeded. InitializeAsync does the part that needs no network and leaves the rest to a detached
 * task that waits for a connection. Services report in to InitializationStatus, which raises the
 * initialized event when the count is full or the grace period is over, so InitializeAsync may
 * return before IsInitialized is true.
 */
using Vorn.Sdk;
using Vorn.Sdk.Ads;
using VornGames.Velkor.Internal.Analytics;
using VornGames.Velkor.Privacy;

namespace VornGames.Velkor;

// The second phase of the kit's start-up.
public sealed partial class VornBridge
{
    private static readonly TimeSpan ConnectivityCheckInterval = TimeSpan.FromSeconds(3);

    private readonly InitializationStatus _initializationStatus = new();
    private readonly AnalyticsHelper _analyticsHelper = new();
    private bool _secondInitializationPhaseAttempted;

    public event Action Initialized
    {
        add => Events.onInitialized += value;
        remove => Events.onInitialized -= value;
    }

    public event Action PreInitializationCompleted
    {
        add => CoreInitializer.FirstInitializationPhaseCompleted += value;
        remove => CoreInitializer.FirstInitializationPhaseCompleted -= value;
    }

    public bool IsInitialized => _initializationStatus.IsInitialized;

    public bool IsPreInitializationCompleted => CoreInitializer.IsFirstInitializationPhaseCompleted;

    /// <summary>Runs once, after a first phase that succeeded. A failure is logged, and ends it where it is.</summary>
    public async Task InitializeAsync()
    {
        if (_secondInitializationPhaseAttempted)
            return;

        // Set before the first await, so a second call returns at once, even while the first is
        // still waiting. It is not reset after a failure, so later calls do nothing then either.
        _secondInitializationPhaseAttempted = true;
        if (!await CoreInitializer.GetFirstInitializationPhaseResultAsync())
            return;

        try
        {
            await Dravik.Config.Initialize();
            CreateAdverts();
            await PlayerMonetizationProfile.Initialize();
            // Subscribed before any service starts, since a service may report in at once and so
            // raise the event.
            Events.onInitialized += BackEndConsents.Push;
            // The total must be known before the first report. With a total of 3, the third report
            // completes the count; with the field still at 0, the first one would.
            _initializationStatus.SetComponentsToInitialize(VornBridgeServices.ServiceCount);
            InitializeAnalytics();
            _analyticsHelper.Start();
            // Not awaited, so a device without a network still gets its pause events relayed. An
            // exception in that task does not reach the catch below.
            InitializeInternetConnectivityDependantComponents().Detach();
            CreateApplicationEventsBroadcaster();
            Logger.LogInfo("Vorn SDK initialization completed.");
        }
        catch (Exception exception)
        {
            Logger.LogError("Vorn SDK second phase of initialization failed.", exception);
        }
    }

    public void ValidateIntegration()
    {
        if (!IsInitialized)
            throw new VornSdkNotInitializedException();

        foreach (var service in VornBridgeServices.All)
            service.ValidateIntegration();
    }

    internal void BeforeSceneLoad() => _analyticsHelper.BeforeSceneLoad();

    private async Task InitializeInternetConnectivityDependantComponents()
    {
        // Checks every three seconds until the network is reachable. The grace period of 5000 ms
        // begins only after that, once the services below have been started.
        await RuntimeGameClock.Shared.WaitUntil(
            static () => INetworkInformation.Default.IsNetworkReachable, ConnectivityCheckInterval, default);

        Adverts?.InitializeAsync().Detach();
        InitializeAttributions();
        AttributionEventCounter.Initialize();
        InitializeCustomerSupport();
        await _initializationStatus.StartInitializationGracePeriod();
    }

    private void InitializeAnalytics()
    {
        if (VornBridgeServices.Analytics.Count == 0)
            Logger.LogWarning("No analytics service found.");

        foreach (var service in VornBridgeServices.Analytics)
            Start(service, () => service.Initialize(_initializationStatus.OnInnerComponentInitialized));
    }

    private void InitializeAttributions()
    {
        if (VornBridgeServices.Attributions.Count == 0)
            Logger.LogWarning("No attribution service found.");

        // Needs Dravik.Config, which InitializeAsync has initialized by now.
        string subversion = Dravik.Config.SPLITRUN_ID.Value;
        foreach (var service in VornBridgeServices.Attributions)
            Start(service, () => service.Initialize(subversion, _initializationStatus.OnInnerComponentInitialized));
    }

    private static void InitializeCustomerSupport()
    {
        // Support is given no callback to report in with, unlike analytics and attribution
        // services.
        if (VornBridgeServices.CustomerSupport is { } support)
            Start(support, support.Initialize);
    }

    private static void Start(object service, Action initialize) =>
        Logger.Guard(initialize, $"Exception initializing {service}");

    private void CreateApplicationEventsBroadcaster()
    {
        // Subscribed before the broadcast begins, so that no relayed pause is missed.
        // StartBroadcasting adds new handlers at each call, and the attempted flag in
        // InitializeAsync keeps it to one call per bridge.
        ApplicationEvents.ApplicationPaused += OnApplicationPause;
        ApplicationEvents.StartBroadcasting();
    }

    private void OnApplicationPause(bool isPaused)
    {
        _analyticsHelper.OnApplicationPause(isPaused);
        foreach (var service in VornBridgeServices.All)
            service.OnApplicationPause(isPaused);
    }
}
