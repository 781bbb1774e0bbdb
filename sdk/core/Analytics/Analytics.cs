/*
 * Turns calls from game code into event objects and hands them to AnalyticsEventTracker, which
 * delivers them on the main thread, while the caller gets the event's id back at once. Most calls
 * go through Track, which attaches the extra parameters first; the suggestion of a rewarded ad
 * goes through Ads. User properties, ad counts and the install time live in one AnalyticsDatabase,
 * which State loads as it is constructed. A change to that database has to be followed by Save, as
 * SetUserProperty does.
 */
global using EventParameters = System.Collections.Generic.IReadOnlyDictionary<string, object?>;
using System.Globalization;
using VornGames.Velkor.Internal.Analytics;

namespace VornGames.Velkor;

/// <summary>The gameplay side of analytics: what is counted on the device, and a call for each kind of event.</summary>
public static partial class Analytics
{
    public static AnalyticsDatabase Database => PerRun<State>.Value.Database;

    public static AdsAnalytics Ads => PerRun<AdsAnalytics>.Value;

    public static GameplayClock GameplayClock => PerRun<GameplayClock>.Value;

    public static int RewardedAdsWatched => Database.AdsHistory.RewardedAdsWatched;

    public static int InterstitialAdsWatched => Database.AdsHistory.InterstitialAdsWatched;

    /// <summary>In UTC. Null for an install that is older than its database.</summary>
    public static DateTime? InstallTimestamp => Database.InstallHistory.InstallTimestamp;

    /// <summary>
    /// Read while the event is being built, so an event that is delivered later still carries the
    /// time at which it happened.
    /// </summary>
    private static long GameplaySeconds => GameplayClock.GetTotalGameplaySeconds();

    /// <summary>
    /// A copy, so the caller may change it without touching the stored properties.
    /// </summary>
    public static Dictionary<string, string> GetUserProperties() => new(Database.UserProperties.Properties);

    /// <summary>Null: no ad network here names its impressions, though the services expect the key.</summary>
    public static string? GetCurrentImpressionIdFor(string? placementId) => null;

    /// <param name="value">Null removes the property.</param>
    public static void SetUserProperty(string name, object? value)
    {
        Database.UserProperties.SetProperty(name, ToInvariantText(value));
        Database.Save();
    }

    public static EventId DesignEvent(string name, DesignDimensions? dimensions = null) =>
        Track(new DesignEvent(name, dimensions));

    /// <summary>
    /// The parameters go into the event itself and not through Track, because CustomEvent.GetData
    /// returns only its own and does not look at ExtraParameters.
    /// </summary>
    public static EventId CustomEvent(string name, EventParameters? parameters = null) =>
        Track(new CustomEvent(name, parameters));

    public static EventId RewardedAdSuggested(string placementName, EventParameters? extra = null) =>
        Ads.RewardedAdSuggested(placementName, extra);

    public static EventId GameplayStarted(EventParameters? extra = null) =>
        Track(new GameplayStarted(GameplaySeconds), extra);

    public static EventId MainMenuLoaded(EventParameters? extra = null) =>
        Track(new MainMenuLoaded(GameplaySeconds), extra);

    public static EventId MenuOpened(string menuName) => Track(new MenuOpened(menuName));

    public static EventId MenuClosed(string menuName) => Track(new MenuClosed(menuName));

    /// <summary>
    /// The status is sent as the member's name in underscore form, so renaming an enum member
    /// changes what the services receive.
    /// </summary>
    public static EventId InternalPackageEvent(string packageName, string version, Enum status) =>
        Track(new InternalPackage(packageName, version, status.ToString().ToUnderscoreCase()));

    public static EventId ResourceFlowEvent(
        ResourceFlowType flowType, string currency, float flowAmount, float finalAmount, string? itemType,
        string? itemId, ResourceFlowReason reason, string? reference = null) =>
        Track(new ResourceFlow(flowType, currency, flowAmount, finalAmount, itemType, itemId, reason, reference));

    public static EventId ItemObtained(string itemId, int itemLevel, ItemFlowReason reason, string? reference = null) =>
        Track(new ItemObtained(itemId, itemLevel, reason, reference));

    public static EventId ItemConsumed(string itemId, int itemLevel, ItemFlowReason reason, string? reference = null) =>
        Track(new ItemConsumed(itemId, itemLevel, reason, reference));

    public static EventId ItemUpgraded(
        string itemId, int itemLevel, ItemUpgradeType itemType, ItemFlowReason reason, string? reference = null) =>
        Track(new ItemUpgraded(itemId, itemLevel, itemType, reason, reference));

    // A value's own text form may read the thread's culture, as a tuple does for its numbers.
    private static string? ToInvariantText(object? value)
    {
        // Convert.ToString would turn null into an empty string, and the property would then be
        // set instead of removed.
        if (value == null)
            return null;

        var culture = CultureInfo.CurrentCulture;
        // The culture passed to Convert.ToString reaches only values that accept one. Under a
        // German culture the tuple (1.5, 2) would otherwise become "(1,5, 2)" and not "(1.5, 2)".
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        try
        {
            return Convert.ToString(value, CultureInfo.InvariantCulture);
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    private static EventId Track(AnalyticsEvent analyticsEvent, EventParameters? extra = null)
    {
        // Set before the hand-over, as a back end may read the data from then on. The dictionary
        // is not copied, so a caller should not change it afterwards.
        analyticsEvent.ExtraParameters = extra;
        return AnalyticsEventTracker.TrackEvent(analyticsEvent);
    }

    private sealed class State
    {
        public readonly AnalyticsDatabase Database = new();

        public State()
        {
            // Loaded first, so that the install time is added to the stored data and the Save
            // below does not write an empty database over it.
            Database.Load();
            if (!Identifiers.IsFreshInstall)
                return;

            Database.InstallHistory.InstallTimestamp = Clock.UtcNow;
            Database.Save();
        }
    }
}
