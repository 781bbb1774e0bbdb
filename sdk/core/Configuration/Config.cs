/*
 * Holds one ConfigService in a State object and forwards to it. Create builds the service and
 * loads its catalog, after which GetHandle works; Initialize calls Create, then lets the service
 * apply patches and raises Initialized. Deinitialize, called directly or on quitting, drops the
 * service, and a later Create starts a new one.
 */
using Vorn.Sdk.Configuration.ExternalConfig;
using Vorn.Sdk.Metrics;

namespace Vorn.Sdk.Configuration;

/// <summary>How the kit reaches its one configuration service. Main thread only.</summary>
public static class Config
{
    /// <summary>
    /// Subscribers are kept beside the service, not in it, so they can be added before Create and
    /// outlast Deinitialize.
    /// </summary>
    public static event Action Initialized
    {
        add => Current.Initialized += value;
        remove => Current.Initialized -= value;
    }

    public static IConfigService? Service => Current.Service;

    public static bool IsInitialized => Service is { IsInitialized: true };

    private static State Current => PerRun<State>.Value;

    /// <summary>Makes the service, unless it exists. From here on handles serve the shipped values.</summary>
    /// <param name="catalogProvider">In place of the shipped catalog as it stands.</param>
    public static IConfigService Create(ICatalogProvider? catalogProvider = null)
    {
        if (Service is { } existing)
            return existing;

        var logger = Current.Logger;
        var service = new ConfigService(
            logger,
            IFileSystem.Default,
            IMetricRecorderFactory.Default,
            catalogProvider ?? new RuntimeCatalogProvider(logger, IFileSystem.Default),
            LoadPatchSources(),
            new ExpandableDownloaderProvider());
        Current.Service = service;
        service.LoadDefaultCatalog();
        return service;
    }

    /// <summary>Starts the patch sources and applies their first patches.</summary>
    public static async Task Initialize()
    {
        // The service counts as initialised as soon as its own Initialize starts, so a second call
        // returns at once, even while the first still waits for patches.
        if (IsInitialized)
            return;

        await Create().Initialize();
        Application.Quitting += Deinitialize;
        Current.Logger.Guard(Current.Initialized, "Exception while invoking Config.Initialized");
    }

    public static void Deinitialize()
    {
        Application.Quitting -= Deinitialize;
        Service?.Deinitialize();
        Current.Service = null;
    }

    /// <summary>
    /// Dropped before initialisation, whose first update reads the sources anyway.
    /// </summary>
    public static void RequestCatalogUpdate()
    {
        if (Service is { IsInitialized: true } service)
            service.RequestCatalogUpdate();
    }

    public static IConfigHandle<T> GetHandle<T>()
        where T : class => (Service ?? throw new ConfigNotInitializedException()).GetHandle<T>();

    /// <summary>
    /// Each enumeration would make new sources; the service copies the sequence into a list once.
    /// </summary>
    private static IEnumerable<IPatchSource> LoadPatchSources() => ReflectionUtility
        .GetImplementingTypes(typeof(IPatchSource))
        .Select(type => (IPatchSource)ReflectionUtility.CreateInstance(type));

    private sealed class State
    {
        public readonly ILogger Logger = LoggerFactory.Create(typeof(Config));
        public IConfigService? Service;
        public Action? Initialized;
    }
}
