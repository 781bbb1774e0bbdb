/*
 * Sends configuration requests and downloads override files, with shared retry and timeout
 * settings. GetConfig delegates to PostConfigRequest, turns failures into LiveOpsRequestException,
 * with the backend's own error body where one can be read, and raises RequestCompleted at the end.
 * GetRawCdnFile does neither: its exceptions reach the caller unchanged and no event follows.
 */
using Newtonsoft.Json;

namespace Vorn.Sdk.LiveOps;

/// <summary>Speaks to the live-ops backend, and reports every configuration request, successful or not.</summary>
internal sealed class LiveOpsClient(LiveOpsClientConfig config, ILogger logger) : ILiveOpsClient
{
    /// <summary>
    /// Raised before the caller of GetConfig gets its result or exception, so a slow handler delays
    /// the caller.
    /// </summary>
    public event Action<CompletedRequestInfo>? RequestCompleted;

    public async Task<LiveOpsConfigResponse> GetConfig(
        PostConfigRequestBody payload, CancellationToken cancellationToken)
    {
        long start = Clock.Provider.GetTimestamp();
        // Stays null unless a catch block sets it, which is how the finally block tells success
        // from failure.
        string? error = null;
        logger.LogTrace("Fetching LiveOps config");
        try
        {
            return await PostConfigRequest(payload, cancellationToken);
        }
        catch (HttpRequestExecutionException failure)
        {
            error = $"Error code {(int)failure.StatusCode}: {failure.HttpResponseMessage}";
            throw await Wrap(failure);
        }
        catch (Exception exception)
        {
            // Cancellation ends up here too, so callers see it as a LiveOpsRequestException with
            // the cause inside.
            error = $"{exception.GetType().Name}: {exception.Message}";
            throw new LiveOpsRequestException(exception);
        }
        finally
        {
            var duration = Clock.Provider.GetElapsedTime(start);
            var info = new CompletedRequestInfo(config.ConfigRequestPath, payload.UserId, error, duration);
            logger.Guard(() => RequestCompleted?.Invoke(info), "Error while invoking RequestCompleted");
        }
    }

    public async Task<byte[]> GetRawCdnFile(string cdnFileUrl, CancellationToken cancellationToken)
    {
        logger.LogTrace("Fetching LiveOps CDN file");
        var request = HttpRequestBuilder.GetRaw(cdnFileUrl).UseHttpClient("sdk-liveops-cdn");
        using var response = await Execute(request, cancellationToken);
        // Awaited here because the response is disposed on leaving the method, which must not
        // happen before the body is read.
        return await response.Content.ReadAsByteArrayAsync(cancellationToken);
    }

    /// <summary>
    /// Prefers the error that the backend describes in the body. With no response, no parsed error
    /// or an unreadable body, the failure is wrapped alone, so that a parsing problem does not hide
    /// the HTTP one. InvalidOperationException also covers content that is already disposed.
    /// </summary>
    private static async Task<LiveOpsRequestException> Wrap(HttpRequestExecutionException failure)
    {
        try
        {
            return failure.HttpResponseMessage is { } response
                && LiveOpsErrorResponse.Parse(await response.Content.ReadAsStringAsync()) is { } body
                    ? new LiveOpsRequestException(body, failure)
                    : new LiveOpsRequestException(failure);
        }
        catch (Exception unreadable) when (unreadable is JsonException or InvalidOperationException)
        {
            return new LiveOpsRequestException(failure);
        }
    }

    private async Task<LiveOpsConfigResponse> PostConfigRequest(
        PostConfigRequestBody payload, CancellationToken cancellationToken)
    {
        // Thrown within GetConfig's try block, so a missing host is wrapped and reported like
        // other failures.
        var host = config.LiveOpsHost ?? throw new InvalidOperationException("No live-ops host is set.");
        var request = HttpRequestBuilder.Post<LiveOpsConfigResponse>(new Uri(host, config.ConfigRequestPath))
            .SetJsonRequestBody(payload)
            .UseHttpClient("sdk-liveops");
        var answer = await Execute(request, cancellationToken);
        // An answer without content counts as a failed request and takes the same catch block as
        // an HTTP error.
        return answer.Response ?? throw new HttpRequestExecutionException(
            "The response has no content.", HttpRequestFailureCause.UnsupportedResponsePayload, attemptsMade: 1);
    }

    /// <summary>
    /// Both exchanges pass through here, so a change to these settings affects configuration
    /// requests and file downloads alike.
    /// </summary>
    private Task<T> Execute<T>(IHttpRequestBuilder<T> request, CancellationToken cancellationToken) => request
        .SetRetries(config.RequestRetryCount)
        .SetSingleRequestTimeout(config.SingleRequestTimeout)
        .Build()
        .ExecuteAsync(cancellationToken);
}
