namespace Vorn.Sdk.Configuration;

/// <summary>Makes handles and remembers them weakly: one that nobody holds simply stops being notified.</summary>
internal sealed class ConfigHandleSource
{
    private readonly Dictionary<Type, List<WeakReference<INotifyConfigChanged>>> _handles = [];

    public IConfigHandle<T> CreateHandle<T>(T config)
    {
        var handle = new ConfigHandle<T>(config);
        _handles.TryAdd(typeof(T), []);
        _handles[typeof(T)].Add(new WeakReference<INotifyConfigChanged>(handle));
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
}
