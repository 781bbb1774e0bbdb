namespace VornGames.Velkor;

/// <summary>Where a game reports what its players do. Every call returns at once.</summary>
public interface IVelkorAnalytics
{
    /// <summary>Tells live-ops about the player. Attributes travel together, at most once a minute.</summary>
    void SetUserAttributes(IReadOnlyDictionary<string, object?> attributes);

    void SetUserAttribute(string key, object? value) =>
        SetUserAttributes(new Dictionary<string, object?> { [key] = value });

    void TrackResourceEvent(ResourceFlowType flowType, string currency, float amount, string itemType, string itemId);

    /// <summary>A level event when <paramref name="progression01"/> is a number, else a design event.</summary>
    void TrackProgressionEvent(ProgressionStatus progressionStatus, string progression01, int score = 0);

    void TrackProgressionEvent(
        ProgressionStatus progressionStatus,
        string progression01,
        string progression02,
        string progression03 = "",
        int score = 0);

    void TrackErrorEvent(ErrorSeverity severity, string message);

    void TrackDesignEvent(string eventName, float eventValue);

    void TrackAdEvent(AdAction adAction, AdType adType, string adNetwork, string? adPlacementId);

    void TrackAdRevenue(AdRevenueData adRevenueData);

    void TrackAttributionEvent(string eventName, IReadOnlyDictionary<string, object>? arguments = null);

    void TrackAttributionEventWithPartnerParameters(
        string eventName,
        IReadOnlyDictionary<string, string> partnerParameters,
        IReadOnlyDictionary<string, object>? arguments = null);
}
