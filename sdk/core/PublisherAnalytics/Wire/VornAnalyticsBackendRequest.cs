using Newtonsoft.Json;

namespace Vorn.Sdk.Analytics.VornAnalytics;

/// <summary>The body of one post: a batch of events with the data that they share.</summary>
public sealed record VornAnalyticsBackendRequest : SharedEventData
{
    public VornAnalyticsBackendRequest(SharedEventData shared, IEnumerable<BatchAnalyticsEvent> events)
        : base(shared) => Events = [.. events];

    [JsonConstructor]
    private VornAnalyticsBackendRequest()
    {
    }

    [JsonProperty("events")]
    public IReadOnlyList<BatchAnalyticsEvent> Events { get; init; } = [];

    [JsonIgnore]
    public string Source => Events.Count > 0 ? Events[0].Source : BatchAnalyticsEvent.PrimarySource;
}
