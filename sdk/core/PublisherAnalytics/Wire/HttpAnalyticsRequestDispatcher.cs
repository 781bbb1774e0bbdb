using System.Net;
using Newtonsoft.Json;
using Vorn.Sdk.Configuration;
using Result = Vorn.Sdk.Analytics.VornAnalytics.AnalyticsRequestDispatchResult;

namespace Vorn.Sdk.Analytics.VornAnalytics;

/// <summary>Posts one request to the analytics service, once.</summary>
internal sealed class HttpAnalyticsRequestDispatcher(
    Uri host, IConfigHandle<EventBatchingConfig> config, AnalyticsRequestValidator validator, ILogger logger)
{
    private const string EventsPath = "/api/v1/appevents";
    private const int MostCharacters = 32768;

    private readonly Uri _endpoint = new(host.AbsoluteUri.TrimEnd('/') + EventsPath);

    public async Task<Result> DispatchAnalyticsRequest(VornAnalyticsBackendRequest request, CancellationToken exit)
    {
        if (request.Events.Count == 0)
            return Result.InvalidRequest("No events in batch", "EmptyBatch");

        try
        {
            string body = JsonConvert.SerializeObject(
                config.Config.EnableRequestValidation ? validator.Sanitize(request) : request);
            if (body.Length > MostCharacters)
                return Result.InvalidRequest($"Request size too large: {body.Length}", "RequestTooBig");

            var response = await Describe(body).Build().ExecuteAsync(exit);
            logger.LogTrace(
                $"{nameof(VornAnalyticsBackendRequest)} with {request.Events.Count} event(s) sent successfully. "
                + $"Code: {response.StatusCode}");
            return Result.Success;
        }
        catch (Exception failure)
        {
            return failure switch
            {
                HttpRequestExecutionException refused => Classify(refused),
                JsonException => Result.InvalidRequest("Could not serialize data", "SerializationFailed"),
                _ => Result.OtherError($"Exception: {failure}"),
            };
        }
    }

    private IHttpRequestBuilder<HttpResponse> Describe(string body)
    {
        var builder = HttpRequestBuilder.Post(_endpoint)
            .SetJsonRequestBody(body)
            .UseHttpClient("sdk.vorn_analytics")
            .SetSingleRequestTimeout(Clock.Seconds(config.Config.RequestTimeout))
            .SetMetricsOptions(new HttpRequestMetricsOptions())
            .SetRetries(0);
        return config.Config.EnableRequestGzipCompression ? builder.SetCompression() : builder;
    }

    private Result Classify(HttpRequestExecutionException failure)
    {
        if (failure.Cause == HttpRequestFailureCause.Cancellation)
            return Result.AppExit;

        if (failure.HttpResponseMessage != null)
            logger.LogWarning($"Can't post request to server. Code: {failure.StatusCode} Message: {failure.Message}.");

        if (failure.IsNetworkFailure || failure.StatusCode >= HttpStatusCode.InternalServerError)
            return Result.NetworkFailure(failure.Message);

        return failure.Cause == HttpRequestFailureCause.NonSuccessStatusCode
            ? Result.InvalidRequest(failure.Message)
            : Result.OtherError($"Exception: {failure}");
    }
}
