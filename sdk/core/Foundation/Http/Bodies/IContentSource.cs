namespace Vorn.Sdk.Foundation;

/// <summary>Makes a request's body anew for every attempt, on the request's background task.</summary>
internal interface IContentSource
{
    /// <summary>The body's length in bytes, known once <see cref="Get"/> has run.</summary>
    long CalculatedContentLength { get; }

    Task<HttpContent> Get();
}
