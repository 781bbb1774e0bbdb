using Newtonsoft.Json;
using VornGames.Velkor;

namespace Vorn.Sdk.Analytics.VornAnalytics;

/// <summary>A closed batch on its way to the service, in memory or on disk.</summary>
internal sealed class EventBatch(VornAnalyticsBackendRequest request)
{
    [JsonProperty(Required = Required.Always)]
    public VornAnalyticsBackendRequest Request => request;

    public int FailedRetries { get; set; }

    [JsonIgnore]
    public bool IsFromStorage => request.Source == BatchAnalyticsEvent.OfflineSource;

    /// <summary>The batch as it is sent again from the disk, perhaps in a later launch.</summary>
    public EventBatch AsOffline()
    {
        var events = request.Events.Select(sent => sent with { Source = BatchAnalyticsEvent.OfflineSource });
        var resent = WithoutWithdrawnDeviceIds(request) with { Events = [.. events] };
        return new EventBatch(resent) { FailedRetries = FailedRetries };
    }

    // Since the batch was made, the player may have turned tracking off, or the device may have renewed its ids.
    // A device's id goes out only while the kit would still send it.
    private static VornAnalyticsBackendRequest WithoutWithdrawnDeviceIds(VornAnalyticsBackendRequest request)
    {
        if (request.UserIds is not var (gaid, asid))
            return request;

        var kept = new AndroidUserIds(StillInUse(gaid, Identifiers.Gaid), StillInUse(asid, Identifiers.Asid));
        bool isUserIdWithdrawn = (request.UserId == gaid && kept.Gaid != gaid)
            || (request.UserId == asid && kept.Asid != asid);
        return request with { UserIds = kept, UserId = isUserIdWithdrawn ? Identifiers.EmptyId : request.UserId };
    }

    private static string StillInUse(string? stored, string current) =>
        stored == current ? current : Identifiers.EmptyId;
}
