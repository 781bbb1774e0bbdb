namespace Vorn.Sdk.Foundation;

/// <summary>Whether a request is worth trying. Safe on any thread.</summary>
public interface INetworkInformation
{
    static INetworkInformation Default { get; } = new PlatformNetworkInformation();

    bool IsNetworkReachable { get; }
}

/// <summary>Reachability as the engine's host reports it.</summary>
public sealed class PlatformNetworkInformation : INetworkInformation
{
    public bool IsNetworkReachable => Application.Host.IsOnline;
}
