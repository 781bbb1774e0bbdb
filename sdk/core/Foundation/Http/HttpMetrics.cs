using System.Net;
using System.Text;
using Vorn.Sdk.Metrics;

namespace Vorn.Sdk.Foundation;

/// <summary>The gauges of one request.</summary>
internal sealed class HttpMetrics
{
    private readonly IMetricRecorder? _responseTime;
    private readonly IMetricRecorder? _responseSize;
    private readonly IMetricRecorder? _requestSize;

    public HttpMetrics(HttpMethod method, Uri uri, HttpRequestMetricsOptions options)
    {
        if (!options.SendMetrics)
            return;

        List<IMetricLabel> labels =
            [new MetricLabel("hostname", uri.Host), new MetricLabel("method", method.Method), .. options.CustomLabels];
        if (options.IncludePathLabel)
            labels.Add(new MetricLabel("path", uri.AbsolutePath));

        _responseTime = Gauge(options.SendResponseTimeMetric, "sdk.http.response_time", "s");
        _responseSize = Gauge(options.SendResponseSizeMetric, "sdk.http.response_size", "b");
        _requestSize = Gauge(options.SendRequestSizeMetric, "sdk.http.request_size", "b");

        IMetricRecorder? Gauge(bool isWanted, string name, string unit) =>
            isWanted ? IMetricRecorderFactory.Default.CreateGauge(name, unit, labels) : null;
    }

    public void RecordResponseTime(TimeSpan elapsed, HttpStatusCode status) =>
        _responseTime?.Record(elapsed.TotalSeconds, [new StatusCodeLabel(status)]);

    public void RecordResponseTime(TimeSpan elapsed, HttpRequestFailureCause cause, Exception failure) =>
        _responseTime?.Record(
            elapsed.TotalSeconds,
            [new MetricLabel("cause", cause.ToString()), new MetricLabel("exception", failure.GetType().FullName)]);

    /// <summary>
    /// The announced length, else that of the text when it was read. A compressed answer announces none once the
    /// client has unpacked it, and every request asks for compressed answers.
    /// </summary>
    public void RecordResponseSize(HttpResponseMessage response, string? text = null)
    {
        long? read = text == null ? null : Encoding.UTF8.GetByteCount(text);
        if ((response.Content.Headers.ContentLength ?? read) is { } length)
            _responseSize?.Record(length, [new StatusCodeLabel(response.StatusCode)]);
    }

    public void RecordRequestSize(long length) => _requestSize?.Record(length);

    private sealed class StatusCodeLabel(HttpStatusCode status) : IMetricLabel
    {
        public string Name => "status_code";

        public int? IntValue => (int)status;
    }
}
