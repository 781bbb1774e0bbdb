/*
 * Carries the policies and the first-run flag between PrivacyRecord and its JSON file.
 */
using Newtonsoft.Json;

namespace Vorn.Sdk.Privacy;

/// <summary>What the privacy record holds.</summary>
public sealed class SerializedPrivacyData(List<IPolicy> policies, bool firstRunCompleted)
{
    public SerializedPrivacyData()
        : this([], firstRunCompleted: false)
    {
    }

    /// <summary>
    /// A null is left out on writing and skipped on reading, so the list already here stays.
    /// </summary>
    [JsonProperty(NullValueHandling = NullValueHandling.Ignore)]
    public List<IPolicy> Policies { get; set; } = policies;

    public bool FirstRunCompleted { get; set; } = firstRunCompleted;
}
