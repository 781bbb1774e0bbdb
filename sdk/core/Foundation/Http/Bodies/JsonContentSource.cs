using System.Net.Http.Headers;
using System.Net.Mime;
using System.Text;

namespace Vorn.Sdk.Foundation;

/// <summary>A JSON body. Its text is made once, however often the request is retried.</summary>
internal sealed class JsonContentSource(Func<string> serialize) : IContentSource
{
    private byte[]? _bytes;

    public long CalculatedContentLength => _bytes?.Length ?? 0;

    public Task<HttpContent> Get()
    {
        var content = new ByteArrayContent(_bytes ??= Encoding.UTF8.GetBytes(serialize()));
        content.Headers.ContentType = new MediaTypeHeaderValue(MediaTypeNames.Application.Json);
        return Task.FromResult<HttpContent>(content);
    }
}
