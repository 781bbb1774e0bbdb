using Vorn.Sdk.Configuration;
using Vorn.Sdk.Configuration.ExternalConfig;
using Vorn.Sdk.Metrics;

namespace Vorn.Sdk.Tests;

/// <summary>A catalog of a test's own.</summary>
public sealed class TestCatalog(string text) : ICatalogProvider
{
    /// <summary>A configuration service that has loaded this text, and is not initialised yet.</summary>
    public static ConfigService Service(string text, params IPatchSource[] sources)
    {
        var service = new ConfigService(
            new FallbackLogger(),
            new DefaultFileSystem(new RecordingLogger()),
            new NoMetricsRecorderFactory(),
            new TestCatalog(text),
            sources,
            new ExpandableDownloaderProvider());
        service.LoadDefaultCatalog();
        return service;
    }

    public string GetCatalog() => text;
}
