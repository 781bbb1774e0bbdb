using Newtonsoft.Json;

namespace Vorn.Sdk.GoogleUmp;

/// <summary>
/// Remembers whether consent management is required, so that later launches need not wait for the platform. A
/// failure is only a warning.
/// </summary>
internal sealed class RequirementCache(IFileSystem fileSystem, ILogger logger)
{
    private static readonly string FilePath = Path.Combine("GoogleUmp", "consent-management-requirement.json");

    /// <returns>Null when nothing usable is stored.</returns>
    public async Task<bool?> Read()
    {
        try
        {
            if (!fileSystem.FileExists(FilePath, TargetDirectory.Persistent))
                return null;

            string text = await fileSystem.ReadTextFileAsync(FilePath, TargetDirectory.Persistent);
            return KitJson.Deserialize<GoogleUmpData>(text)?.ConsentManagementRequired
                ?? throw new JsonSerializationException("The file is empty.");
        }
        catch (Exception exception)
        {
            logger.LogWarning($"Failed to set consent management requirement from cache:\n{exception}");
            return null;
        }
    }

    public async Task Write(bool isRequired)
    {
        try
        {
            string text = JsonConvert.SerializeObject(new GoogleUmpData(isRequired));
            await fileSystem.WriteTextFileAsync(FilePath, TargetDirectory.Persistent, text);
        }
        catch (Exception exception)
        {
            logger.LogWarning($"Failed to cache consent management requirement:\n{exception}");
        }
    }

    private sealed record GoogleUmpData(bool ConsentManagementRequired);
}
