using System.Text;

namespace Tillhaven.Testing;

/// <summary>What a <see cref="LoopbackServer"/> answers, well or badly.</summary>
public sealed record Reply(int Status, byte[] Body, string ContentType)
{
    public static Reply Ok { get; } = Json("{}");

    /// <summary>Holds the connection open and never answers.</summary>
    public static Reply Silence { get; } = Ok with { After = new TaskCompletionSource().Task };

    public IReadOnlyDictionary<string, string> Headers { get; init; } = new Dictionary<string, string>();

    /// <summary>Whether the connection closes halfway through the announced body.</summary>
    public bool IsCut { get; init; }

    /// <summary>The answer is held back until this is over.</summary>
    public Task After { get; init; } = Task.CompletedTask;

    public static Reply Json(string text, int status = 200) =>
        new(status, Encoding.UTF8.GetBytes(text), "application/json");

    public static Reply Bytes(byte[] body) => new(200, body, "application/octet-stream");

    public static Reply Error(int status) => Json("", status);
}
