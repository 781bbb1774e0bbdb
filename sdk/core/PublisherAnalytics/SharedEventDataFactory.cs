/*
 * Takes a snapshot of the values that the events of one batch share: install, device, player,
 * segmentation and session. The sink asks for one as it starts and for each event it tracks after
 * that, and closes the open batch when the new snapshot no longer says the same as the last.
 */
using VornGames.Velkor;
using LiveOpsConfig = VornGames.Dravik.Config;

namespace Vorn.Sdk.Analytics.VornAnalytics;

/// <summary>Reads what is true of the device and the player at this moment.</summary>
internal static class SharedEventDataFactory
{
    /// <summary>
    /// Runs on the main thread for each tracked event, so a slow read added here costs the frame
    /// that raises the event.
    /// </summary>
    public static SharedEventData Create(string sessionId) => new()
    {
        InstallId = Identifiers.InstallId,
        SessionId = sessionId,
        UserAgent = ApplicationInfo.UserAgent,
        TokenId = VelkorManifestConfiguration.VornLabToken,
        BundleId = ApplicationInfo.ApplicationIdentifier,
        ApplicationVersion = ApplicationInfo.ApplicationVersion,
        OsVersion = ApplicationInfo.DeviceOs,
        UserId = Identifiers.GetUserId(),
        UserIds = new AndroidUserIds(Identifiers.Gaid, Identifiers.Asid),
        UserProperties = VornGames.Velkor.Analytics.GetUserProperties(),
        VariantIds = LiveOpsConfig.Instance.SegmentationInfo.VariantIds,
        SegmentationBitArray = LiveOpsConfig.Instance.SegmentationInfo.SegmentBitArray,
        SegmentationConfigHash = LiveOpsConfig.LastConfigHash,
        DebugEnvironment = ApplicationInfo.IsDevelopmentBuild ? "dev" : null,
        ManifestVersionId = ReadManifestVersionId(),
    };

    private static string ReadManifestVersionId()
    {
        VelkorManifestConfiguration.TryGetString(out string id, VelkorManifestConfiguration.MANIFEST_VERSION_ID_KEY);
        return id;
    }
}
