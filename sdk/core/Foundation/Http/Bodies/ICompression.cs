using System.IO.Compression;

namespace Vorn.Sdk.Foundation;

/// <summary>A way to compress a request's body.</summary>
public interface ICompression
{
    string ContentEncodingName { get; }

    Stream CreateCompressionStream(Stream output);
}

/// <summary>The "gzip" content encoding.</summary>
public sealed class GzipCompression(CompressionLevel level = CompressionLevel.Fastest) : ICompression
{
    public string ContentEncodingName => "gzip";

    public Stream CreateCompressionStream(Stream output) => new GZipStream(output, level, leaveOpen: true);
}
