/*
 * Runs the first phase: it registers config, logging, metrics and privacy services with the
 * dependency activator, waits for the gates, then passes the privacy flow. The outcome goes into
 * the per-run State, whose task and event tell the rest of the kit that the phase is over. The
 * second phase awaits that task and stops if it holds false.
 */
using Vorn.Sdk.Configuration;
using Vorn.Sdk.Metrics;

namespace VornGames.Velkor;

/// <summary>The first phase of the kit's start-up, which builds the services that every module relies on.</summary>
public static partial class CoreInitializer
{
    /// <summary>Raised once when the first phase ends, successfully or not.</summary>
    public static event Action FirstInitializationPhaseCompleted
    {
        add => Current.FirstPhaseCompleted += value;
        remove => Current.FirstPhaseCompleted -= value;
    }

    /// <summary>
    /// True after a failed phase too, since setting the result to false also completes the task.
    /// Await the result to tell the two apart.
    /// </summary>
    public static bool IsFirstInitializationPhaseCompleted => Current.IsFirstPhaseSuccessful.Task.IsCompleted;

    private static DependencyActivator Activator => DependencyActivator.Instance;

    private static ILogger Logger => LoggerFactory.Create(typeof(CoreInitializer));

    private static State Current => PerRun<State>.Value;

    /// <summary>Ends with the first phase, and tells whether it succeeded.</summary>
    public static Task<bool> GetFirstInitializationPhaseResultAsync() => Current.IsFirstPhaseSuccessful.Task;

    /// <summary>
    /// Failures end in two ways. An exception from CreateServices runs through both finally blocks
    /// and then reaches the caller, while one from the privacy flow is caught there and only makes
    /// the result false.
    /// </summary>
    internal static async Task FirstInitializationPhaseAsync()
    {
        bool isSuccessful = false;
        try
        {
            try
            {
                await CreateServices();
            }
            finally
            {
                // The gates are awaited even when CreateServices has thrown, so that the outer
                // finally block does not leave the privacy scene before they yield.
                await WaitForInitializationToStart();
            }

            isSuccessful = await TryPassPrivacyFlow();
        }
        finally
        {
            // Nothing else leads out of the privacy scene, and the game must open with or without the kit.
            if (!isSuccessful)
                await LoadNextSceneIfNecessary();

            // The result is set before the event is raised, so a handler that reads
            // IsFirstInitializationPhaseCompleted sees true. SetResult throws on a second call,
            // which limits the phase to one pass per State.
            Current.IsFirstPhaseSuccessful.SetResult(isSuccessful);
            Guard.Raise(Current.FirstPhaseCompleted);
        }
    }

    internal static Task SecondInitializationPhaseAsync() => Velkor.Bridge.InitializeAsync();

    private static async Task CreateServices()
    {
        Provide(new TransientDependencyProvider<IFileSystem>(
            dependant => new DefaultFileSystem(LoggerFactory.Create(dependant))));
        ProvideSingleton(INetworkInformation.Default);
        await InitializeConfigLoggerAndMetrics();
        VornBridgeServices.CollectServiceImplementations();
        CreatePrivacyService();
    }

    private static async Task<bool> TryPassPrivacyFlow()
    {
        try
        {
            await SettlePrivacy();
            await LoadNextSceneIfNecessary();
            // Raised before the identifiers are set up, so the phase can still fail after this
            // event has gone out.
            Events.OnPrivacyFlowCompleted();
            await Identifiers.Initialize();
            return true;
        }
        catch (Exception exception)
        {
            Logger.LogError("Vorn SDK first phase of initialization failed.", exception);
            return false;
        }
    }

    private static async Task InitializeConfigLoggerAndMetrics()
    {
        await Config.Initialize();
        var configService = Config.Service ?? throw new ConfigNotInitializedException();
        ProvideSingleton(configService);
        Provide(new ConfigHandleDependencyProvider(configService));

        // Both services are built before either is initialized, and the static factory is replaced
        // last, so a failure in metrics leaves the earlier factory in place.
        var loggers = CreateLoggerFactory();
        var metrics = CreateMetricsService();
        loggers.Initialize();
        await metrics.Initialize();
        LoggerFactory.Instance = loggers;
    }

    private static StreamLoggerFactory CreateLoggerFactory()
    {
        Provide(new InstantiatedCollectionProvider<ILogOutput>());
        var streamLoggers = Create<StreamLoggerFactory>();
        // The variable's type makes ProvideSingleton infer ILoggerFactory, so the instance is
        // registered under the interface and not under its class.
        ILoggerFactory loggers = streamLoggers;
        ProvideSingleton(loggers);
        Provide(new TransientDependencyProvider<ILogger>(dependant => loggers.Create(dependant)));
        return streamLoggers;
    }

    private static MetricsService CreateMetricsService()
    {
        Provide(new InstantiatedCollectionProvider<IMetricsOutput>());
        var metrics = Create<MetricsService>();
        metrics.AddOrUpdateGlobalLabels(
            new MetricLabel("app", ApplicationInfo.ApplicationIdentifier),
            new MetricLabel("app.version", ApplicationInfo.ApplicationVersion),
            new MetricLabel("platform", ApplicationInfo.RuntimePlatformName));
        // Only a NoMetricsRecorderFactory gives way here. Another factory stays the default, while
        // the activator is given this service in either case.
        if (IMetricRecorderFactory.Default is NoMetricsRecorderFactory)
            IMetricRecorderFactory.Default = metrics;

        ProvideSingleton<IMetricRecorderFactory>(metrics);
        return metrics;
    }

    private static T Create<T>()
        where T : class =>
        Activator.CreateInstance<T>() ?? throw new InvalidOperationException($"{typeof(T).Name} could not be created.");

    private static void Provide(IDependencyProvider provider) => Activator.DependencyProviders.Add(provider);

    private static void ProvideSingleton<T>(T instance) => Provide(new SingletonDependencyProvider<T>(instance));

    private sealed class State
    {
        public readonly TaskCompletionSource<bool> IsFirstPhaseSuccessful = new();
        public Action? FirstPhaseCompleted;
    }
}
