namespace Vorn.Sdk.Foundation;

/// <summary>The source of a request's "Authorization" header.</summary>
public interface IHttpAuthentication
{
    /// <returns>Null when no header is to be sent.</returns>
    string? GetAuthorizationHeaderValue();
}
