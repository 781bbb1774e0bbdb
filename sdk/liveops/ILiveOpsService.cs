namespace Vorn.Sdk.LiveOps;

/// <summary>The kit's one entry point to remote configuration.</summary>
public interface ILiveOpsService
{
    /// <summary>Raised on the main thread after the groups were replaced by different ones.</summary>
    event Action? ConfigUpdated;

    /// <summary>Raised on the main thread after <see cref="SegmentationInfo"/> changed.</summary>
    event Action? SegmentationInfoUpdated;

    /// <summary>Raised after every configuration request, on the thread that finished it.</summary>
    event Action<CompletedRequestInfo>? RequestCompleted;

    /// <summary>The group that carries the ordinary remote variables.</summary>
    ConfigGroup? GeneralConfigGroup { get; }

    SegmentationInfo SegmentationInfo { get; }

    /// <summary>Null until the service has read the build's environment, as it loads or initialises.</summary>
    LiveOpsApplication? LiveOpsApplication { get; }

    DebugOptions DebugOptions { get; }

    Task Initialize(string vornLabToken);

    /// <summary>A failure is logged and leaves the values as they were; the task never faults.</summary>
    Task FetchConfig(string userId);

    /// <summary>
    /// Fetches with these attributes, or queues them until a first fetch has succeeded. Attributes that fail to go
    /// are sent with the next fetch.
    /// </summary>
    Task PushAttributes(string userId, IReadOnlyDictionary<string, object?> attributes);
}
