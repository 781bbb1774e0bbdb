using Newtonsoft.Json;

namespace Vorn.Sdk.LiveOps;

/// <summary>
/// The response as JSON and the override file as it came, each written under a temporary name and then moved into
/// place. A file that cannot be read is reported and deleted. A save cut short between its moves leaves the drafts
/// that complete it, and the next load finishes it.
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
        var stored = new StoredResponse(
            await LoadResponse(_responseCacheFilePath), await LoadOverrides(_overridesCacheFilePath));
        var (current, overrides) = await FinishCutSave(stored);

        // The old file goes only once its content is safe in the new place.
        if (previous != null && (current != null || await Save(previous, overrides)))
            fileSystem.DeleteFile(_prevCacheFilePath);

        return new StoredResponse(current ?? previous, overrides);
    }

    public Task<bool> Save(ConfigResponseData configResponse, Overrides? nullableOverrides) =>
        Store(() => Write(configResponse, nullableOverrides));

    public Task Forget() => UnderLock(() =>
    {
        // A file that a deletion leaves is only read and refused once more.
        bool isGone = fileSystem.DeleteFile(_responseCacheFilePath);
        return Task.FromResult(fileSystem.DeleteFile(_overridesCacheFilePath) && isGone);
    });

    private static string PathOf(string folder, string name) => TargetDirectory.Persistent.ToPath(folder, name);

    private static string DraftOf(string path) => path + TemporarySuffix;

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

    private async Task<bool> Store(Func<bool> write)
    {
        try
        {
            return await UnderLock(() => Background.Run(write));
        }
        catch (Exception failure)
        {
            logger.LogError(failure is FileOperationException or IOException
                ? $"Failed to save LiveOpsConfig to cache. {failure.Message}"
                : $"Failed to serialize LiveOpsConfig. {failure.GetType().Name} {failure.Message}");
            return false;
        }
    }

    private bool Write(ConfigResponseData data, Overrides? overrides)
    {
        string json = JsonConvert.SerializeObject(data);
        fileSystem.WriteTextFile(DraftOf(_responseCacheFilePath), TargetDirectory.None, json);
        if (overrides != null)
        {
            using var file =
                fileSystem.OpenWritingStream(DraftOf(_overridesCacheFilePath), FileMode.Create, FileShare.Read);
            file.Writer.BaseStream.Write(overrides.Bytes);
        }
        else
        {
            // An earlier save may have left one, and only what this save wrote may complete it.
            fileSystem.DeleteFile(DraftOf(_overridesCacheFilePath));
        }

        MoveIntoPlace(hasOverrides: overrides != null);
        return true;
    }

    // Wherever a kill stops this, the pair left either still belongs together or lacks what a draft holds. An override
    // file that the new response does not name goes first for that reason, while the response's draft is still there.
    // One that stays would be paired with that response, which the next launch refuses, so the save fails instead.
    private void MoveIntoPlace(bool hasOverrides)
    {
        if (!hasOverrides && !fileSystem.DeleteFile(_overridesCacheFilePath))
            throw new FileOperationException(_overridesCacheFilePath, null);

        MoveDraftIntoPlace(_responseCacheFilePath);
        if (hasOverrides)
            MoveDraftIntoPlace(_overridesCacheFilePath);
    }

    // A draft that is not there is in place already, when a load finishes a save that was cut short.
    private void MoveDraftIntoPlace(string path)
    {
        if (!fileSystem.FileExists(DraftOf(path)))
            return;

        fileSystem.DeleteFile(path);
        fileSystem.MoveFile(DraftOf(path), path);
    }

    /// <summary>
    /// A save that was cut short leaves a response and an override file that do not belong together, or no response,
    /// beside the drafts that it was moving into place. Each draft stands in for the file it was to replace, and a
    /// response that names no override file goes without one, as the save would have left it.
    /// </summary>
    private async Task<StoredResponse> FinishCutSave(StoredResponse stored)
    {
        string responseDraft = DraftOf(_responseCacheFilePath), overridesDraft = DraftOf(_overridesCacheFilePath);
        if (stored is { Data: not null, BelongTogether: true }
            || !(fileSystem.FileExists(responseDraft) || fileSystem.FileExists(overridesDraft)))
            return stored;

        var data = await LoadResponse(responseDraft) ?? stored.Data;
        var overrides = data?.CdnFileUrl == null ? null : await LoadOverrides(overridesDraft) ?? stored.Overrides;
        var finished = new StoredResponse(data, overrides);
        if (finished is not { Data: not null, BelongTogether: true })
        {
            // They can complete nothing, now or later.
            fileSystem.DeleteFile(responseDraft);
            fileSystem.DeleteFile(overridesDraft);
            return stored;
        }

        await Store(() =>
        {
            MoveIntoPlace(hasOverrides: overrides != null);
            fileSystem.DeleteFile(overridesDraft);
            return true;
        });
        return finished;
    }

    private Task<ConfigResponseData?> LoadResponse(string path) => Read(
        path,
        async () => KitJson.Deserialize<ConfigResponseData>(await fileSystem.ReadTextFileAsync(path))
            ?? throw new JsonException("The file is empty."),
        readFailure: "Failed to read LiveOpsConfig  cache.",
        parseFailure: "Failed to deserialize LiveOpsConfig cache.");

    private Task<Overrides?> LoadOverrides(string path) => Read(
        path,
        async () => new Overrides(await fileSystem.ReadBinaryFileAsync(path, TargetDirectory.None)),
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
