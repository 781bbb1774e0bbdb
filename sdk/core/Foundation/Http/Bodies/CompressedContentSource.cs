namespace Vorn.Sdk.Foundation;

/// <summary>Another source's body, compressed once, with its headers and a "Content-Encoding".</summary>
internal sealed class CompressedContentSource(IContentSource inner, ICompression compression) : IContentSource
{
    private byte[]? _compressed;

    public long CalculatedContentLength => _compressed?.Length ?? 0;

    public async Task<HttpContent> Get()
    {
        using var plain = await inner.Get();
        var content = new ByteArrayContent(_compressed ??= Compress(plain));
        foreach (var (name, values) in plain.Headers)
            content.Headers.TryAddWithoutValidation(name, values);

        content.Headers.ContentLength = _compressed.Length;
        content.Headers.ContentEncoding.Add(compression.ContentEncodingName);
        return content;
    }

    private byte[] Compress(HttpContent plain)
    {
        var output = new MemoryStream();
        using (var stream = compression.CreateCompressionStream(output))
            plain.ReadAsStream().CopyTo(stream);

        return output.ToArray();
    }
}
