namespace Vorn.Sdk.Foundation;

/// <summary>Runs a request's attempts, reads the final answer, and gives every failure the one type.</summary>
internal sealed class HttpRequest<T>(HttpRequestDescription request, ResponseReader<T> read) : IHttpRequest<T>
{
    public Task<T> ExecuteAsync(CancellationToken cancellationToken) => Background.Run(async () =>
    {
        var runner = new HttpRequestRunner(request, cancellationToken);
        try
        {
            return await read(await runner.Run(), runner);
        }
        catch (Exception failure) when (failure is not HttpRequestExecutionException)
        {
            throw HttpRequestExecutionException.FromError(
                failure, cancellationToken.IsCancellationRequested, runner.AttemptsMade);
        }
    });
}
