namespace Vorn.Sdk.Configuration;

/// <summary>Owns the catalog, keeps it patched, and hands out handles to its entries.</summary>
public interface IConfigService
{
    bool IsInitialized { get; }

    Task Initialize();

    void Deinitialize();

    /// <summary>A new handle. The service holds it weakly, so the module that wants updates must keep it.</summary>
    IConfigHandle<T> GetHandle<T>()
        where T : class;

    /// <summary>
    /// Patches the catalog anew if a source has changed. One made while an update runs is taken up after it.
    /// </summary>
    void RequestCatalogUpdate();

    void LoadDefaultCatalog();
}
