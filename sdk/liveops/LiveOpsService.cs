using Vorn.Sdk.Metrics;
using VornGames.Velkor;

namespace Vorn.Sdk.LiveOps;

/// <summary>
/// Holds the current configuration groups and the player's segmentation. It starts from the last accepted answer
/// (else the shipped defaults), and replaces both as a whole when a fetch brings something new.
/// </summary>
public sealed class LiveOpsService : ILiveOpsService
{
    private readonly ILogger _logger;
    private readonly bool _hasHost;
    private readonly LiveOpsClient _liveOpsClient;
    private readonly CachedLiveOpsClient _cachedLiveOpsClient;
    private readonly IActiveApplicationProvider _applicationProvider;
    private readonly IMetricRecorder _configComputationMetric;
    private readonly Dictionary<string, object?> _pendingAttributes = [];

    // One fetch at a time: each asks with what the one before brought, and no answer lands after a newer one.
    private readonly SemaphoreSlim _fetchTurn = new(1, 1);
    private bool _firstConfigFetched;
    private bool _previousConfigurationLoaded;

    public LiveOpsService(
        LiveOpsClientConfig clientConfig,
        ILogger logger,
        IFileSystem fileSystem,
        IActiveApplicationProvider applicationProvider,
        IMetricRecorderFactory recorderFactory,
        IApplicationInfo applicationInfo)
    {
        _logger = logger;
        _hasHost = clientConfig.LiveOpsHost != null;
        _applicationProvider = applicationProvider;
        _liveOpsClient = new LiveOpsClient(clientConfig, logger);
        var cache = new LiveOpsResponseCache(fileSystem, logger);
        _cachedLiveOpsClient =
            new CachedLiveOpsClient(_liveOpsClient, cache, logger, fileSystem, applicationProvider, applicationInfo);
        _configComputationMetric = recorderFactory.CreateGauge("sdk.liveops.config_computation_time", "s");
    }

    public event Action? ConfigUpdated;

    public event Action? SegmentationInfoUpdated;

    public event Action<CompletedRequestInfo>? RequestCompleted
    {
        add => _liveOpsClient.RequestCompleted += value;
        remove => _liveOpsClient.RequestCompleted -= value;
    }

    public static LiveOpsService Instance => PerRun<State>.Value.Service ??= CreateDefaultInstance();

    /// <summary>An update publishes a new list, so any thread may go on reading the one it has.</summary>
    public IReadOnlyList<ConfigGroup> ConfigGroups { get; private set; } = [];

    public ConfigGroup? GeneralConfigGroup => GetConfigGroupById(ConfigurationGroup.GeneralGroupId);

    public SegmentationInfo SegmentationInfo { get; private set; } = new();

    public ConfigInfo ConfigInfo { get; private set; } = new(ConfigSource.None);

    public LiveOpsApplication? LiveOpsApplication => _applicationProvider.ActiveApplication;

    public DebugOptions DebugOptions => _cachedLiveOpsClient.DebugOptions;

    /// <summary>Makes the run's service. For the launch, before anything else can ask for it.</summary>
    public static void CreateInstance() => PerRun<State>.Value.Service = CreateDefaultInstance();

    public ConfigGroup? GetConfigGroupById(string? id) => ConfigGroups.FirstOrDefault(group => group.Id == id);

    public IEnumerable<ConfigGroup> GetConfigGroupsByType(string? type) =>
        ConfigGroups.Where(group => group.Type == type);

    public async Task Initialize(string vornLabToken)
    {
        _logger.LogTrace("Starting LiveOps service initialization");
        InitializeApplicationOnce();
        _cachedLiveOpsClient.Initialize(vornLabToken);
        await Load();
        _logger.LogTrace("LiveOps service initialized");
    }

    /// <summary>Loads the previous configuration, once. It never needs the main thread, which waits for it.</summary>
    public async Task Load()
    {
        if (Interlocked.Exchange(ref _previousConfigurationLoaded, true))
        {
            // The kit's own words, which those who read its logs search for, doubled word and all.
            _logger.LogTrace("Skipping previous configuration loading, it has already already loaded");
            return;
        }

        _logger.LogTrace("Loading previous configuration");
        InitializeApplicationOnce();
        await ResolveAndUpdateConfig(await _cachedLiveOpsClient.GetLocalConfig());
        _logger.LogTrace("Previous configuration loaded");
    }

    public async Task FetchConfig(string userId)
    {
        if (!_hasHost)
            return;

        _logger.LogTrace("Starting fetching LiveOps config");
        await InTurn(async () =>
        {
            var sent = new Dictionary<string, object?>(_pendingAttributes);
            if (!await TryFetch(userId, sent))
                return;

            _firstConfigFetched = true;
            foreach (var (name, value) in sent)
            {
                // An attribute queued again while the fetch ran still has its newer value to send.
                if (Equals(_pendingAttributes.GetValueOrDefault(name), value))
                    _pendingAttributes.Remove(name);
            }
        });
    }

