using Newtonsoft.Json;

namespace Vorn.Sdk.LiveOps;

/// <summary>Matches the analytics events that may move the player to another segment. "*" matches any name.</summary>
public sealed record AnalyticsEventPredicate(
    [property: JsonProperty("eventName")] string EventName,
    [property: JsonProperty("categoryName")] string CategoryName = AnalyticsEventPredicate.Any)
{
    private const string Any = "*";

    public bool Match(string eventName, string categoryName) =>
        (EventName == Any || EventName == eventName) && (CategoryName == Any || CategoryName == categoryName);
}
