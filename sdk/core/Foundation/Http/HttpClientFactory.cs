using System.Net;

namespace Vorn.Sdk.Foundation;

/// <summary>One client per name, replaced now and then so that a changed address or proxy is noticed.</summary>
public sealed class HttpClientFactory : IDisposable
{
    private static readonly TimeSpan ExpireTime = TimeSpan.FromMinutes(15);

    // Every answer is read whole into memory, and the kit's largest, a live-ops file, is a small fraction of this:
    // more is a server gone wrong, which must not be able to fill the device's memory.
    private const int MostAnswerBytes = 32 * 1024 * 1024;

    // A moved server takes a hop or two to reach (another scheme, another host). A server that sends the client
    // round in circles would otherwise get dozens of requests for each one that the caller made.
    private const int MostRedirections = 5;

    private readonly Lock _gate = new();
    private readonly Dictionary<string, (HttpClient Client, DateTime MadeOn, long MadeAt)> _clients = [];

    public static HttpClientFactory Instance => PerRun<HttpClientFactory>.Value;

    public HttpClient CreateClient(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        lock (_gate)
        {
            // An expired client is not disposed: requests may still be using it, and its idle connections time out.
            if (!_clients.TryGetValue(name, out var entry) || IsExpired(entry.MadeOn, entry.MadeAt))
                _clients[name] = entry = (MakeClient(), Clock.UtcNow, Clock.Provider.GetTimestamp());

            return entry.Client;
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            foreach (var (client, _, _) in _clients.Values)
                client.Dispose();
        }
    }

    /// <summary>
    /// Whether a client is old enough to replace, by the date, which also runs while the machine sleeps and wakes on
    /// another network perhaps, or by the steady clock, which a date set back cannot hold back, whichever is older.
    /// </summary>
    private static bool IsExpired(DateTime madeOn, long madeAt) =>
        Clock.Since(madeOn) >= ExpireTime || Clock.Provider.GetElapsedTime(madeAt) >= ExpireTime;

    private static HttpClient MakeClient() => new(new SocketsHttpHandler
    {
        AutomaticDecompression = DecompressionMethods.Deflate | DecompressionMethods.GZip,
        MaxAutomaticRedirections = MostRedirections,
        Proxy = new ProxyInformation(HttpClient.DefaultProxy),
    })
    {
        MaxResponseContentBufferSize = MostAnswerBytes,
    };
}
