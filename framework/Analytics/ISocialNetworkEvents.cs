namespace Tillhaven.Framework;

/// <summary>The side of a social network's service that counts how often the application is used.</summary>
public interface ISocialNetworkEvents
{
    bool IsInitialized { get; }

    /// <summary>Starts the service, and calls back on the main thread once it is ready.</summary>
    void Initialize(Action onInitialized);

    void ActivateApp();
}
