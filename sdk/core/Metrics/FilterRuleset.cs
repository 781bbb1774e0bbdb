namespace Vorn.Sdk.Metrics;

/// <summary>Which metrics an output accepts. With its defaults it blocks them all; no ruleset blocks none.</summary>
public sealed class FilterRuleset
{
    public List<MetricFilteringRule?>? MetricFilteringRules { get; set; } = [];

    public FilteringRule? DefaultRule { get; set; } = new();
}

/// <summary>The rule for a metric and for every metric whose dotted name continues it.</summary>
public sealed class MetricFilteringRule
{
    public string? MetricBaseName { get; set; }

    public FilteringRule? FilteringRule { get; set; } = new();
}

/// <summary>Whether a metric passes.</summary>
public sealed class FilteringRule
{
    public bool Allowed { get; set; }
}
