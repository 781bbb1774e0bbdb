namespace Tillhaven.Engine;

/// <summary>Things that ship with the application, by path. A path gives the same object until unloaded.</summary>
public static class Resources
{
    private static Table Known => PerRun<Table>.Value;

    /// <summary>Declares a resource, which is made when it is first loaded.</summary>
    public static void Register(string path, Func<object> create) => Known[path] = (create, new Lazy<object>(create));

    /// <summary>The resource, or null when the path names none of this type.</summary>
    public static T? Load<T>(string path)
        where T : class => Known.TryGetValue(path, out var resource) ? resource.Made.Value as T : null;

    /// <summary>Lets go of a resource. The next load makes it anew.</summary>
    public static void Unload(string path) => Register(path, Known[path].Create);

    private sealed class Table : Dictionary<string, (Func<object> Create, Lazy<object> Made)>;
}
