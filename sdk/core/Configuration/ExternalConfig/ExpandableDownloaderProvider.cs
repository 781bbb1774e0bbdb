namespace Vorn.Sdk.Configuration.ExternalConfig;

/// <summary>Shared by all expandable values, so that those read early still reach the downloader.</summary>
public sealed class ExpandableDownloaderProvider
{
    /// <summary>Null until the configuration service has initialised.</summary>
    public ContentDownloader? Value { get; set; }
}
