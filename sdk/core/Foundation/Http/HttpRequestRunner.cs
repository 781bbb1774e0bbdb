using System.Net;

namespace Vorn.Sdk.Foundation;

/// <summary>The attempts of one request: each has its own timeout, and 5xx answers and failures are retried.</summary>
internal sealed class HttpRequestRunner(HttpRequestDescription request, CancellationToken cancellation)
{
    private const double RetryBaseSeconds = 2;
    private const double RetrySecondsPerAttempt = 1.25;

    private readonly ILogger _logger = LoggerFactory.Create(typeof(HttpRequestRunner));
    private readonly string _target = request.Uri.Host + request.Uri.AbsolutePath;

    private readonly IContentSource? _body = request is { ContentSource: { } plain, Compression: { } compression }
        ? new CompressedContentSource(plain, compression)
        : request.ContentSource;

    public HttpMetrics Metrics { get; } = new(request.Method, request.Uri, request.MetricsOptions);

    public HttpMethod Method => request.Method;

    public int AttemptsMade { get; private set; }

    private bool IsLastAttempt => AttemptsMade > request.Retries;

    /// <returns>The first answer below 500, or else that of the last attempt.</returns>
    public async Task<HttpResponseMessage> Run()
    {
        while (true)
        {
            AttemptsMade++;
            _logger.LogTrace($"HTTP request to {_target}. Attempt {AttemptsMade} of {request.Retries + 1}");
            try
            {
                var response = await Attempt();
                _logger.LogTrace($"HTTP response from {_target}: {response.StatusCode}");
                if (response.StatusCode < HttpStatusCode.InternalServerError || IsLastAttempt)
                    return response;

                response.Dispose();
            }
            catch (Exception failure) when (!cancellation.IsCancellationRequested)
            {
                _logger.LogTrace($"HTTP request to {_target} failed. {failure.GetType().FullName}");
                if (IsLastAttempt)
                    throw;
            }

            var pause = TimeSpan.FromSeconds(RetryBaseSeconds + RetrySecondsPerAttempt * AttemptsMade);
            await Clock.Delay(pause, cancellation);
        }
    }

    private async Task<HttpResponseMessage> Attempt()
    {
        using var timeout = Clock.CancelAfter(request.SingleRequestTimeout);
        using var either = CancellationTokenSource.CreateLinkedTokenSource(timeout.Token, cancellation);
        var stopwatch = ForegroundOnlyStopwatchSource.StartNew();
        try
        {
            var response = await Send(either.Token);
            Metrics.RecordResponseTime(stopwatch.Elapsed, response.StatusCode);
            return response;
        }
        catch (Exception failure)
        {
            bool cancelledByCaller = cancellation.IsCancellationRequested;
            var cause = HttpRequestExecutionException.ClassifyFailureCause(failure, cancelledByCaller);
            Metrics.RecordResponseTime(stopwatch.Elapsed, cause, failure);
            throw;
        }
    }

    // The client gives up at once when cancelled and releases what it has received, so no send is left running.
    private async Task<HttpResponseMessage> Send(CancellationToken giveUp)
    {
        var client = HttpClientFactory.Instance.CreateClient(request.HttpClientName ?? request.Uri.Host);
        using var message = new HttpRequestMessage(request.Method, request.Uri);
        foreach (var (name, value) in request.Headers)
            message.Headers.Add(name, value);

        if (_body != null)
        {
            message.Content = await _body.Get();
            Metrics.RecordRequestSize(_body.CalculatedContentLength);
        }

        using (Background.WaitingOutside())
            return await client.SendAsync(message, HttpCompletionOption.ResponseContentRead, giveUp);
    }
}
