using System.Security.Cryptography;
using Newtonsoft.Json.Linq;

namespace Vorn.Sdk.Tests;

/// <summary>A live-ops backend on loopback, with one answer to configuration requests and one override file.</summary>
public sealed class LiveOpsBackend : IDisposable
{
    private const string ConfigPath = "/api/v4/config";
    private const string FilePath = "/overrides.bin";

    public LiveOpsBackend() => Server = new LoopbackServer(request => request.Path == ConfigPath ? Config : File);

    public LoopbackServer Server { get; }

    public Reply Config { get; set; } = Reply.Ok;

    public Reply File { get; set; } = Reply.Error(404);

    public JObject[] Requests => [.. Server.RequestsTo(ConfigPath).Select(request => JObject.Parse(request.Text))];

    public int Downloads => Server.RequestsTo(FilePath).Count;

    /// <summary>An answer with a general group of these variables, and any further members.</summary>
    public static Reply General(string hash, string variables, string more = "") => Reply.Json($$"""
        {"config_groups": [{"id": "general", "type": "general", "hash": "{{hash}}", "conf": {{variables}}}], {{more}}}
        """);

    /// <summary>Serves this override file, and gives the member of an answer that names it.</summary>
    public string Offer(byte[] file, string? md5 = null)
    {
        File = Reply.Bytes(file);
        md5 ??= Convert.ToHexStringLower(MD5.HashData(file));
        return $$""" "file": {"url": "{{Server.At(FilePath)}}", "md5": "{{md5}}"} """;
    }

    public void Dispose() => Server.Dispose();
}
