/*
 * Turns analytics calls into records of a kind, a name and optional value and details, all handed
 * to one ConsentingRecorder. Initialize starts the recorder, subscribes to the log and then calls
 * back. From then on, unhandled log entries come in through ReportCrash and are recorded by
 * TrackErrorEvent as critical errors.
 */
using System.Globalization;
using VornGames.Velkor;

namespace Tillhaven.Services;

/// <summary>Stands in for an analytics and crash-reporting service: it records every event in its plain form.</summary>
public sealed class RecordedAnalytics : IAnalytics
{
    /// <summary>
    /// Both flags must be true; a null policy fails the pattern instead of throwing.
    /// </summary>
    private readonly ConsentingRecorder<FirebaseAnalyticsPolicy> _recorder =
        new("analytics", policy => policy is { IsInitializationAllowed: true, IsAnalyticsCollectionEnabled: true });

    public void Initialize(Action onInitialized)
    {
        _recorder.Start();
        // Call Initialize once per instance: a second call would subscribe again and report each
        // crash twice.
        Log.Written += ReportCrash;
        onInitialized();
    }

    public void TrackDesignEvent(string eventName, float eventValue) =>
        _recorder.Record("design", eventName, AsGiven(eventValue));

    public void TrackProgressionEvent(ProgressionStatus progressionStatus, string progression01, int score) =>
        _recorder.Record("progression", progression01, score, new { status = $"{progressionStatus}" });

    public void TrackResourceEvent(
        ResourceFlowType flowType, string currency, float amount, string? itemType, string? itemId) =>
        _recorder.Record(
            "resource",
            currency,
            AsGiven(amount),
            new { flow = $"{flowType}", item_type = itemType, item_id = itemId });

    public void TrackErrorEvent(ErrorSeverity severity, string message) =>
        _recorder.Record("error", $"{severity}", details: new { message });

    public void TrackAdRevenue(AdRevenueData data) => _recorder.RecordRevenue(data);

    // Widening the float itself would write 0.1 as 0.10000000149. Its shortest text holds every float as given.
    private static double AsGiven(float value) =>
        double.Parse(value.ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);

    private void ReportCrash(LogEntry entry)
    {
        // The record is not made inside the log's handler but posted to the main thread.
        if (entry.Kind == LogKind.Unhandled)
            MainThread.Post(() => TrackErrorEvent(ErrorSeverity.Critical, entry.Message));
    }
}
