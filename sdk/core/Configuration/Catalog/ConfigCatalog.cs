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
    private HashSet<string> _publishedPatchTargets = [];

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
        // Two patches with one id fail here, before anything is published, so that handles and catalog agree.
        var appliedPatchTargets = patches.Where(patch => patch.Guid != Guid.Empty).ToDictionary(
            patch => patch.Guid, TargetsOf);
        var targets = patches.SelectMany(TargetsOf).ToHashSet();
        var previous = _catalogJson;
        var working = (JObject)_unpatchedCatalogJson.DeepClone();
        PatchApplier.ApplyPatches(working, patches, new PatchingReport());

        // Both catalogs come from the one as loaded, so an entry can differ only where these patches or the last
        // ones aimed, whether or not their ids were recorded.
        var changedIds = targets.Union(_publishedPatchTargets)
            .Where(id => !JToken.DeepEquals(previous[id], working[id]))
            .ToHashSet();

        _catalogJson = working;
        _publishedPatchTargets = targets;
        _appliedPatchTargets = appliedPatchTargets;
        return new PatchingResult(working, changedIds);
    }

    private static HashSet<string> TargetsOf(CompletePatchData patch) =>
        [.. patch.Operations.Select(operation => operation.TargetConfigId)];
}
