using Vorn.Sdk.Configuration;

namespace Vorn.Sdk.Analytics.VornAnalytics;

/// <summary>
/// Groups events into batches, which close when they are full, when they are old, and when what their events share
/// has changed. Main thread only.
/// </summary>
internal sealed class EventsSink(
    IConfigHandle<EventBatchingConfig> config, Func<SharedEventData> readSharedData, BatchCourier courier)
{
    // A kit that never starts must not collect for ever.
    private const int MostEarlyEvents = 1000;

    private readonly Queue<BatchAnalyticsEvent> _earlyEvents = new();
    private readonly List<BatchAnalyticsEvent> _currentBatch = [];
    private SharedEventData? _currentSharedEventData;
    private float _secondsSinceClosing;

    public void Initialize()
    {
        _currentSharedEventData = readSharedData();
        while (_earlyEvents.TryDequeue(out var early))
            TrackEvent(early);
    }

    public void TrackEvent(BatchAnalyticsEvent analyticsEvent)
    {
        if (_currentSharedEventData == null)
        {
            if (_earlyEvents.Count < MostEarlyEvents)
                _earlyEvents.Enqueue(analyticsEvent);

            return;
        }

        var shared = readSharedData();
        if (!shared.SaysTheSameAs(_currentSharedEventData))
            CloseBatch();

        _currentSharedEventData = shared;
        _currentBatch.Add(analyticsEvent);
        if (_currentBatch.Count >= config.Config.MaxEventsPerBatch)
            CloseBatch();
    }

    public void Advance(float seconds)
    {
        _secondsSinceClosing += seconds;
        if (_secondsSinceClosing < config.Config.MaxBatchLifespan)
            return;

        _secondsSinceClosing = 0;
        CloseBatch();
    }

    public void OnQuit()
    {
        CloseBatch();
        courier.OnQuit();
    }

    public void CloseBatch()
    {
        // The game hears of a pause, and tracks its events for it, before the kit does.
        courier.IsPaused = Application.IsPaused;
        if (_currentSharedEventData == null || _currentBatch.Count == 0)
            return;

        courier.Send(new VornAnalyticsBackendRequest(_currentSharedEventData, _currentBatch));
        _currentBatch.Clear();
    }
}
