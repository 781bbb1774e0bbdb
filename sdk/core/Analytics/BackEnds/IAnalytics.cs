namespace VornGames.Velkor;

/// <summary>A plain analytics back end, which knows only design, progression, resource and error events.</summary>
public interface IAnalytics : IBridgeService
{
    /// <inheritdoc cref="AnalyticsBase.Initialize"/>
    void Initialize(Action onInitialized);

    void TrackDesignEvent(string eventName, float eventValue);

    void TrackProgressionEvent(ProgressionStatus progressionStatus, string progression01, int score);

    void TrackResourceEvent(ResourceFlowType flowType, string currency, float amount, string? itemType, string? itemId);

    void TrackErrorEvent(ErrorSeverity severity, string message);
}
