namespace Vorn.Sdk.Configuration;

/// <summary>Where the unpatched catalog comes from: one JSON object, with one entry per config id.</summary>
public interface ICatalogProvider
{
    /// <returns>Null when there is no catalog.</returns>
    string? GetCatalog();
}
