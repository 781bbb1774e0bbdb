/*
 * Reports on the state of the kit and its surroundings: startup, sound, network, configuration
 * requests and internal modules. Most of these events override ToGameAnalyticsFormat with a name
 * of their own. EngineRequestEvent does not; it only exposes the outcome of a completed request
 * through properties, and keeps the base class's format.
 */
using Vorn.Sdk.LiveOps;

namespace VornGames.Velkor.Internal.Analytics;

/// <summary>The kit has started, so many seconds after the launch.</summary>
public sealed class VelkorInitialized(long totalGameplaySeconds) : AnalyticsEvent(Analytics.EventCategory.system_event)
{
    public long TotalGameplaySeconds => totalGameplaySeconds;

    public override AnalyticsEventValue ToGameAnalyticsFormat() => new("Velkor_Initialized", TotalGameplaySeconds);
}

public sealed class AudioMuteStatus(bool isMuted) : AnalyticsEvent(Analytics.EventCategory.system_event)
{
    /// <summary>
    /// This wording is separate from the event name below, which spells the same state as
    /// "Audio:Muted" or "Audio:Unmuted"; a change to one does not reach the other.
    /// </summary>
    public string MuteStatus => isMuted ? "muted" : "unmuted";

    public override AnalyticsEventValue ToGameAnalyticsFormat() => new(isMuted ? "Audio:Muted" : "Audio:Unmuted");
}

public sealed class NetworkReachability(bool isReachable) : AnalyticsEvent(Analytics.EventCategory.system_event)
{
    public string Reachability => isReachable ? "reachable" : "unreachable";

    /// <summary>
    /// The negative case reads "NotReachable" here but "unreachable" in the property, so a search
    /// for one spelling misses the other.
    /// </summary>
    public override AnalyticsEventValue ToGameAnalyticsFormat() =>
        new(isReachable ? "NetworkReachability:Reachable" : "NetworkReachability:NotReachable");
}

/// <summary>How a request for the remote configuration went.</summary>
public sealed class EngineRequestEvent(CompletedRequestInfo request)
    : AnalyticsEvent(Analytics.EventCategory.remote_configuration_fetch_event)
{
    public string RequestPath => request.RequestPath;

    /// <summary>
    /// Success is derived from the error rather than stored, so the two cannot disagree.
    /// </summary>
    public bool Success => request.Error == null;

    public string? Error => request.Error;

    /// <summary>
    /// The cast cuts the fraction off instead of rounding: 12.9 ms gives 12, and anything under 1
    /// ms gives 0.
    /// </summary>
    public long RequestTimeMilliseconds => (long)request.Duration.TotalMilliseconds;

    public string LiveopsUserId => request.UserId;
}

/// <summary>The state of one of the publisher's modules.</summary>
public sealed class InternalPackage(string packageName, string version, string status)
    : AnalyticsEvent(Analytics.EventCategory.internal_package)
{
    public string PackageName => packageName;

    public string Version => version;

    public string Status => status;

    public override AnalyticsEventValue ToGameAnalyticsFormat() =>
        Design($"InternalPackage:{PackageName}:{Version}:{Status}");
}
