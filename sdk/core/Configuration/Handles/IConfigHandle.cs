namespace Vorn.Sdk.Configuration;

/// <summary>A module's view of one config. It keeps its object until the module adopts a newer one.</summary>
public interface IConfigHandle<out T>
{
    /// <summary>Raised on the main thread each time a newer object arrives.</summary>
    event Action? UpdateAvailable;

    T Config { get; }

    bool IsUpToDate { get; }

    void UpdateConfig();
}

/// <summary>The usual ways to use a handle.</summary>
public static class ConfigHandleExtensions
{
    /// <summary>Makes the handle adopt every newer object as it arrives.</summary>
    public static IConfigHandle<T> AdoptingUpdates<T>(this IConfigHandle<T> handle)
    {
        handle.UpdateAvailable += handle.UpdateConfig;
        return handle;
    }
}
