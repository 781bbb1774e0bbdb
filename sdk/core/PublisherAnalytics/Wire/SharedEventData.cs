using Newtonsoft.Json;

namespace Vorn.Sdk.Analytics.VornAnalytics;

/// <summary>What a request says about the device and the player, once for all its events.</summary>
public record SharedEventData
{
    [JsonProperty("install_id")]
    public string? InstallId { get; init; }

    [JsonProperty("session_id")]
    public string? SessionId { get; init; }

    [JsonProperty("user_agent")]
    public string? UserAgent { get; init; }

    [JsonProperty("token_id")]
    public string? TokenId { get; init; }

    [JsonProperty("bundle_id")]
    public string? BundleId { get; init; }

    [JsonProperty("app_version")]
    public string? ApplicationVersion { get; init; }

    [JsonProperty("os_version")]
    public string? OsVersion { get; init; }

    [JsonProperty("user_id")]
    public string? UserId { get; init; }

    [JsonProperty("user_ids")]
    public AndroidUserIds? UserIds { get; init; }

    [JsonProperty("user_properties")]
    public IReadOnlyDictionary<string, string> UserProperties { get; init; } = new Dictionary<string, string>();

    [JsonProperty("variant_ids")]
    public IReadOnlyList<string> VariantIds { get; init; } = [];

    [JsonProperty("segment_bit_array")]
    public string? SegmentationBitArray { get; init; }

    [JsonProperty("segment_config_hash")]
    public string? SegmentationConfigHash { get; init; }

    [JsonProperty("debug_environment")]
    public string? DebugEnvironment { get; init; }

    [JsonProperty("manifest_version_id")]
    public string? ManifestVersionId { get; init; }

    /// <summary>Equality that looks into the collections.</summary>
    public bool SaysTheSameAs(SharedEventData other) =>
        UserProperties.SequenceEqual(other.UserProperties)
        && VariantIds.SequenceEqual(other.VariantIds)
        && this with { UserProperties = other.UserProperties, VariantIds = other.VariantIds } == other;
}

/// <summary>The advertising id and the app set id.</summary>
public sealed record AndroidUserIds(
    [property: JsonProperty("gaid")] string? Gaid, [property: JsonProperty("asid")] string? Asid);
