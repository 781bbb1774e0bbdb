namespace Vorn.Sdk.Configuration;

/// <summary>The catalog that ships with the application.</summary>
public sealed class RuntimeCatalogProvider(ILogger logger, IFileSystem fileSystem) : ICatalogProvider
{
    private const string CatalogPath = "Vorn/Configuration/Catalog.json";

    public string? GetCatalog()
    {
        if (fileSystem.FileExists(CatalogPath, TargetDirectory.StreamingAssets))
            return fileSystem.ReadTextFile(CatalogPath, TargetDirectory.StreamingAssets);

        logger.LogWarning("ConfigCatalog.json not found.");
        return null;
    }
}
