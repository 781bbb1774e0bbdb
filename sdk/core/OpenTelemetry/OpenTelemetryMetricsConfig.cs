using Vorn.Sdk.Configuration;
using Vorn.Sdk.Metrics;

namespace Vorn.Sdk.OpenTelemetry;

/// <summary>Whether, where and how often metrics are sent.</summary>
[Config(Id)]
public sealed class OpenTelemetryMetricsConfig
{
    public const string Id = "opentelemetry-metrics-config";

    public bool RecordMetrics { get; set; }

    /// <summary>The relay's full address, whose path is "/v1/metrics".</summary>
    public string Endpoint { get; set; } = "";

    public IHttpAuthentication? Credentials { get; set; }

    /// <summary>The default blocks every metric; null blocks none.</summary>
    public FilterRuleset? FilterRuleset { get; set; } = new();

    /// <summary>Seconds between two dispatch cycles.</summary>
    public float DispatchInterval { get; set; } = 2;
}
