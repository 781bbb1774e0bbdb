using System.Net;
using System.Net.Sockets;
using Newtonsoft.Json;

namespace Vorn.Sdk.Foundation;

/// <summary>The one exception of a request: it did not end in a usable 2xx answer.</summary>
public sealed class HttpRequestExecutionException(
    string failureMessage, HttpRequestFailureCause cause, int attemptsMade, Exception? inner = null)
    : Exception($"Network request failed: {failureMessage}", inner)
{
    public HttpRequestFailureCause Cause { get; } = cause;

    public int AttemptsMade { get; } = attemptsMade;

    /// <summary>The server's answer, when there was one.</summary>
    public HttpResponseMessage? HttpResponseMessage { get; init; }

    /// <summary>Zero when there was no answer.</summary>
    public HttpStatusCode StatusCode => HttpResponseMessage?.StatusCode ?? default;

    /// <summary>Whether the server was out of reach or too slow, which is to be expected now and then.</summary>
    public bool IsNetworkFailure => Cause is HttpRequestFailureCause.Timeout or HttpRequestFailureCause.ConnectionError;

    // The client unpacks a compressed answer as it arrives, and a body that does not unpack is one spoiled on the
    // way, like a body cut short: nothing in the stack itself throws that error.
    internal static HttpRequestFailureCause ClassifyFailureCause(Exception error, bool cancelledByCaller) =>
        error switch
        {
            HttpRequestExecutionException known => known.Cause,
            OperationCanceledException when cancelledByCaller => HttpRequestFailureCause.Cancellation,
            OperationCanceledException => HttpRequestFailureCause.Timeout,
            HttpRequestException or HttpIOException or SocketException or InvalidDataException =>
                HttpRequestFailureCause.ConnectionError,
            JsonException => HttpRequestFailureCause.UnsupportedResponsePayload,
            _ => HttpRequestFailureCause.Other,
        };

    internal static HttpRequestExecutionException FromError(Exception error, bool cancelledByCaller, int attemptsMade)
    {
        var cause = ClassifyFailureCause(error, cancelledByCaller);
        string message = cause switch
        {
            HttpRequestFailureCause.Timeout => "Client side timeout.",
            HttpRequestFailureCause.UnsupportedResponsePayload => $"Payload deserialization error: {error.Message}.",
            HttpRequestFailureCause.Cancellation => "Request was cancelled by the caller.",
            HttpRequestFailureCause.ConnectionError => DescribeTransportError(error),
            _ => $"Unexpected error: {error.GetType().Name} {error.Message}",
        };
        return new HttpRequestExecutionException(message, cause, attemptsMade, error);
    }

    internal static HttpRequestExecutionException FromStatus(HttpResponseMessage response, int attemptsMade)
    {
        var status = response.StatusCode;
        var cause = status == HttpStatusCode.RequestTimeout
            ? HttpRequestFailureCause.Timeout
            : HttpRequestFailureCause.NonSuccessStatusCode;
        string message = $"Response finished with status code other than 2xx. Status code: {(int)status} ({status})";
        return new HttpRequestExecutionException(message, cause, attemptsMade) { HttpResponseMessage = response };
    }

    private static string DescribeTransportError(Exception error) => error switch
    {
        { InnerException: SocketException socket } => socket.SocketErrorCode.ToString(),
        HttpRequestException { HttpRequestError: not HttpRequestError.Unknown and var status } => status.ToString(),
        _ => error.Message,
    };
}
