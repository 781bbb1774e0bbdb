using Newtonsoft.Json;

namespace Vorn.Sdk.LiveOps;

/// <summary>
/// Stands between the service and the wire. It remembers the last response that it accepted, so that unchanged groups
/// need not travel, an unchanged answer costs nothing, and the next launch starts from it.
/// </summary>
internal sealed class CachedLiveOpsClient(
    ILiveOpsClient liveOpsClient,
    ILiveOpsResponseCache cache,
    ILogger logger,
    IFileSystem fileSystem,
    IActiveApplicationProvider applicationProvider,
    IApplicationInfo applicationInfo)
{
    private static readonly string PathToDefaultConfig = Path.Combine("LiveOps", "default-response-data.json");
    private static readonly string PathToDefaultCdnFile = Path.Combine("LiveOps", "default-cdn-file.bin");

    private string _vornLabToken = "";
    private StoredResponse _last;

    public DebugOptions DebugOptions { get; } = new();

    public void Initialize(string vornLabToken) => _vornLabToken = vornLabToken;

    /// <summary>The cache if it is valid, else the shipped defaults, else one empty group.</summary>
    public async Task<LiveOpsResponse> GetLocalConfig()
    {
        var stored = await cache.Load();
        if (IsOfActiveEnvironment(stored) && TryAccept(stored, ConfigSource.LocalCache) is { } cached)
            return cached;

        // Refused once, it would be refused at every launch until a fetch brings something new.
        if (stored is not { Data: null, Overrides: null })
            await cache.Forget();

        var (defaults, isShipped) = await LoadDefaultResponseData();
        if (TryAccept(defaults, ConfigSource.Embedded) is { } shipped)
            return shipped;

        string fault = isShipped ? "invalid" : "not found";
        logger.LogError($"Default response data {fault}, using empty response data instead.");
        return new LiveOpsResponse(ConfigResponseData.Empty(), null, ConfigSource.None);
    }

    /// <summary>Faults on any failure, and then has changed neither the cache nor the last response.</summary>
    public async Task<LiveOpsResponse> FetchConfig(
        string userId, IReadOnlyDictionary<string, object?> attributes, CancellationToken cancellationToken = default)
    {
        var held = _last.Data;
        var payload = GetPostPayload(userId, attributes);
        var data = await Background.Run(async () =>
            ProcessConfigResponse(await liveOpsClient.GetConfig(payload, cancellationToken), payload, held));
        if (data.WillProduceTheSameConfig(_last.Data))
            return new LiveOpsResponse(data, null, ConfigSource.Remote, WillProduceSameConfigAsPrevious: true);

        var fetched = new StoredResponse(data, await ObtainOverrides(data));
        var response = await Background.Run(() => fetched.Decode(ConfigSource.Remote));
        if (!await cache.Save(data, fetched.Overrides))
            throw new IOException("Cannot save liveops response to the cache");

        _last = fetched;
        return response;
    }

    private PostConfigRequestBody GetPostPayload(string userId, IReadOnlyDictionary<string, object?> attributes) =>
        new(applicationInfo)
        {
            UserId = userId,
            TokenId = _vornLabToken,
            DebugParameter = new LiveOpsDebugParameter(DebugOptions.ShowUserAttributesWarnings),
            Attributes = attributes,
            EnvironmentName = applicationProvider.ActiveApplication?.EnvironmentName,
            CurrentConfigGroups =
            [
                .. from held in _last.Data?.ConfigGroups ?? []
                   where held is { Id: not null, Hash: not null }
                   select new CurrentConfigGroup(held.Id, held.Hash),
            ],
        };

    private ConfigResponseData ProcessConfigResponse(
        LiveOpsConfigResponse response, PostConfigRequestBody request, ConfigResponseData? held)
    {
        logger.LogTrace("Remote config received from server");
        if (applicationInfo.IsEditor && response.Warnings is [_, ..] warnings)
            logger.LogWarning($"Received the following warnings from Vorn Lab:\n{string.Join('\n', warnings)}");

        return ConfigResponseData.FromLiveOpsConfiguration(response, held, request.EnvironmentName);
    }

    // A device that moves between builds of two environments would otherwise start on the other one's values, and
    // offer its groups to this one's backend as held.
    private bool IsOfActiveEnvironment(StoredResponse stored)
    {
        string? active = applicationProvider.ActiveApplication?.EnvironmentName;
        if (stored.Data is not { } data || data.EnvironmentName == active)
            return true;

        logger.LogWarning(
            $"The stored LiveOps configuration belongs to {Describe(data.EnvironmentName)}, "
            + $"and this build uses {Describe(active)}.");
        return false;

        static string Describe(string? name) => name == null ? "the default environment" : $"the environment '{name}'";
    }

    private async Task<Overrides?> ObtainOverrides(ConfigResponseData data)
    {
        if (data.CdnFileUrl is not { } url)
            return null;

        return data.NamesSameFileAs(_last.Data)
            ? _last.Overrides
            : new Overrides(await liveOpsClient.GetRawCdnFile(url, CancellationToken.None));
    }

    private LiveOpsResponse? TryAccept(StoredResponse stored, ConfigSource source)
    {
        if (stored.Data == null)
            return null;

        try
        {
            var response = stored.Decode(source);
            _last = stored;
            return response;
        }
        catch (Exception damage)
        {
            logger.LogError($"The stored LiveOps configuration ({source}) is invalid. {damage.Message}");
            return null;
        }
    }

    /// <returns>The defaults, empty when they cannot be read, and whether the build ships any.</returns>
    private async Task<(StoredResponse Defaults, bool IsShipped)> LoadDefaultResponseData()
    {
        try
        {
            string? text = await fileSystem.TryReadTextFileAsync(PathToDefaultConfig, TargetDirectory.StreamingAssets);
            var data = text == null ? null : KitJson.Deserialize<ConfigResponseData>(text);
            return (new StoredResponse(data, await TryReadDefaultOverrides()), data != null);
        }
        catch (Exception damage) when (damage is JsonException or InvalidDataException or FileOperationException)
        {
            // The kit's start waits for this load: a damaged file costs the shipped values, not the start.
            logger.LogError($"The stored LiveOps configuration ({ConfigSource.Embedded}) is invalid. {damage.Message}");
            return (default, true);
        }
    }

    private async Task<Overrides?> TryReadDefaultOverrides()
    {
        var shipped = TargetDirectory.StreamingAssets;
        try
        {
            return fileSystem.FileExists(PathToDefaultCdnFile, shipped)
                ? new Overrides(await fileSystem.ReadBinaryFileAsync(PathToDefaultCdnFile, shipped))
                : null;
        }
        catch (FileOperationException)
        {
            return null;
        }
    }
}
