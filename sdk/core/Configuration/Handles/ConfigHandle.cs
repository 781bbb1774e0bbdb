namespace Vorn.Sdk.Configuration;

/// <summary>The service's side of a handle.</summary>
internal interface INotifyConfigChanged
{
    void NotifyConfigChange(object config);
}

/// <inheritdoc cref="IConfigHandle{T}"/>
internal sealed class ConfigHandle<T>(T initial) : IConfigHandle<T>, INotifyConfigChanged
{
    private T _latestConfig = initial;

    public event Action? UpdateAvailable;

    public T Config { get; private set; } = initial;

    public bool IsUpToDate { get; private set; } = true;

    public void UpdateConfig()
    {
        Config = _latestConfig;
        IsUpToDate = true;
    }

    public void NotifyConfigChange(object config)
    {
        if (config is not T latest)
        {
            Log.Warning($"Failed to notify config change.\n{config.GetType()} is not a {typeof(T)}.");
            return;
        }

        _latestConfig = latest;
        IsUpToDate = false;
        Guard.Raise(UpdateAvailable);
    }
}
