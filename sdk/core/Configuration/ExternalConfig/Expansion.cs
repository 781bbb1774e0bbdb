using Newtonsoft.Json;

namespace Vorn.Sdk.Configuration.ExternalConfig;

/// <summary>The extern sources that a value refers to.</summary>
public sealed class Expansion()
{
    public Expansion(string remoteUrl)
        : this()
    {
        ArgumentNullException.ThrowIfNull(remoteUrl);
        Sources = [new ExternSource { Name = "remote", Path = remoteUrl }];
    }

    [JsonProperty("sources")]
    public ExternSource[] Sources { get; set; } = [];
}

/// <summary>A named address of content.</summary>
public sealed record ExternSource
{
    [JsonProperty("name")]
    public string? Name { get; init; }

    [JsonProperty("path")]
    public string? Path { get; init; }
}
