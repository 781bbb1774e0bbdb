using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;
using Vorn.Sdk.Metrics;

namespace Vorn.Sdk.OpenTelemetry;

/// <summary>One document for the relay, after the OpenTelemetry metrics model, with snake-case member names.</summary>
internal sealed record MetricsData(IReadOnlyList<ResourceMetrics> ResourceMetrics)
{
    public static JsonSerializerSettings WriterSettings { get; } = new()
    {
        NullValueHandling = NullValueHandling.Ignore,
        ContractResolver = new DefaultContractResolver { NamingStrategy = new SnakeCaseNamingStrategy() },
        Converters = [new MetricLabelConverter(), new MetricValueConverter()],
    };

    [JsonIgnore]
    public int MetricCount => ResourceMetrics.Sum(resource => resource.ScopeMetrics.Sum(scope => scope.Metrics.Count));

    public static MetricsData Of(IReadOnlyList<IMetricLabel> globalLabels, IReadOnlyList<Metric> metrics) =>
        new([new ResourceMetrics(new Resource(globalLabels), [new ScopeMetrics(new ScopeInfo(), metrics)])]);
}

/// <summary>The metrics of one source.</summary>
internal sealed record ResourceMetrics(Resource Resource, IReadOnlyList<ScopeMetrics> ScopeMetrics);

/// <summary>The source of the metrics, described by the global labels.</summary>
internal sealed record Resource(IReadOnlyList<IMetricLabel> Attributes);

/// <summary>The metrics of one instrumentation scope.</summary>
internal sealed record ScopeMetrics(ScopeInfo Scope, IReadOnlyList<Metric> Metrics);

/// <summary>The kit's one scope, which says nothing about itself.</summary>
internal sealed record ScopeInfo;
