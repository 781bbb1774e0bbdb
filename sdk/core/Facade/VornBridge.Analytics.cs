/*
 * Takes the game's reports and sends them along one of two routes. Resource, progression, design
 * and ad events go to the Analytics hub, while errors and attribution events go straight to each
 * service registered in VornBridgeServices. Reports that have no event of their own become design
 * events, whose dimensions hold the values as text in a fixed order. Resource events and general
 * progression events first reject enum values that have no name.
 */
using System.Globalization;
using Vorn.Sdk.Analytics;

namespace VornGames.Velkor;

// Turns what the game reports into events of the analytics hub.
public sealed partial class VornBridge
{
    private readonly UserAttributes _userAttributes = new(Dravik.Config.SendUserAttributes);

    public void SetUserAttributes(IReadOnlyDictionary<string, object?> attributes) => _userAttributes.Set(attributes);

    public void TrackResourceEvent(
        ResourceFlowType flowType, string currency, float amount, string itemType, string itemId)
    {
        // Checked first, so that a bad value throws before anything is sent.
        ThrowIfUndefined(flowType, nameof(flowType));
        Analytics.ResourceFlowEvent(
            flowType, currency, amount, finalAmount: 0, itemType, itemId, ResourceFlowReason.Obsolete);
        // The resource event has already gone out; without an item id there is no item to report
        // as obtained or consumed.
        if (string.IsNullOrEmpty(itemId))
            return;

        if (flowType == ResourceFlowType.Source)
            Analytics.ItemObtained(itemId, itemLevel: 0, ItemFlowReason.Obsolete);
        else if (flowType == ResourceFlowType.Sink)
            Analytics.ItemConsumed(itemId, itemLevel: 0, ItemFlowReason.Obsolete);
    }

    public void TrackProgressionEvent(ProgressionStatus progressionStatus, string progression01, int score)
    {
        // A whole number names a level: "12" with Start becomes LevelStarted(12). Text such as
        // "world-1", or a status other than these three, falls through to the general overload,
        // the only path that carries the score. The invariant culture keeps the parsing the same
        // on each device.
        bool isLevel = int.TryParse(progression01, CultureInfo.InvariantCulture, out int level);
        if (isLevel && progressionStatus == ProgressionStatus.Start)
            Analytics.LevelStarted(level);
        else if (isLevel && progressionStatus == ProgressionStatus.Fail)
            Analytics.LevelFailed("progression_status_fail");
        else if (isLevel && progressionStatus == ProgressionStatus.Complete)
            Analytics.LevelCompleted();
        else
            TrackProgressionEvent(progressionStatus, progression01, "", "", score);
    }

    public void TrackProgressionEvent(
        ProgressionStatus progressionStatus, string progression01, string progression02, string progression03,
        int score)
    {
        ThrowIfUndefined(progressionStatus, nameof(progressionStatus));
        Analytics.DesignEvent(
            "progression_event",
            new DesignDimensions($"{progressionStatus}", progression01, progression02, progression03, Score: score));
    }

    public void TrackErrorEvent(ErrorSeverity severity, string message)
    {
        foreach (var service in VornBridgeServices.Analytics)
            service.TrackErrorEvent(severity, message);
    }

    /// <summary>
    /// A value of 0 is sent as an event without dimensions, not as a score of 0.
    /// </summary>
    public void TrackDesignEvent(string eventName, float eventValue) =>
        Analytics.DesignEvent(eventName, eventValue == 0 ? null : new DesignDimensions(Score: eventValue));

    public void TrackAdEvent(AdAction adAction, AdType adType, string adNetwork, string? adPlacementId) =>
        Analytics.DesignEvent(
            "TrackAdEvent", new DesignDimensions($"{adAction}", $"{adType}", adNetwork, adPlacementId));

    public void TrackAdRevenue(AdRevenueData adRevenueData) => AnalyticsEventTracker.TrackAdRevenue(adRevenueData);

    public void TrackAttributionEvent(string eventName, IReadOnlyDictionary<string, object>? arguments)
    {
        foreach (var service in VornBridgeServices.Attributions)
            service.TrackEvent(eventName, arguments);
    }

    public void TrackAttributionEventWithPartnerParameters(
        string eventName,
        IReadOnlyDictionary<string, string> partnerParameters,
        IReadOnlyDictionary<string, object>? arguments)
    {
        foreach (var service in VornBridgeServices.Attributions)
            service.TrackEventWithPartnerParameters(eventName, partnerParameters, arguments);
    }

    /// <summary>
    /// Tests for a named member only: a cast such as (ProgressionStatus)7 throws, while Undefined,
    /// being a named member, passes.
    /// </summary>
    private static void ThrowIfUndefined<T>(T value, string parameterName)
        where T : struct, Enum
    {
        if (!Enum.IsDefined(value))
            throw new ArgumentOutOfRangeException(parameterName, value, message: null);
    }
}
