/*
 * Each constructor builds the message from what is known of the failure and keeps the cause as the
 * inner exception, which HttpRequestTimeout reads later.
 */
namespace Vorn.Sdk.LiveOps;

/// <summary>A configuration request failed; the inner exception says how.</summary>
internal sealed class LiveOpsRequestException(string message, Exception inner) : Exception(message, inner)
{
    public LiveOpsRequestException(Exception inner)
        : this("Internal operation failed.", inner)
    {
    }

    public LiveOpsRequestException(HttpRequestExecutionException failure)
        : this($"Server returned code: {failure.StatusCode}.", failure)
    {
    }

    public LiveOpsRequestException(LiveOpsErrorResponse body, HttpRequestExecutionException failure)
        : this($"Server returned code: {failure.StatusCode}, Status {body.Status} Message: {body.Message}.", failure)
    {
    }

    /// <summary>
    /// Looks at the direct inner exception only, so a timeout nested deeper gives false.
    /// </summary>
    public bool HttpRequestTimeout =>
        InnerException is HttpRequestExecutionException { Cause: HttpRequestFailureCause.Timeout };
}
