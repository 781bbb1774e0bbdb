namespace Vorn.Sdk.Foundation;

/// <summary>A store of downloaded content that forgets what nobody reads.</summary>
public interface IContentCache
{
    /// <summary>Counts one more session.</summary>
    Task Initialize();

    Task Prune(CancellationToken cancellationToken = default);
}
