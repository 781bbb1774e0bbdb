/*
 * Builds catalog patches from the current live-ops groups and the bindings file. Initialize waits
 * for the stored configuration, reads the bindings and subscribes to updates. Each update then
 * draws a new patch id and asks for a catalog update, while ReadPatchAsync computes the operations
 * afresh from whatever groups the service holds at that moment. Deinitialize undoes the
 * subscription and empties the bindings.
 */
using Newtonsoft.Json.Linq;
using Vorn.Sdk.Configuration;

namespace Vorn.Sdk.LiveOps.PatchSource;

/// <summary>Turns the live-ops groups into a patch of the configuration catalog, as the shipped bindings say.</summary>
public sealed class LiveOpsPatchSource : IPatchSource
{
    private const string BindingsPath = "Vorn/LiveOps/live-ops-bindings.json";
    /// <summary>
    /// Added to every bound group value, where it replaces a variable of the same name.
    /// </summary>
    private const string GroupIdProperty = "__id";

    private readonly IFileSystem _fileSystem = IFileSystem.Default;
    private readonly ILogger _logger = LoggerFactory.Create(typeof(LiveOpsPatchSource));
    /// <summary>
    /// Empty until Initialize has run, so a patch read earlier has no operations.
    /// </summary>
    private BindingsRegistry _bindings = new();

    public int DefaultPatchPriority => 10;

    public Guid PatchGuid { get; private set; } = Dice.NewGuid();

    private static LiveOpsService LiveOps => LiveOpsService.Instance;

    /// <summary>Blocks until the previous configuration is loaded, so that no module starts on older values.</summary>
    public void Initialize()
    {
        // Loading runs in the background while the bindings are read on this thread, and the wait
        // comes after both have started.
        var loading = Background.Run(LiveOps.Load);
        _bindings = ReadBindings() ?? new BindingsRegistry();
        loading.GetAwaiter().GetResult();
        // Subscribed last, so an update raised while loading does not reach the handler, and a
        // load that throws leaves nothing subscribed.
        LiveOps.ConfigUpdated += OnConfigUpdated;
    }

    public void Deinitialize()
    {
        LiveOps.ConfigUpdated -= OnConfigUpdated;
        _bindings = new BindingsRegistry();
    }

    public Task<Patch> ReadPatchAsync() => Task.FromResult(new Patch(PatchGuid, CreatePatchOperations()));

    private static JObject ToBoundValue(ConfigGroup group)
    {
        // Cloned because the next line writes into it, which would otherwise change the service's
        // own group. Group "shop" with {"a":1} becomes {"a":1,"__id":"shop"}; a group without
        // content gives the id alone.
        var value = group.Config?.DeepClone() as JObject ?? [];
        value[GroupIdProperty] = group.Id;
        return value;
    }

    /// <summary>
    /// Null when the group or the variable does not exist; Bind then adds no operation.
    /// </summary>
    private static JToken? FindValue(SingleValueConfigBinding binding)
    {
        var group = string.IsNullOrEmpty(binding.GroupId)
            ? LiveOps.GeneralConfigGroup
            : LiveOps.GetConfigGroupById(binding.GroupId);
        if (group == null)
            return null;

        return string.IsNullOrEmpty(binding.VariableName)
            ? ToBoundValue(group)
            : group.Variables.GetValueOrDefault(binding.VariableName);
    }

    private static JArray? FindValue(GroupTypeConfigBinding binding)
    {
        var groups = new JArray(LiveOps.GetConfigGroupsByType(binding.GroupType).Select(ToBoundValue));
        // Null instead of an empty array, so that a type without groups yields no operation and
        // does not patch in an empty list.
        return groups.Count > 0 ? groups : null;
    }

    private void OnConfigUpdated()
    {
        // Renewed before the request, so that a read it sets off already carries the new id.
        PatchGuid = Dice.NewGuid();
        Config.RequestCatalogUpdate();
    }

    /// <summary>
    /// Null when the file is absent or reading it throws. Initialize turns that into an empty
    /// registry, so a broken file costs the bindings but not the start.
    /// </summary>
    private BindingsRegistry? ReadBindings()
    {
        var shipped = TargetDirectory.StreamingAssets;
        try
        {
            return _fileSystem.FileExists(BindingsPath, shipped)
                ? BindingsRegistry.Parse(_fileSystem.ReadTextFile(BindingsPath, shipped))
                : null;
        }
        catch (Exception exception)
        {
            Log.Error($"Exception reading the bindings registry: {exception}");
            return null;
        }
    }

    private List<IPatchOperation> CreatePatchOperations()
    {
        List<IPatchOperation> operations = [];
        foreach (var binding in _bindings.SimpleBindings ?? [])
        {
            string name = $"single value binding to {binding.GroupId}:{binding.VariableName}";
            Bind(name, binding.ConfigId, binding.ConfigPropertyPath, FindValue(binding));
        }

        foreach (var binding in _bindings.GroupTypeBindings ?? [])
        {
            string name = $"group binding to type {binding.GroupType}";
            Bind(name, binding.ConfigId, binding.ConfigPropertyPath, FindValue(binding));
        }

        return operations;

        void Bind(string name, string configId, string? path, JToken? value)
        {
            if (value != null)
            {
                // Parsing the path happens inside the guarded call, made once per binding, so the
                // message names the binding at fault.
                _logger.Guard(
                    () => operations.Add(new MergePatchOperation(configId, PropertyPath.Parse(path), value)),
                    $"Error when creating patch operation for {name}");
            }
        }
    }
}
