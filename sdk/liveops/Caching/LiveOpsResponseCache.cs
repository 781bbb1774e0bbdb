using Newtonsoft.Json;

namespace Vorn.Sdk.LiveOps;

/// <summary>
/// The response as JSON and the override file as it came, each written under a temporary name and then moved into
/// place. A file that cannot be read is reported and deleted.
/// </summary>
internal sealed class LiveOpsResponseCache(IFileSystem fileSystem, ILogger logger) : ILiveOpsResponseCache
{
    private const string TemporarySuffix = ".temp";

    private readonly string _responseCacheFilePath = PathOf("LiveOps", "remote-config-cache.json");
    private readonly string _overridesCacheFilePath = PathOf("LiveOps", "segmentation-overrides.bin");

    // Where an earlier version of the kit kept the response.
    private readonly string _prevCacheFilePath = PathOf("splitrun", "remote-config-cache.json");

    private static SemaphoreSlim FileLock => PerRun<Shared>.Value.FileLock;

    public async Task<StoredResponse> Load()
    {
        var previous = await LoadResponse(_prevCacheFilePath);
        var current = await LoadResponse(_responseCacheFilePath);
        var overrides = await LoadOverrides();

        // The old file goes only once its content is safe in the new place.
        if (previous != null && (current != null || await Save(previous, overrides)))
            fileSystem.DeleteFile(_prevCacheFilePath);

        return new StoredResponse(current ?? previous, overrides);
    }

    public async Task<bool> Save(ConfigResponseData configResponse, Overrides? nullableOverrides)
    {
        try
        {
            return await UnderLock(() => Background.Run(() => Write(configResponse, nullableOverrides)));
        }
        catch (Exception failure)
        {
            logger.LogError(failure is FileOperationException or IOException
                ? $"Failed to save LiveOpsConfig to cache. {failure.Message}"
                : $"Failed to serialize LiveOpsConfig. {failure.GetType().Name} {failure.Message}");
            return false;
        }
    }

    public Task Forget() => UnderLock(() =>
    {
        // A file that a deletion leaves is only read and refused once more.
        bool isGone = fileSystem.DeleteFile(_responseCacheFilePath);
        return Task.FromResult(fileSystem.DeleteFile(_overridesCacheFilePath) && isGone);
    });

    private static string PathOf(string folder, string name) => TargetDirectory.Persistent.ToPath(folder, name);

    private static async Task<T> UnderLock<T>(Func<Task<T>> access)
    {
        var fileLock = FileLock;
        await fileLock.WaitAsync();
        try
        {
            return await access();
        }
        finally
        {
            fileLock.Release();
        }
    }

    private bool Write(ConfigResponseData data, Overrides? overrides)
    {
        string json = JsonConvert.SerializeObject(data);
        fileSystem.WriteTextFile(_responseCacheFilePath + TemporarySuffix, TargetDirectory.None, json);
        if (overrides != null)
        {
            using var file =
                fileSystem.OpenWritingStream(
                    _overridesCacheFilePath + TemporarySuffix, FileMode.Create, FileShare.Read);
            file.Writer.BaseStream.Write(overrides.Bytes);
        }

        MoveIntoPlace(_responseCacheFilePath);
        if (overrides != null)
            MoveIntoPlace(_overridesCacheFilePath);
        else
            fileSystem.DeleteFile(_overridesCacheFilePath);

        return true;
    }

    private void MoveIntoPlace(string path)
    {
        fileSystem.DeleteFile(path);
        fileSystem.MoveFile(path + TemporarySuffix, path);
    }

    private Task<ConfigResponseData?> LoadResponse(string path) => Read(
        path,
        async () => KitJson.Deserialize<ConfigResponseData>(await fileSystem.ReadTextFileAsync(path))
            ?? throw new JsonException("The file is empty."),
        readFailure: "Failed to read LiveOpsConfig  cache.",
        parseFailure: "Failed to deserialize LiveOpsConfig cache.");

    private Task<Overrides?> LoadOverrides() => Read(
        _overridesCacheFilePath,
        async () => new Overrides(await fileSystem.ReadBinaryFileAsync(_overridesCacheFilePath, TargetDirectory.None)),
        readFailure: "Failed to read overrides from cache.",
        parseFailure: "Failed to load overrides from cache.");

    private async Task<T?> Read<T>(string path, Func<Task<T>> read, string readFailure, string parseFailure)
        where T : class
    {
        try
        {
            return fileSystem.FileExists(path) ? await UnderLock(read) : null;
        }
        catch (FileOperationException vanished) when (vanished.Error == FileOperationError.FileNotFound)
        {
            return null;
        }
        catch (Exception failure)
        {
            logger.LogError(failure is FileOperationException
                ? $"{readFailure} {failure.Message}"
                : $"{parseFailure} {failure.GetType().Name} {failure.Message}");
            fileSystem.DeleteFile(path);
            return null;
        }
    }

    private sealed class Shared
    {
        public readonly SemaphoreSlim FileLock = new(1, 1);
    }
}
