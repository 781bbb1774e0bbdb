namespace Vorn.Sdk.Metrics;

/// <summary>A label with a text, a flag, or no value.</summary>
public sealed record MetricLabel(string Name) : IMetricLabel
{
    public MetricLabel(string name, bool value)
        : this(name) => BoolValue = value;

    public MetricLabel(string name, string? value)
        : this(name) => StringValue = value;

    public string? StringValue { get; }

    public bool? BoolValue { get; }
}
