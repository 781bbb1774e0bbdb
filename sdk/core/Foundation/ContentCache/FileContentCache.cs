using Newtonsoft.Json;
using Vorn.Sdk.Metrics;

namespace Vorn.Sdk.Foundation;

/// <summary>A folder of content files, each beside a ".meta" file that says when it was last read.</summary>
public sealed class FileContentCache : IContentCache
{
    private const string MetadataSuffix = ".meta";

    private readonly IFileSystem _fileSystem;
    private readonly ILogger _logger;
    private readonly ITime _time;
    private readonly FileContentCacheOptions _options;
    private readonly string _directory;
    private readonly string _cacheDataPath;
    private readonly string _contentDirectory;
    private readonly IMetricRecorder _totalFileSize;
    private readonly IMetricRecorder _totalFileCount;
    private int _sessionNumber;

    public FileContentCache(
        IFileSystem fileSystem,
        ILogger logger,
        ITime time,
        IMetricRecorderFactory metricRecorderFactory,
        string directory,
        FileContentCacheOptions options)
    {
        _fileSystem = fileSystem;
        _logger = logger;
        _time = time;
        _options = options;
        _directory = directory;
        _cacheDataPath = Path.Combine(directory, "cache.json");
        _contentDirectory = Path.Combine(directory, "content");

        IMetricLabel[] labels = options.CacheName is { } name ? [new MetricLabel("cache_name", name)] : [];
        _totalFileSize = metricRecorderFactory.CreateGauge("sdk.file_cache.total_file_size", "bytes", labels);
        _totalFileCount = metricRecorderFactory.CreateGauge("sdk.file_cache.total_file_count", labels);
    }

    public async Task Initialize()
    {
        // Through a link that stays, the count would be another folder's: this launch counts as the first one.
        if (!KeepToOwnFolders())
        {
            _sessionNumber = 1;
            return;
        }

        // A count that no launch can reach, or that one more would overflow, is as unreadable as a damaged file.
        int counted = (await TryReadJson<CacheData>(_cacheDataPath))?.SessionNumber ?? 0;
        _sessionNumber = counted is >= 0 and < int.MaxValue ? counted + 1 : 1;
        Background.Run(SaveSessionNumber).Detach();
        RecordMetrics();
    }

    public async Task Prune(CancellationToken cancellationToken = default)
    {
        if (!KeepToOwnFolders() || await FindUnwanted(cancellationToken) is not { Count: > 0 } unwanted)
            return;

        foreach (string path in unwanted)
            _fileSystem.DeleteFile(path);

        RecordMetrics();
    }

    /// <returns>Null when the content cannot be listed.</returns>
    private async Task<List<string>?> FindUnwanted(CancellationToken cancellationToken)
    {
        List<string> unwanted = [];
        try
        {
            foreach (string path in _fileSystem.EnumerateFiles(_contentDirectory, new FileSearchOptions()))
            {
                cancellationToken.ThrowIfCancellationRequested();
                if (path.EndsWith(MetadataSuffix, StringComparison.OrdinalIgnoreCase))
                {
                    if (!_fileSystem.FileExists(path[..^MetadataSuffix.Length]))
                        unwanted.Add(path);
                }
                else if (await ShouldPrune(path))
                {
                    unwanted.AddRange(path, path + MetadataSuffix);
                }
            }

            return unwanted;
        }
        catch (Exception failure) when (AtomicFile.IsFileFailure(failure))
        {
            // Content that cannot be listed cannot be read either: it waits for a launch that can list it, and the
            // kit starts meanwhile, as it does where its cache is a link that cannot go.
            string message = $"The cache at {_directory} cannot be listed, and is not pruned.";
            _logger.Log(LogLevel.Warning, message, null, failure);
            return null;
        }
    }

    /// <summary>
    /// Another program may leave a link where one of the cache's folders goes, through which the cache would count its
    /// sessions in, and empty, a folder that is not its own: the link goes, and what it leads to stays as it is. A link
    /// that cannot go, as in a folder that the game may not write, leaves the cache unused rather than the kit
    /// unstarted: the answer is false, and nothing is read or deleted through it.
    /// </summary>
    private bool KeepToOwnFolders()
    {
        try
        {
            FileLinks.Remove(_directory);
            FileLinks.Remove(_contentDirectory);
            return true;
        }
        catch (Exception failure) when (AtomicFile.IsFileFailure(failure))
        {
            string message = $"The cache at {_directory} is a link that cannot be removed, and goes unused.";
            _logger.Log(LogLevel.Warning, message, null, failure);
            return false;
        }
    }

    private async Task<bool> ShouldPrune(string contentPath)
    {
        var policy = _options.RetentionPolicy;
        return await TryReadJson<ContentMetadata>(contentPath + MetadataSuffix) is not { } metadata
            || (_time.UtcNow - metadata.LastReadUtc.ToUniversalTime() > policy.Duration
                && (long)_sessionNumber - metadata.LastReadSessionNumber > policy.NumberOfSessions);
    }

    private async Task<T?> TryReadJson<T>(string path)
        where T : class
    {
        try
        {
            return await _fileSystem.TryReadTextFileAsync(path, TargetDirectory.None) is { } text
                ? KitJson.Deserialize<T>(text)
                : null;
        }
        catch (Exception failure) when (failure is FileOperationException || KitJson.IsMisfit(failure))
        {
            return null;
        }
    }

    private void SaveSessionNumber()
    {
        try
        {
            string json = JsonConvert.SerializeObject(new CacheData(_sessionNumber));
            _fileSystem.WriteTextFile(_cacheDataPath, TargetDirectory.None, json, useTwoStepSave: true);
        }
        catch (FileOperationException)
        {
            // The next launch counts on from the older number, which only keeps content a session longer.
        }
    }

    private void RecordMetrics()
    {
        if (_options.SendMetrics)
            Background.Run(MeasureContent).Detach();
    }

    private void MeasureContent()
    {
        try
        {
            var files = _fileSystem.EnumerateFileInfos(_contentDirectory, new FileSearchOptions()).ToList();
            _totalFileSize.Record(files.Sum(file => file.Length));
            _totalFileCount.Record(files.Count);
        }
        catch (Exception exception)
        {
            _logger.LogError("Error while recording metrics.", exception);
        }
    }

    private sealed record CacheData(int SessionNumber);

    private sealed record ContentMetadata(DateTime LastReadUtc, int LastReadSessionNumber);
}
