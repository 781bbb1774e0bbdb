/*
 * Joins the patch sources, the catalog and the handles. LoadDefaultCatalog comes first; Initialize
 * then starts the sources, applies their patches and opens the cache for extern content. Later a
 * source's request leads to UpdateCatalog if the set of patch ids differs from the applied one.
 * The catalog reports which ids changed, and ApplyPatches passes those on to the handles.
 */
using Vorn.Sdk.Configuration.ExternalConfig;
using Vorn.Sdk.Metrics;

namespace Vorn.Sdk.Configuration;

/// <summary>Runs the patch sources, and tells only the handles of the configs whose JSON changed.</summary>
public sealed class ConfigService(
    ILogger logger,
    IFileSystem fileSystem,
    IMetricRecorderFactory metricRecorderFactory,
    ICatalogProvider catalogProvider,
    IEnumerable<IPatchSource> patchSources,
    ExpandableDownloaderProvider downloaderProvider) : IConfigService
{
    private const string ExternCacheFolder = "vg-extern-config-cache";

    private readonly ConfigHandleSource _handleSource = new();
    /// <summary>
    /// A copy of its own, because StartPatchSources removes the sources that the settings leave
    /// out; those are neither started nor deinitialised.
    /// </summary>
    private readonly List<IPatchSource> _patchSources = [.. patchSources];
    private readonly ConfigCatalog _catalog = new(catalogProvider, ConfigSerializerSettings.Create(downloaderProvider));
    private bool _isRequestWaiting;

    public event Action? CatalogUpdated;

    public event Action? Initialized;

    public bool IsInitialized { get; private set; }

    public void LoadDefaultCatalog() => _catalog.Load();

    public T GetConfig<T>()
        where T : class => (T)_catalog.GetConfig(typeof(T));

    public IConfigHandle<T> GetHandle<T>()
        where T : class => _handleSource.CreateHandle(GetConfig<T>());

    public async Task Initialize()
    {
        if (IsInitialized)
            return;

        // Set before the sources start, since a request that one of them makes while starting
        // would otherwise be refused.
        IsInitialized = true;
        // Read before the first patches are applied, so those cannot change which sources take
        // part.
        StartPatchSources(GetConfig<PatchingConfig>());
        await UpdateCatalog();
        // Opened after the update, so that patches can set the retention. References read earlier
        // share this provider and so see the downloader too.
        downloaderProvider.Value = await OpenExternCache(GetConfig<ExpandableConfig>());
        logger.Guard(Initialized, "Error invoking ConfigService.Initialized event.");
    }

    public void Deinitialize()
    {
        foreach (var source in _patchSources)
            source.Deinitialize();

        IsInitialized = false;
    }

    public void RequestCatalogUpdate() => UpdateIfPatchesChanged().Detach();

    public async Task UpdateCatalog()
    {
        // A source may change after its patch was read. Its request comes too early to run, so it is taken up after.
        do
        {
            // Cleared before the pass, so that a request during it is not lost. If a source moves
            // from patch A to B after A was read, A is recorded as applied, the ids differ, and a
            // second pass reads B.
            _isRequestWaiting = false;
            await ApplyPatches();
        }
        while (_isRequestWaiting && _catalog.DidPatchesChange());
    }

    private async Task ApplyPatches()
    {
        var result = await _catalog.UpdateAsync();
        foreach (string id in result.ModifiedConfigIds)
        {
            // A patch may aim at an id that has no type here; it changes the JSON but concerns no
            // handle.
            if (ConfigInfo.GetConfigType(id) is { } type)
                _handleSource.NotifyConfigChanged(type, () => _catalog.GetConfig(type));
        }

        // Raised after the handles were told, and also when no config changed.
        logger.Guard(CatalogUpdated, "Error invoking CatalogUpdated event");
    }

    private void StartPatchSources(PatchingConfig patching)
    {
        if (!patching.UseAllPatchSources)
            _patchSources.RemoveAll(source => !patching.IncludedPatchSources.Contains(source.GetType()));

        // The catalog copies the list, so this follows the removal, and it precedes the start so
        // that an early request is compared with the right sources.
        _catalog.UsePatchSources(_patchSources, new CompletePatchDataFactory(patching));
        foreach (var source in _patchSources)
            source.Initialize();
    }

    private async Task UpdateIfPatchesChanged()
    {
        try
        {
            // Caught below, so the caller of RequestCatalogUpdate gets a log entry and no
            // exception.
            if (!IsInitialized)
                throw new InvalidOperationException("ConfigService is not initialized.");

            // The catalog answers a second update during a running one with an empty result, so
            // the loop in UpdateCatalog has to take this request up.
            if (_catalog.IsCatalogUpdateInProgress)
                _isRequestWaiting = true;
            else if (_catalog.DidPatchesChange())
                await UpdateCatalog();
        }
        catch (Exception exception)
        {
            logger.LogError("Error updating catalog", exception);
        }
    }

    private Task<ContentDownloader> OpenExternCache(ExpandableConfig config) => Background.Run(async () =>
    {
        var policy = new FileRetentionPolicy(config.ExternCacheRetentionDuration, config.ExternCacheRetentionSessions);
        var options = new FileContentCacheOptions(policy) { SendMetrics = false, CacheName = "extern-config" };
        string folder = TargetDirectory.Persistent.ToPath(ExternCacheFolder);
        var cache = new FileContentCache(fileSystem, logger, ITime.Default, metricRecorderFactory, folder, options);
        await cache.Initialize();
        await cache.Prune();
        return new ContentDownloader(cache, new ContentDownloaderOptions());
    });
}
