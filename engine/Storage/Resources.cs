namespace Tillhaven.Engine;

/// <summary>Things that ship with the application, by path. A path gives the same object all through a run.</summary>
public static class Resources
{
    private static Dictionary<string, Lazy<object>> Known => PerRun<Table>.Value;

    /// <summary>Declares a resource, which is made when it is first loaded.</summary>
    public static void Register(string path, Func<object> create) => Known[path] = new Lazy<object>(create);

    /// <summary>The resource, or null when the path names none of this type.</summary>
    public static T? Load<T>(string path)
        where T : class => Known.TryGetValue(path, out var resource) ? resource.Value as T : null;

    public static bool Exists(string path) => Known.ContainsKey(path);

    private sealed class Table : Dictionary<string, Lazy<object>>;
}
