namespace Vorn.Sdk.Foundation;

/// <summary>Everything that a builder has collected about a request.</summary>
internal sealed record HttpRequestDescription(HttpMethod Method, Uri Uri)
{
    public IReadOnlyList<(string Name, string Value)> Headers { get; init; } = [];

    public IContentSource? ContentSource { get; init; }

    public ICompression? Compression { get; init; }

    public int Retries { get; init; }

    public string? HttpClientName { get; init; }

    public TimeSpan SingleRequestTimeout { get; init; } = TimeSpan.FromSeconds(100);

    public HttpRequestMetricsOptions MetricsOptions { get; init; } = new();
}
