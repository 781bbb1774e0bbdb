using Newtonsoft.Json;

namespace Vorn.Sdk.Foundation;

/// <summary>Collects a request's description step by step.</summary>
internal sealed class RequestBuilder<T>(HttpMethod method, Uri uri, ResponseReader<T> read) : IHttpRequestBuilder<T>
{
    private HttpRequestDescription _request = new(method, uri);
    private bool _isBuilt;

    public IHttpRequestBuilder<T> UseHttpClient(string name) => Change(_request with { HttpClientName = name });

    public IHttpRequestBuilder<T> SetSingleRequestTimeout(TimeSpan timeout) =>
        Change(_request with { SingleRequestTimeout = timeout });

    public IHttpRequestBuilder<T> SetRetries(int amountOfRetries) =>
        Change(_request with { Retries = amountOfRetries });

    public IHttpRequestBuilder<T> SetMetricsOptions(HttpRequestMetricsOptions options) =>
        Change(_request with { MetricsOptions = options ?? throw new ArgumentNullException(nameof(options)) });

    public IHttpRequestBuilder<T> SetCompression(ICompression compression) =>
        Change(_request with { Compression = compression });

    public IHttpRequestBuilder<T> AddAuthorization(IHttpAuthentication? authentication) =>
        Change(authentication?.GetAuthorizationHeaderValue() is { } value
            ? _request with { Headers = [.. _request.Headers, ("Authorization", value)] }
            : _request);

    public IHttpRequestBuilder<T> SetJsonRequestBody(string jsonPayload) => SetBody(() => jsonPayload);

    public IHttpRequestBuilder<T> SetJsonRequestBody(object payload, JsonSerializerSettings? serializerSettings) =>
        SetBody(() => JsonConvert.SerializeObject(payload, serializerSettings));

    public IHttpRequest<T> Build()
    {
        ThrowIfBuilt();
        _isBuilt = true;
        return new HttpRequest<T>(_request, read);
    }

    private RequestBuilder<T> SetBody(Func<string> serialize) =>
        Change(_request with { ContentSource = new JsonContentSource(serialize) });

    private RequestBuilder<T> Change(HttpRequestDescription request)
    {
        ThrowIfBuilt();
        _request = request;
        return this;
    }

    private void ThrowIfBuilt()
    {
        if (_isBuilt)
            throw new InvalidOperationException("The builder has already been built!");
    }
}
