namespace Vorn.Sdk.Configuration;

/// <summary>The catalog that ships with the application.</summary>
public sealed class RuntimeCatalogProvider(ILogger logger, IFileSystem fileSystem) : ICatalogProvider
{
    private const string CatalogPath = "Vorn/Configuration/Catalog.json";

    /// <returns>Null when the file is missing or cannot be read, so that every config keeps its defaults.</returns>
    public string? GetCatalog()
    {
        if (!fileSystem.FileExists(CatalogPath, TargetDirectory.StreamingAssets))
        {
            logger.LogWarning("ConfigCatalog.json not found.");
            return null;
        }

        try
        {
            return fileSystem.ReadTextFile(CatalogPath, TargetDirectory.StreamingAssets);
        }
        catch (FileOperationException failure)
        {
            // Without its catalog the kit still starts, as it does with a damaged one.
            logger.LogError("ConfigCatalog.json cannot be read, so the defaults apply.", failure);
            return null;
        }
    }
}
