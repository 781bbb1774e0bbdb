using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Vorn.Sdk.Configuration;

/// <summary>
/// The JSON that every config is read from. An update patches a fresh copy of the catalog as loaded and publishes it
/// in one step, so a reader never sees it half patched and a patch that goes away is undone.
/// </summary>
internal sealed class ConfigCatalog(ICatalogProvider catalogProvider, JsonSerializerSettings settings)
{
    private readonly JsonSerializer _serializer = JsonSerializer.Create(settings);
    private volatile JObject _catalogJson = [];
    private JObject _unpatchedCatalogJson = [];
    private IPatchSource[] _patchSources = [];
    private CompletePatchDataFactory _patchDataFactory = new(new PatchingConfig());
    private Dictionary<Guid, HashSet<string>> _appliedPatchTargets = [];

    public bool IsCatalogUpdateInProgress { get; private set; }

    /// <summary>
    /// A catalog's text as an object. A damaged one is reported, and leaves every config its defaults.
    /// </summary>
    public static JObject Parse(string? text)
    {
        try
        {
            return string.IsNullOrWhiteSpace(text)
                ? []
                : KitJson.Parse(text) as JObject ?? throw new JsonException("Its root is not an object.");
        }
        catch (JsonException damage)
        {
            Log.Error($"The configuration catalog is damaged, so the defaults apply: {damage.Message}");
            return [];
        }
    }

    public void Load() => _catalogJson = _unpatchedCatalogJson = Parse(catalogProvider.GetCatalog());

    public void UsePatchSources(IEnumerable<IPatchSource> sources, CompletePatchDataFactory patchDataFactory)
    {
        _patchSources = [.. sources];
        _patchDataFactory = patchDataFactory;
    }

    /// <summary>A new object each time: the type's defaults, overlaid with what its entry names.</summary>
    public object GetConfig(Type type)
    {
        var entry = _catalogJson[ConfigInfo.GetConfigAttribute(type).Id] as JObject;
        return entry?.ToObject(type, _serializer) ?? ReflectionUtility.CreateInstance(type);
    }

    public bool DidPatchesChange() =>
        !_patchSources.Select(source => source.PatchGuid).ToHashSet().SetEquals(_appliedPatchTargets.Keys);

    public async Task<PatchingResult> UpdateAsync()
    {
        if (IsCatalogUpdateInProgress)
            return new PatchingResult(_catalogJson, []);

        IsCatalogUpdateInProgress = true;
        try
        {
            return await Background.Run(async () => Publish(await ReadPatches()));
        }
        finally
        {
            IsCatalogUpdateInProgress = false;
        }
    }

    private Task<CompletePatchData[]> ReadPatches() => Task.WhenAll(
        _patchSources.Select(async source => _patchDataFactory.Create(await source.ReadPatchAsync(), source)));

    private PatchingResult Publish(CompletePatchData[] patches)
    {
        var previous = _catalogJson;
        var working = (JObject)_unpatchedCatalogJson.DeepClone();
        var patchedIds = PatchApplier.ApplyPatches(working, patches, new PatchingReport()).ModifiedConfigIds;
        var changedIds = patchedIds.Union(_appliedPatchTargets.Values.SelectMany(targets => targets))
            .Where(id => !JToken.DeepEquals(previous[id], working[id]))
            .ToHashSet();

        _catalogJson = working;
        _appliedPatchTargets = patches.Where(patch => patch.Guid != Guid.Empty).ToDictionary(
            patch => patch.Guid,
            patch => patch.Operations.Select(operation => operation.TargetConfigId).ToHashSet());
        return new PatchingResult(working, changedIds);
    }
}
