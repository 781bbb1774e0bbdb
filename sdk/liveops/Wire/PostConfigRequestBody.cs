using Newtonsoft.Json;

namespace Vorn.Sdk.LiveOps;

/// <summary>Tells the backend who the player is, and which groups the device holds already.</summary>
internal sealed class PostConfigRequestBody(IApplicationInfo application)
{
    [JsonProperty("user_agent")]
    public string UserAgent { get; } = application.TargetRuntimePlatform switch
    {
        TargetRuntimePlatform.Android => "ANDROID",
        TargetRuntimePlatform.IOs => "IOS",
        _ => "OTHER",
    };

    [JsonProperty("app_version")]
    public string AppVersion { get; } = application.ApplicationVersion;

    [JsonProperty("token_id")]
    public required string TokenId { get; init; }

    [JsonProperty("debug")]
    public required LiveOpsDebugParameter DebugParameter { get; init; }

    [JsonProperty("current_config_groups")]
    public required IReadOnlyList<CurrentConfigGroup> CurrentConfigGroups { get; init; }

    [JsonProperty("device_id")]
    public required string UserId { get; init; }

    [JsonProperty("attributes")]
    public required IReadOnlyDictionary<string, object?> Attributes { get; init; }

    [JsonProperty("environment")]
    public required string? EnvironmentName { get; init; }
}

/// <summary>A group that the backend need not send again unless its hash has changed.</summary>
internal sealed record CurrentConfigGroup(
    [property: JsonProperty("id")] string? Id,
    [property: JsonProperty("hash")] string? Hash);

/// <summary>The <see cref="DebugOptions"/> on the wire.</summary>
internal sealed record LiveOpsDebugParameter(
    [property: JsonProperty("show_validation_details")] bool ShowValidationDetails);
