using Newtonsoft.Json;
using Vorn.Sdk.LiveOps;
using VornGames.Velkor;
using VornGames.Velkor.Internal.Analytics;

namespace VornGames.Dravik;

/// <summary>
/// The kit's front to live-ops: it fetches, and keeps the remote variables up to date. Main thread only.
/// </summary>
public static class Config
{
    public const string DefaultId = "000";

    /// <summary>Raised when the first fetch is over. A handler added after that runs on the next turn.</summary>
    public static event Action OnInitialized
    {
        add
        {
            if (Initialized)
                ThreadUtils.RunAndForgetOnMainThread(value);
            else
                Current.OnInitialized += value;
        }

        remove => Current.OnInitialized -= value;
    }

    public static event Action ConfigUpdated
    {
        add => Current.ConfigUpdated += value;
        remove => Current.ConfigUpdated -= value;
    }

    /// <summary>Usable from the first moment; a variable holds its default until a live value arrives.</summary>
    public static DvrDatabase DvrDatabase => Current.Database;

    /// <summary>Whether the first fetch is over, successfully or not.</summary>
    public static bool Initialized => Current.Initialized;

    /// <summary>When false, new values wait for <see cref="ApplyPendingConfigUpdates"/>.</summary>
    public static bool AutomaticallyApplyConfigUpdates
    {
        get => Current.AutomaticallyApplyConfigUpdates;
        set => Current.AutomaticallyApplyConfigUpdates = value;
    }

    public static SegmentationIdentifiers SegmentationIdentifiers => Current.SegmentationIdentifiers;

    /// <summary>The player's test panel, as earlier backends named it.</summary>
    public static Observable<string> SPLITRUN_ID => Current.SplitRunId;

    /// <summary><see cref="VariantIds"/> as the text of a JSON array.</summary>
    public static Observable<string> VariantId => Current.VariantId;

    public static Observable<IReadOnlyList<string>> VariantIds => Current.VariantIds;

    public static ILiveOpsService Instance => LiveOpsService.Instance;

    public static LiveOpsApplication? LiveOpsApplication => Instance.LiveOpsApplication;

    public static DebugOptions DebugOptions => Instance.DebugOptions;

    public static string LastConfigHash => Instance.GeneralConfigGroup?.Hash ?? "";

    internal static LiveOpsConfigRefreshRelay ConfigRefreshRelay => Current.ConfigRefreshRelay;

    private static State Current => PerRun<State>.Value;

    public static async Task Initialize()
    {
        Instance.ConfigUpdated += OnConfigUpdated;
        Instance.SegmentationInfoUpdated += OnSegmentationInfoUpdated;
        Instance.RequestCompleted += OnRequestCompleted;
        AnalyticsEventTracker.EventTracked += OnEventTracked;

        // The previous configuration was loaded before anyone listened, and a fetch that changes nothing says nothing.
        if (!Instance.SegmentationInfo.Equals(new SegmentationInfo()))
            OnSegmentationInfoUpdated();

        if (Instance.GeneralConfigGroup != null)
            OnConfigUpdated();

        await Instance.Initialize(VelkorManifestConfiguration.VornLabToken);
        await UpdateConfiguration();
        ConfigRefreshRelay.ConfigRefreshRequested += () => UpdateConfiguration().Detach();
        Current.Initialized = true;
        Guard.Raise(Current.OnInitialized);
    }

    public static Task UpdateConfiguration() => Instance.FetchConfig(Identifiers.GetUserId());

    public static Task SendUserAttributes(IReadOnlyDictionary<string, object?> attributes) =>
        Instance.PushAttributes(Identifiers.GetUserId(), attributes);

    public static void ApplyPendingConfigUpdates() => Current.Logger.Guard(UpdateDatabaseAndIdentifiers);

    private static void OnConfigUpdated()
    {
        if (AutomaticallyApplyConfigUpdates)
            ApplyPendingConfigUpdates();

        Current.Logger.Guard(Current.ConfigUpdated);
    }

    // A fetch's own report moves the player to no other segment. Heard, it would have a predicate that matches every
    // event fetch again after each fetch, for as long as the game runs.
    private static void OnEventTracked(AnalyticsEvent tracked)
    {
        if (tracked is not EngineRequestEvent)
            ConfigRefreshRelay.OnEventTracked(tracked.EventName, tracked.EventCategory);
    }

    private static void OnRequestCompleted(CompletedRequestInfo request) =>
        ThreadUtils.RunOnMainThreadCurrentOrForget(
            () => AnalyticsEventTracker.TrackEvent(new EngineRequestEvent(request)));

    private static void UpdateDatabaseAndIdentifiers()
    {
        var general = Instance.GeneralConfigGroup;
        if (general != null)
            DvrDatabase.Update(general.Variables);

        SegmentationIdentifiers.ConfigHash = general?.Hash;
        SegmentationIdentifiers.RaiseIdentifiersChanged();
    }

    private static void OnSegmentationInfoUpdated() => Current.Logger.Guard(() =>
    {
        var segmentation = Instance.SegmentationInfo;
        VariantIds.Value = segmentation.VariantIds;
        VariantId.Value = JsonConvert.SerializeObject(segmentation.VariantIds);
        SegmentationIdentifiers.PlayerSegmentsId = segmentation.SegmentBitArray;
        SegmentationIdentifiers.SegmentationNames = segmentation.SegmentNames;
        ConfigRefreshRelay.EventPredicatesForRefresh = segmentation.SegmentationEventPredicates;
        SegmentationIdentifiers.RaiseIdentifiersChanged();
    });

    private sealed class State
    {
        public readonly ILogger Logger = LoggerFactory.Create(typeof(Config));
        public readonly DvrDatabase Database = new();
        public readonly SegmentationIdentifiers SegmentationIdentifiers = new();
        public readonly LiveOpsConfigRefreshRelay ConfigRefreshRelay = new();
        public readonly Observable<string> SplitRunId = new("");
        public readonly Observable<string> VariantId = new(DefaultId);
        public readonly Observable<IReadOnlyList<string>> VariantIds = new([]);
        public Action? OnInitialized;
        public Action? ConfigUpdated;
        public bool Initialized;
        public bool AutomaticallyApplyConfigUpdates = true;
    }
}
