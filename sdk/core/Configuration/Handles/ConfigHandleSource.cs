namespace Vorn.Sdk.Configuration;

/// <summary>Makes handles and remembers them weakly: one that nobody holds simply stops being notified.</summary>
internal sealed class ConfigHandleSource
{
    private readonly Dictionary<Type, List<WeakReference<INotifyConfigChanged>>> _handles = [];

    public IConfigHandle<T> CreateHandle<T>(T config)
    {
        var handle = new ConfigHandle<T>(config);
        if (!_handles.TryGetValue(typeof(T), out var references))
            _handles[typeof(T)] = references = [];

        // A module may ask for a handle each time it reads, and a type whose config never changes is never walked:
        // before the list grows, the handles that are gone leave it, so that it holds about as many as are in use.
        if (references.Count == references.Capacity)
            references.RemoveAll(IsGone);

        references.Add(new WeakReference<INotifyConfigChanged>(handle));
        return handle;
    }

    /// <summary>Gives one fresh object to every handle of the type, newest handle first.</summary>
    public void NotifyConfigChanged(Type type, Func<object> getConfig)
    {
        if (!_handles.TryGetValue(type, out var references))
            return;

        object config = getConfig();
        for (int i = references.Count - 1; i >= 0; i--)
        {
            if (references[i].TryGetTarget(out var handle))
                handle.NotifyConfigChange(config);
            else
                references.RemoveAt(i);
        }
    }

    private static bool IsGone(WeakReference<INotifyConfigChanged> reference) => !reference.TryGetTarget(out _);
}
