using Vorn.Sdk.Configuration;

namespace Vorn.Sdk.GoogleUmp;

/// <summary>How long start-up waits for the consent platform.</summary>
[Config("sdk-google-ump")]
public sealed class GoogleUmpConfig
{
    public int InitializationTimeoutSeconds { get; set; } = 4;
}
