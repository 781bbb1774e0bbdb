namespace Vorn.Sdk.Foundation;

/// <summary>Where a request begins: <c>HttpRequestBuilder.Post(url).SetRetries(2).Build().ExecuteAsync()</c>.</summary>
public static class HttpRequestBuilder
{
    public static IHttpRequestBuilder<HttpResponseMessage> GetRaw(string url) => GetRaw(new Uri(url));

    public static IHttpRequestBuilder<HttpResponseMessage> GetRaw(Uri url) =>
        new RequestBuilder<HttpResponseMessage>(HttpMethod.Get, url, ResponseReaders.ReadRaw);

    public static IHttpRequestBuilder<HttpResponseMessage> Head(Uri url) =>
        new RequestBuilder<HttpResponseMessage>(HttpMethod.Head, url, ResponseReaders.ReadRaw);

    public static IHttpRequestBuilder<HttpResponse> Post(string url) => Post(new Uri(url));

    public static IHttpRequestBuilder<HttpResponse> Post(Uri url) =>
        new RequestBuilder<HttpResponse>(HttpMethod.Post, url, ResponseReaders.ReadStatus);

    /// <summary>A POST whose answer is read as JSON into a <typeparamref name="T"/>, or as it is into a text.</summary>
    public static IHttpRequestBuilder<HttpResponse<T>> Post<T>(Uri url) =>
        new RequestBuilder<HttpResponse<T>>(HttpMethod.Post, url, ResponseReaders.ReadBody<T>);
}
