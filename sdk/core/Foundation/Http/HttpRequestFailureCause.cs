namespace Vorn.Sdk.Foundation;

/// <summary>Why a request failed.</summary>
public enum HttpRequestFailureCause
{
    Other = 0,
    NonSuccessStatusCode = 1,
    Timeout = 2,
    UnsupportedResponsePayload = 3,
    ConnectionError = 4,
    Cancellation = 5,
}
