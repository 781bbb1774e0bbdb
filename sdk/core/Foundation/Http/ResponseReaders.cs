using Newtonsoft.Json;

namespace Vorn.Sdk.Foundation;

/// <summary>Turns the final answer of a request into its result, or throws.</summary>
internal delegate Task<T> ResponseReader<T>(HttpResponseMessage response, HttpRequestRunner runner);

/// <summary>The three kinds of result that a request can have.</summary>
internal static class ResponseReaders
{
    public static Task<HttpResponseMessage> ReadRaw(HttpResponseMessage response, HttpRequestRunner runner)
    {
        runner.Metrics.RecordResponseSize(response);
        ThrowUnlessSuccessful(response, runner);
        return Task.FromResult(response);
    }

    public static async Task<HttpResponse> ReadStatus(HttpResponseMessage response, HttpRequestRunner runner)
    {
        using var successful = await ReadRaw(response, runner);
        return new HttpResponse(successful.StatusCode);
    }

    public static async Task<HttpResponse<T>> ReadBody<T>(HttpResponseMessage response, HttpRequestRunner runner)
    {
        ThrowUnlessSuccessful(response, runner);
        string text = await response.Content.ReadAsStringAsync();
        runner.Metrics.RecordResponseSize(response, text);
        if (typeof(T) == typeof(string) && text is T plain)
            return new HttpResponse<T>(response.StatusCode, plain, text);

        var contentType = response.Content.Headers.ContentType;
        if (contentType?.MediaType?.Contains("json", StringComparison.OrdinalIgnoreCase) == true)
            return new HttpResponse<T>(response.StatusCode, ReadJson<T>(text), text);

        string message = $"Could not find a suitable deserializer for content type '{contentType}'";
        const HttpRequestFailureCause Cause = HttpRequestFailureCause.UnsupportedResponsePayload;
        throw new HttpRequestExecutionException(message, Cause, runner.AttemptsMade) { HttpResponseMessage = response };
    }

    // A date beyond the calendar fails as an argument, not as JSON, and leaves the answer no more readable than a
    // text where a number belongs: both are a payload that does not fit.
    private static T? ReadJson<T>(string text)
    {
        try
        {
            return KitJson.Deserialize<T>(text);
        }
        catch (Exception misfit) when (misfit is not JsonException && KitJson.IsMisfit(misfit))
        {
            throw new JsonSerializationException(misfit.Message, misfit);
        }
    }

    private static void ThrowUnlessSuccessful(HttpResponseMessage response, HttpRequestRunner runner)
    {
        ThrowIfBodyWasLeftBehind(response, runner);
        if (!response.IsSuccessStatusCode)
            throw HttpRequestExecutionException.FromStatus(response, runner.AttemptsMade);
    }

    /// <summary>
    /// The client follows a moved address (301, 302, 303) with a GET, without the body, and the answer to that is not
    /// the answer to what was sent: a batch taken for delivered would be lost.
    /// </summary>
    private static void ThrowIfBodyWasLeftBehind(HttpResponseMessage response, HttpRequestRunner runner)
    {
        if (response.RequestMessage?.Method is not { } sent || sent == runner.Method)
            return;

        response.Dispose();
        string message = $"The server moved the address, and the request went on as a {sent} without its body.";
        throw new HttpRequestExecutionException(
            message, HttpRequestFailureCause.NonSuccessStatusCode, runner.AttemptsMade);
    }
}
