using Newtonsoft.Json;

namespace Vorn.Sdk.Foundation;

/// <summary>The steps that describe a request. None may be taken after <see cref="Build"/>.</summary>
public interface IHttpRequestBuilder<T>
{
    /// <summary>Requests of one name share connections. Without a name, those to one host do.</summary>
    IHttpRequestBuilder<T> UseHttpClient(string name);

    IHttpRequestBuilder<T> SetSingleRequestTimeout(TimeSpan timeout);

    /// <summary>How many attempts may follow the first, after a 5xx answer or a transport failure.</summary>
    IHttpRequestBuilder<T> SetRetries(int amountOfRetries);

    IHttpRequestBuilder<T> SetMetricsOptions(HttpRequestMetricsOptions options);

    IHttpRequestBuilder<T> SetCompression() => SetCompression(new GzipCompression());

    IHttpRequestBuilder<T> SetCompression(ICompression compression);

    IHttpRequestBuilder<T> AddAuthorization(IHttpAuthentication? authentication);

    IHttpRequestBuilder<T> SetJsonRequestBody(string jsonPayload);

    IHttpRequestBuilder<T> SetJsonRequestBody(object payload, JsonSerializerSettings? serializerSettings = null);

    IHttpRequest<T> Build();
}
