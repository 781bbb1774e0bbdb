namespace Vorn.Sdk.Ads;

/// <summary>Whether loading an ad is worth trying.</summary>
public interface IConnectivity
{
    bool IsInternetReachable { get; }
}

/// <summary>Connectivity as the platform reports it.</summary>
public sealed class PlatformConnectivity : IConnectivity
{
    public bool IsInternetReachable => INetworkInformation.Default.IsNetworkReachable;
}
