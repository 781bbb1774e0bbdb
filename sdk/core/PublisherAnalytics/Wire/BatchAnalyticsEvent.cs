using System.Globalization;
using Newtonsoft.Json;

namespace Vorn.Sdk.Analytics.VornAnalytics;

/// <summary>One event as the service receives it.</summary>
public sealed record BatchAnalyticsEvent(
    string? Id,
    [property: JsonProperty("name")] string Name,
    [property: JsonProperty("category")] string Category,
    [property: JsonProperty("value")] Dictionary<string, object?> Values)
{
    public const string PrimarySource = "primary";
    public const string OfflineSource = "offline";

    [JsonProperty("timestamp")]
    public string Timestamp { get; init; } =
        Clock.UtcNow.ToString("yyyy-MM-ddTHH:mm:ss.fffZ", CultureInfo.InvariantCulture);

    [JsonProperty("total_playtime")]
    public string? TotalPlayTime { get; init; }

    [JsonProperty("source")]
    public string Source { get; init; } = PrimarySource;
}
