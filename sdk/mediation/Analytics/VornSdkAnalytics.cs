/*
 * Sends the mediation layer's events to the kit's tracker, and builds the custom data for
 * impressions from the kit's current identifiers. After Initialize, a change to the split-run id
 * or the segments tells listeners to make banner data anew.
 */
using VornGames.Velkor;
using VornGames.Velkor.Internal.Analytics;

namespace Vorn.Sdk.MediationMax;

/// <summary>Connects the mediation layer to the kit's own analytics and identifiers.</summary>
public sealed class VornSdkAnalytics : IExternalAnalytics
{
    private bool _initialized;

    public event Action? CustomBannerDataInvalidated;

    public string UserId => Identifiers.VornGamesId;

    public async Task Initialize()
    {
        await CoreInitializer.GetFirstInitializationPhaseResultAsync();
        // Checked after the wait, and set with no further wait in between, so calls that waited
        // together do not each attach the handlers.
        if (_initialized)
            return;

        _initialized = true;
        VornGames.Dravik.Config.SPLITRUN_ID.Subscribe(_ => CustomBannerDataInvalidated?.Invoke());
        VornGames.Dravik.Config.SegmentationIdentifiers.IdentifiersChanged +=
            () => CustomBannerDataInvalidated?.Invoke();
    }

    public void TrackEvent(AnalyticsEvent analyticsEvent) => AnalyticsEventTracker.TrackEvent(analyticsEvent);

    /// <summary>
    /// Values are read at the moment of the call, so the result describes the player as of then and
    /// is not updated later.
    /// </summary>
    public string GetCustomFullScreenAdDataFor(string adUnitId, string? adPlacementName) => new AdCustomData(
        Describe(adPlacementName),
        GameClock.UnpausedUnscaledTime,
        VornGames.Velkor.Analytics.CurrentLevelId,
        ApplicationInfo.ApplicationVersion,
        VornGames.Velkor.Analytics.GetUserProperties()).ToJsonString();

    public string GetCustomBannerDataFor(string adUnitId, string? placementName) =>
        Describe(placementName).ToJsonString();

    /// <summary>
    /// Shared by both formats, so banner and full-screen data agree on these fields; the impression
    /// id is sent as null.
    /// </summary>
    private static BannerCustomData Describe(string? placementName) => new(
        placementName,
        ImpressionId: null,
        VornGames.Dravik.Config.SPLITRUN_ID.Value,
        VornGames.Dravik.Config.SegmentationIdentifiers.PlayerSegmentsId);
}
