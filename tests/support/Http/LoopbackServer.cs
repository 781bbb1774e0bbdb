using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Tillhaven.Testing;

/// <summary>
/// A real HTTP server on a free loopback port, which records every request. It writes its answers by hand so that it
/// can also misbehave. Once disposed, its address refuses connections.
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, port: 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly ConcurrentQueue<ReceivedRequest> _requests = new();

    public LoopbackServer(Func<ReceivedRequest, Reply>? answer = null)
    {
        Answer = answer ?? (_ => Reply.Ok);
        _listener.Start();
        Address = new Uri($"http://{_listener.LocalEndpoint}");

        // Off the caller's context, or the server would run only while the test steps frames.
        Task.Run(AcceptAll);
    }

    public Uri Address { get; }

    /// <summary>Called on the thread pool for each request. A test may replace it at any time.</summary>
    public Func<ReceivedRequest, Reply> Answer { get; set; }

    public IReadOnlyList<ReceivedRequest> Requests => [.. _requests];

    public Uri At(string path) => new(Address, path);

    public IReadOnlyList<ReceivedRequest> RequestsTo(string path) => [.. _requests.Where(seen => seen.Path == path)];

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Dispose();
    }

    private static async Task Write(Stream stream, Reply reply)
    {
        string head = $"HTTP/1.1 {reply.Status} {(HttpStatusCode)reply.Status}\r\nConnection: close\r\n"
            + $"Content-Type: {reply.ContentType}\r\nContent-Length: {reply.Body.Length}\r\n"
            + string.Concat(reply.Headers.Select(header => $"{header.Key}: {header.Value}\r\n"))
            + "\r\n";
        int length = reply.IsCut ? reply.Body.Length / 2 : reply.Body.Length;
        byte[] answer = [.. Encoding.ASCII.GetBytes(head), .. reply.Body[..length]];
        await stream.WriteAsync(answer);
    }

    private async Task AcceptAll()
    {
        while (true)
            _ = Serve(await _listener.AcceptSocketAsync(_stop.Token));
    }

    private async Task Serve(Socket socket)
    {
        await using var stream = new NetworkStream(socket, ownsSocket: true);
        var request = await Read(stream);
        var reply = Answer(request);
        _requests.Enqueue(request);
        await reply.After.WaitAsync(_stop.Token);
        await Write(stream, reply);
    }

    private async Task<ReceivedRequest> Read(Stream stream)
    {
        // Latin-1 maps bytes to characters one to one, so a single reader serves the head and a binary body.
        using var reader = new StreamReader(stream, Encoding.Latin1, false, leaveOpen: true);
        string[] start = (await reader.ReadLineAsync(_stop.Token) ?? throw new EndOfStreamException()).Split(' ');
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        while ((await reader.ReadLineAsync(_stop.Token))?.Split(':', 2) is [var name, var value])
            headers[name] = value.Trim();

        char[] body = new char[int.Parse(headers.GetValueOrDefault("Content-Length", "0"))];
        if (body.Length > 0)
            await reader.ReadBlockAsync(body, _stop.Token);

        return new ReceivedRequest(start[0], start[1], headers, Encoding.Latin1.GetBytes(body));
    }
}
