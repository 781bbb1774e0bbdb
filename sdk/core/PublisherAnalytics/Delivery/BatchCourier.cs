using System.Collections.Concurrent;
using Vorn.Sdk.Configuration;
using Vorn.Sdk.Metrics;
using VornGames.Velkor;
using Result = Vorn.Sdk.Analytics.VornAnalytics.AnalyticsRequestDispatchResult;

namespace Vorn.Sdk.Analytics.VornAnalytics;

/// <summary>
/// Gets closed batches to the service in the background. A batch is always in exactly one place (waiting, in flight
/// or on disk), which is what keeps it from being sent twice. A delivery that fails writes its batch to the disk
/// under the lock, which may take a frame or more, so the main thread takes the lock only as the application goes to
/// the background and comes back, and as it quits, when the batches must be on the disk before it goes on.
/// </summary>
internal sealed class BatchCourier(
    IConfigHandle<EventBatchingConfig> config,
    HttpAnalyticsRequestDispatcher dispatcher,
    FailedRequestStorage storage,
    INetworkInformation network,
    AnalyticsMetrics metrics,
    ILogger logger)
{
    private static readonly TimeSpan LongestWaitAtExit = TimeSpan.FromMilliseconds(500);

    private readonly Lock _gate = new();

    // Batches handed over by the main thread, waiting for a background thread to take them under the lock.
    private readonly ConcurrentQueue<EventBatch> _arrivals = new();
    private readonly Queue<EventBatch> _pendingBatches = new();
    private readonly Dictionary<EventBatch, Task> _inFlight = [];
    private readonly FailureCooldown _cooldown = new(config);

    /// <summary>In the background, where the application may end at any moment, batches go to the disk.</summary>
    public bool IsPaused
    {
        get;
        set
        {
            // Set again at each closing of the open batch, mostly to what it was, which asks nothing of the lock.
            if (field == value)
                return;

            lock (_gate)
            {
                field = value;
                MoveOn();
            }
        }
    }

    /// <summary>
    /// Takes a closed batch without waiting for a delivery's disk work. In the background, where the application may
    /// end at any moment, the batch is stored before this returns.
    /// </summary>
    public void Send(VornAnalyticsBackendRequest request)
    {
        _arrivals.Enqueue(new EventBatch(request));
        if (IsPaused)
            TakeArrivals();
        else
            Background.Run(TakeArrivals).Detach();
    }

    /// <summary>Stores what is in flight, after a short wait: a batch that has arrived must not be kept.</summary>
    public void OnQuit()
    {
        Task[] flights;
        lock (_gate)
        {
            MoveOn();
            flights = [.. _inFlight.Values];
        }

        Task.WaitAll(flights, LongestWaitAtExit);
        lock (_gate)
        {
            foreach (var batch in _inFlight.Keys)
                Settle(batch, Result.AppExit);

            _inFlight.Clear();
            FinishSendingStored();
        }
    }

    private void TakeArrivals()
    {
        lock (_gate)
            MoveOn();
    }

    private void MoveOn()
    {
        while (_arrivals.TryDequeue(out var arrived))
            _pendingBatches.Enqueue(arrived);

        while (IsPaused && _pendingBatches.TryDequeue(out var waiting))
            Store(waiting, AnalyticsMetrics.SerializedOnPause);

        int mostInFlight = Math.Max(1, config.Config.MaxConcurrentDispatches);
        while (_inFlight.Count < mostInFlight && _pendingBatches.TryDequeue(out var batch))
            _inFlight.Add(batch, StartDelivering(batch));

        FinishSendingStored();
    }

    // Apart, so that a look with nothing to send makes no closure for the batch that it did not find.
    private Task StartDelivering(EventBatch batch) => Background.Run(() => Deliver(batch));

    // The file that stored batches were sent again from goes once none of them is waiting or in flight any more.
    private void FinishSendingStored()
    {
        if (!IsSendingStored())
            storage.FinishSending();
    }

    // Asked at every move of the batches, which a pause or a quit makes on the main thread, so it walks the two
    // without allocating.
    private bool IsSendingStored()
    {
        foreach (var batch in _pendingBatches)
        {
            if (batch.IsFromStorage)
                return true;
        }

        foreach (var batch in _inFlight.Keys)
        {
            if (batch.IsFromStorage)
                return true;
        }

        return false;
    }

    private async Task Deliver(EventBatch batch)
    {
        var obstacle = FindObstacle(batch);
        var result = obstacle ?? await dispatcher.DispatchAnalyticsRequest(
            batch.Request, ApplicationEvents.ApplicationQuitCancellationToken);
        lock (_gate)
        {
            if (!_inFlight.Remove(batch))
                return;

            if (obstacle == null && result.IsNetworkFailure && batch.IsFromStorage)
                batch.FailedRetries++;

            logger.Guard(() => Settle(batch, result), "Error dispatching batch");
            MoveOn();
        }
    }

    private Result? FindObstacle(EventBatch batch)
    {
        lock (_gate)
        {
            bool isReachable = network.IsNetworkReachable;
            if (isReachable && !_cooldown.IsActive)
                return null;

            var label = new MetricLabel("cooldown", isReachable);
            metrics.Record(AnalyticsMetrics.NetworkUnreachable, batch.Request, label);
            return Result.NetworkFailure(isReachable ? "Network reachability cooldown" : "Network not reachable");
        }
    }

    private void Settle(EventBatch batch, Result result)
    {
        _cooldown.Count(result.IsSuccessful);
        if (result.IsSuccessful)
        {
            metrics.Record(AnalyticsMetrics.Succeeded, batch.Request);
            ResendStored();
            return;
        }

        metrics.Record(AnalyticsMetrics.Failed, batch.Request, new MetricLabel("cause", result.Cause));
        logger.LogWarning(
            result.IsAppExit ? "Batch dispatch cancelled by app exit — will be retried next session."
            : result.IsNetworkFailure ? $"Unable to dispatch batch because of a network failure. {result}"
            : $"Unable to dispatch batch. {result}");
        if (result.IsAppExit || (result.IsNetworkFailure && batch.FailedRetries <= config.Config.MaxRetriesPerBatch))
            Store(batch, AnalyticsMetrics.StoredToDisk);
        else
            Lose(batch, result);
    }

    // A file at a time: each success that finds the last file's batches gone fetches the next.
    private void ResendStored()
    {
        if (IsPaused || IsSendingStored())
            return;

        foreach (var batch in storage.TakeOneFile())
        {
            metrics.Record(AnalyticsMetrics.RetriedFromDisk, batch.Request);
            _pendingBatches.Enqueue(batch);
        }
    }

    private void Store(EventBatch batch, string fate)
    {
        bool isKept = storage.Write(batch, out var dropped);

        // A full storage drops its oldest batches for the new, and they are as lost as one that finds no room.
        foreach (var old in dropped)
            Lose(old, Result.OtherError("The storage was full, and it was the oldest there."));

        if (isKept)
            metrics.Record(fate, batch.Request);
        else
            Lose(batch, Result.OtherError("It could not be stored."));
    }

    private void Lose(EventBatch batch, Result result)
    {
        metrics.Record(AnalyticsMetrics.Lost, batch.Request, new MetricLabel("cause", result.Cause));
        logger.LogWarning($"Batch with {batch.Request.Events.Count} event(s) permanently lost. Result: {result}");
    }
}