    public async Task PushAttributes(string userId, IReadOnlyDictionary<string, object?> attributes)
    {
        _logger.LogTrace("Starting pushing User Attributes");
        if (!_firstConfigFetched)
        {
            Queue(attributes);
            return;
        }

        await InTurn(async () =>
        {
            // What failed to go waits for the next fetch. What went is newer than anything queued under its name.
            if (!await TryFetch(userId, attributes))
            {
                Queue(attributes);
                return;
            }

            foreach (string name in attributes.Keys)
                _pendingAttributes.Remove(name);
        });
    }

    private static LiveOpsService CreateDefaultInstance()
    {
        var logger = LoggerFactory.Create(typeof(LiveOpsService));
        return new LiveOpsService(
            new LiveOpsClientConfig { LiveOpsHost = Kit.Options.LiveOpsHost },
            logger,
            new DefaultFileSystem(logger),
            new ResourcesApplicationProvider(logger),
            IMetricRecorderFactory.Default,
            ApplicationInfo.Active);
    }

    private static void InvokeEventOnMainThread(Action? subscribers)
    {
        if (subscribers != null)
            ThreadUtils.RunOnMainThreadCurrentOrForget(subscribers);
    }

    // The cache holds for one environment only, and the start-up load comes before the service's initialization.
    // Whichever comes first reads the build's environment, which cannot change while it runs: a faulty one is
    // reported once.
    private void InitializeApplicationOnce()
    {
        if (_applicationProvider.ActiveApplication == null)
            _applicationProvider.Initialize();
    }

    private void Queue(IReadOnlyDictionary<string, object?> attributes)
    {
        foreach (var (name, value) in attributes)
            _pendingAttributes[name] = value;
    }

    private async Task InTurn(Func<Task> fetch)
    {
        await _fetchTurn.WaitAsync();
        try
        {
            await fetch();
        }
        finally
        {
            _fetchTurn.Release();
        }
    }

    private async Task<bool> TryFetch(string userId, IReadOnlyDictionary<string, object?> attributes)
    {
        try
        {
            await ResolveAndUpdateConfig(await _cachedLiveOpsClient.FetchConfig(userId, attributes));
            return true;
        }
        catch (Exception failure)
        {
            LogFetchFailure(failure);
            if (ConfigInfo.Source == ConfigSource.Remote)
                ConfigInfo = new ConfigInfo(ConfigSource.LocalCache);

            return false;
        }
    }

    private void LogFetchFailure(Exception failure)
    {
        if (failure is not LiveOpsRequestException { InnerException: HttpRequestExecutionException http })
            _logger.LogError($"Config error: {failure.GetType().Name} {failure.Message}");
        else if (http.IsNetworkFailure)
            _logger.LogWarning($"Failed to fetch config due to network error: {http.Message}");
        else
            _logger.LogError($"Failed to fetch config. {http.Message}");
    }

    private async Task ResolveAndUpdateConfig(LiveOpsResponse response)
    {
        var groups = await ResolveGroups(response);
        var segmentation = response.LiveOpsData.ToSegmentationInfo();
        if (!segmentation.Equals(SegmentationInfo))
        {
            SegmentationInfo = segmentation;
            InvokeEventOnMainThread(SegmentationInfoUpdated);
        }

        ConfigInfo = new ConfigInfo(response.Source);
        if (AreConfigGroupsDifferent(groups))
        {
            ConfigGroups = groups;
            InvokeEventOnMainThread(ConfigUpdated);
        }
    }

    private async Task<IReadOnlyList<ConfigGroup>> ResolveGroups(LiveOpsResponse response)
    {
        if (response.WillProduceSameConfigAsPrevious)
            return ConfigGroups;

        var received = response.LiveOpsData.ConfigGroups ?? [];
        if (response.SegmentationData is not { } overrides)
            return received;

        var user = new UserSegmentation(response.LiveOpsData);
        var stopwatch = ForegroundOnlyStopwatchSource.StartNew();
        var resolved = await Background.Run(() => ConfigResolver.ComputeConfig(user, overrides, received));
        _configComputationMetric.Record(stopwatch.Elapsed.TotalSeconds);
        return resolved;
    }

    private bool AreConfigGroupsDifferent(IReadOnlyList<ConfigGroup> otherConfigGroups) =>
        !ReferenceEquals(otherConfigGroups, ConfigGroups)
        && !ConfigGroup.AreSameGroups(otherConfigGroups, ConfigGroups);

    private sealed class State
    {
        public LiveOpsService? Service;
    }
}
