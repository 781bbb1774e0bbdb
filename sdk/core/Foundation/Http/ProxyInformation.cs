using System.Net;

namespace Vorn.Sdk.Foundation;

/// <summary>The system's proxy, except for this machine's own addresses, which no proxy can reach.</summary>
internal sealed class ProxyInformation(IWebProxy system) : IWebProxy
{
    public ICredentials? Credentials { get; set; } = system.Credentials;

    public Uri? GetProxy(Uri destination) => system.GetProxy(destination);

    public bool IsBypassed(Uri host) => host.IsLoopback || system.IsBypassed(host);
}
