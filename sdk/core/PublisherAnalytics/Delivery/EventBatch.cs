using Newtonsoft.Json;

namespace Vorn.Sdk.Analytics.VornAnalytics;

/// <summary>A closed batch on its way to the service, in memory or on disk.</summary>
internal sealed class EventBatch(VornAnalyticsBackendRequest request)
{
    [JsonProperty(Required = Required.Always)]
    public VornAnalyticsBackendRequest Request => request;

    public int FailedRetries { get; set; }

    [JsonIgnore]
    public bool IsFromStorage => request.Source == BatchAnalyticsEvent.OfflineSource;

    public EventBatch AsOffline()
    {
        var events = request.Events.Select(sent => sent with { Source = BatchAnalyticsEvent.OfflineSource });
        return new EventBatch(request with { Events = [.. events] }) { FailedRetries = FailedRetries };
    }
}
