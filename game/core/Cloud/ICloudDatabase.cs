namespace Tillhaven.Game;

/// <summary>Documents in named collections. A user reaches only those that bear their own id.</summary>
public interface ICloudDatabase
{
    /// <summary>The document as the server has it now, if it has one.</summary>
    Task<CloudDocument?> ReadAsync(string collection, string id);

    /// <summary>Replaces the whole document.</summary>
    Task WriteAsync(string collection, string id, CloudDocument document);

    Task DeleteAsync(string collection, string id);
}
