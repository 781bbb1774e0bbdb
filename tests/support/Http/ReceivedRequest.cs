using System.IO.Compression;
using System.Text;

namespace Tillhaven.Testing;

/// <summary>A request as a <see cref="LoopbackServer"/> received it. Header names ignore case.</summary>
public sealed record ReceivedRequest(
    string Method, string Path, IReadOnlyDictionary<string, string> Headers, byte[] Body)
{
    /// <summary>The body as text, unpacked if it came gzipped.</summary>
    public string Text
    {
        get
        {
            if (Headers.GetValueOrDefault("Content-Encoding") != "gzip")
                return Encoding.UTF8.GetString(Body);

            using var reader = new StreamReader(new GZipStream(new MemoryStream(Body), CompressionMode.Decompress));
            return reader.ReadToEnd();
        }
    }
}
