namespace Vorn.Sdk.Foundation;

/// <summary>A request that is ready to go.</summary>
public interface IHttpRequest<T>
{
    /// <summary>Runs every attempt in the background.</summary>
    /// <exception cref="HttpRequestExecutionException">Any failure, an answer other than 2xx included.</exception>
    Task<T> ExecuteAsync(CancellationToken cancellationToken = default);
}
