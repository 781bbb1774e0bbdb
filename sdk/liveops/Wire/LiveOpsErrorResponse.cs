/*
 * Reads a refusal's body strictly: a missing or null status, or a member that is not declared
 * here, makes Parse throw, while an empty text gives null.
 */
using Newtonsoft.Json;

namespace Vorn.Sdk.LiveOps;

/// <summary>The body with which the backend explains a refusal.</summary>
internal sealed record LiveOpsErrorResponse(
    [property: JsonProperty("status", Required = Required.Always)] string Status,
    [property: JsonProperty("message")] string? Message)
{
    private static readonly JsonSerializerSettings Strict =
        new(KitJson.ReaderSettings) { MissingMemberHandling = MissingMemberHandling.Error };

    public static LiveOpsErrorResponse? Parse(string text) =>
        JsonConvert.DeserializeObject<LiveOpsErrorResponse>(text, Strict);
}
