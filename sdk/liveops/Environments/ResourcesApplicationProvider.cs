/*
 * Turns an optional JSON text resource into the active application. Initialize replaces
 * ActiveApplication with a non-null record even when the resource is missing or malformed, so
 * LiveOpsService, which initializes only while it is null, reads the resource and logs a bad one
 * once.
 */
using Newtonsoft.Json;

namespace Vorn.Sdk.LiveOps;

/// <summary>Reads the environment from a text resource such as {"name": "staging"}, which a build may lack.</summary>
public sealed class ResourcesApplicationProvider(string environmentJsonResourcesPath, ILogger logger)
    : IActiveApplicationProvider
{
    public const string DefaultResourcePath = "Vorn/liveops_active_environment";

    public ResourcesApplicationProvider(ILogger logger)
        : this(DefaultResourcePath, logger)
    {
    }

    public LiveOpsApplication? ActiveApplication { get; private set; }

    public void Initialize() => ActiveApplication = new LiveOpsApplication(ReadEnvironment()?.Name);

    /// <summary>
    /// A missing resource, malformed JSON and an absent name all end as a null name, the default
    /// environment; exceptions other than JsonException reach the caller.
    /// </summary>
    private Environment? ReadEnvironment()
    {
        try
        {
            return Resources.Load<string>(environmentJsonResourcesPath) is { } text
                ? KitJson.Deserialize<Environment>(text)
                : null;
        }
        catch (JsonException exception)
        {
            logger.LogError("Failed to deserialize environment from resources.", exception);
            return null;
        }
    }

    private sealed record Environment([property: JsonProperty("name")] string? Name);
}
