using System.Net;

namespace Vorn.Sdk.Foundation;

/// <summary>A successful answer whose body is of no interest.</summary>
public record HttpResponse(HttpStatusCode StatusCode);

/// <summary>A successful answer, with its body both read into a value and as text.</summary>
public sealed record HttpResponse<T>(HttpStatusCode StatusCode, T? Response, string ContentString)
    : HttpResponse(StatusCode);
