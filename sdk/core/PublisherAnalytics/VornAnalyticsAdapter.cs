/*
 * Gives each event an id and the playtime so far, counts it, and passes it to the sink, which
 * batches it for the courier. The constructor wires that chain only when a host is configured;
 * otherwise the sink stays null and no event goes further. Initialize opens a session, hooks the
 * frames, scene changes and the quit, and starts the sink last. A pause saves the playtime and
 * closes the open batch, and a return after a long one opens a new session.
 */
using System.Globalization;
using Vorn.Sdk.Analytics.VornAnalytics;
using Vorn.Sdk.Configuration;
using Vorn.Sdk.Metrics;
using VornGames.Velkor.Internal.Analytics;

namespace VornGames.Velkor;

/// <summary>
/// The back end for the publisher's analytics service, which adds a few events of its own. Without the service's
/// address it keeps and measures nothing.
/// </summary>
internal sealed class VornAnalyticsAdapter : AnalyticsBase
{
    private const string SystemCategory = nameof(EventCategory.system_event);
    private const double LongestPauseOfASessionSeconds = 600;

    private readonly PlaytimeTool _playtime = new();
    private readonly AnalyticsMetrics _metrics;
    private readonly EventsSink? _sink;
    private string _sessionId = "";
    private DateTime? _pausedAt;

    public VornAnalyticsAdapter(
        IConfigHandle<EventBatchingConfig> config,
        IFileSystem files,
        INetworkInformation network,
        IMetricRecorderFactory recorders,
        ILogger logger)
    {
        _metrics = new AnalyticsMetrics(recorders);
        if (Kit.Options.AnalyticsHost is not { } host)
            return;

        config.AdoptingUpdates();
        var dispatcher = new HttpAnalyticsRequestDispatcher(host, config, new(_metrics), logger);
        var courier = new BatchCourier(config, dispatcher, new(files, logger), network, _metrics, logger);
        // The callback reads the field at each call, so the sink picks up a session opened later.
        _sink = new EventsSink(config, () => SharedEventDataFactory.Create(_sessionId), courier);
    }

    public override void Initialize(Action onInitialized)
    {
        if (_sink != null)
            Start(_sink);

        // Called without a sink too, so that a caller waiting for this back end goes on.
        onInitialized();
    }

    public override void TrackEvent(AnalyticsEvent analyticsEvent)
    {
        ArgumentNullException.ThrowIfNull(analyticsEvent);
        // Checked here as well as in Track, so that the event's data is not gathered for nothing.
        if (_sink != null)
        {
            Track(
                analyticsEvent.EventName, analyticsEvent.EventCategory, analyticsEvent.GetData(),
                analyticsEvent.EventId.ToString());
        }
    }

    public override void TrackErrorEvent(ErrorSeverity severity, string message) =>
        Track("error_event", SystemCategory, new() { ["severity"] = severity, ["message"] = message });

    public override void TrackAdRevenue(AdRevenueData data) => Track("ad_revenue", "revenue_event", new()
    {
        ["ad_platform"] = data.AdPlatform,
        ["currency"] = data.Currency,
        ["revenue"] = decimal.CreateSaturating(data.Revenue).ToString(CultureInfo.InvariantCulture),
        ["network_name"] = data.NetworkName,
        ["ad_type"] = data.AdType,
        ["ad_group_type"] = data.AdGroupType,
        ["impression_id"] = data.ImpressionId,
        ["ad_placement_name"] = data.AdPlacamentName,
        ["ad_unit_id"] = data.AdUnitId,
        ["ad_unit_name"] = data.AdUnitName,
        ["ad_group_id"] = data.AdGroupId,
        ["ad_group_name"] = data.AdGroupName,
        ["ad_group_priority"] = data.AdGroupPriority,
        ["precision"] = data.Precision,
        ["placement_id"] = data.PlacementId,
    });

    public override void OnApplicationPause(bool isPaused)
    {
        if (_sink == null)
            return;

        // Must come before the event below, which then belongs to the new session. A return after
        // 599 seconds keeps the session, one after 601 opens another.
        if (!isPaused && _pausedAt is { } pausedAt
            && Clock.Since(pausedAt).TotalSeconds > LongestPauseOfASessionSeconds)
            OpenSession();

        Track("application_paused", SystemCategory, new() { ["paused"] = isPaused });
        if (!isPaused)
            return;

        _pausedAt = Clock.UtcNow;
        _playtime.Save();
        // Comes after the pause event is tracked, so that the event is not left behind in an open
        // batch. While the application is paused, the courier writes the batch to storage before
        // this returns.
        _sink.CloseBatch();
    }

    private void Start(EventsSink sink)
    {
        // Sets the session id before sink.Initialize reads it. Events tracked until then, the
        // game's early ones included, wait in the sink up to its limit and go out under this id.
        OpenSession();

        // No store installed this build, so there are no installing packages to name.
        if (Identifiers.IsFreshInstall)
            Track("new_install", SystemCategory, []);

        var frameRate = new FrameRateTool((name, values) => Track(name, "profile_event", values));
        Scenes.PersistentRoot.AddChild(nameof(VornAnalyticsAdapter)).Add(new FrameRelay((pictures, seconds) =>
        {
            // The playtime moves first, so that reports raised in this frame carry it, and the
            // sink's clock last, so that they can join a batch that closes now.
            _playtime.Advance(Time.UnscaledDelta);
            // With 0 pictures the loop is skipped while playtime and batch age go on; 3 pictures
            // over 0.06 seconds count as three frames of 0.02.
            for (int i = 0; i < pictures; i++)
                frameRate.CountFrame(seconds);
            sink.Advance(Time.UnscaledDelta);
        }));
        Scenes.Opened += name =>
            Track("scene_loaded", SystemCategory, new() { ["name"] = name, ["build_index"] = Scenes.ActiveIndex });
        ApplicationEvents.ApplicationQuit += sink.OnQuit;
        sink.Initialize();
    }

    private void OpenSession()
    {
        // The id changes before session_opened is tracked, so that the event falls into the
        // session it announces.
        _sessionId = Dice.NewGuid().ToString();
        _playtime.StartSession();
        Track("session_opened", SystemCategory, new() { ["engine_version"] = ApplicationInfo.EngineVersion });
    }

    private void Track(string name, string category, Dictionary<string, object?> values, string? id = null)
    {
        if (_sink == null)
            return;

        // Counted before the sink decides, so an early event that its full queue turns away still
        // counts as created.
        _metrics.RecordCreation();
        id ??= Dice.NewGuid().ToString();
        // The playtime is stamped now, not when the batch closes, so an event that waits keeps the
        // total of the moment it was raised.
        _sink.TrackEvent(new BatchAnalyticsEvent(id, name, category, values) { TotalPlayTime = _playtime.TotalText });
    }
}
