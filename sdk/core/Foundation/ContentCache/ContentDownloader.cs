namespace Vorn.Sdk.Foundation;

/// <summary>The limits of a <see cref="ContentDownloader"/>.</summary>
public sealed record ContentDownloaderOptions(
    int MaxParallelDownloads = 5, int ServerRequestRetries = 2, bool SendMetrics = true);

/// <summary>Says into which cache, and within which limits, extern content may be downloaded.</summary>
public sealed record ContentDownloader(IContentCache Cache, ContentDownloaderOptions Options);
