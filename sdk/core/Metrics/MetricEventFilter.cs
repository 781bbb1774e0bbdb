/*
 * Decides for one output and one event. No ruleset lets everything pass, but a ruleset whose
 * deciding rule is null blocks.
 */
namespace Vorn.Sdk.Metrics;

/// <summary>Applies a <see cref="FilterRuleset"/>: the rule with the longest matching base name decides.</summary>
public static class MetricEventFilter
{
    public static bool Blocks(FilterRuleset? ruleset, MetricEvent metricEvent)
    {
        if (ruleset == null)
            return false;

        var decision = ruleset.DefaultRule;
        // Starts below zero so that even an empty base name can match. For
        // "sdk.http.response_time", "sdk.http" (8) beats "sdk" (3) in either order; of equals, the
        // first stays.
        int longest = -1;
        foreach (var rule in ruleset.MetricFilteringRules ?? [])
        {
            if (rule?.MetricBaseName is { } name && name.Length > longest && IsUnder(metricEvent.Metric.Name, name))
                (decision, longest) = (rule.FilteringRule, name.Length);
        }

        return decision is not { Allowed: true };
    }

    /// <summary>
    /// The match must end at a dot or at the end: "sdk.http" covers "sdk.http.errors" but not
    /// "sdk.https".
    /// </summary>
    private static bool IsUnder(string name, string baseName) =>
        name.StartsWith(baseName, StringComparison.OrdinalIgnoreCase)
        && (name.Length == baseName.Length || name[baseName.Length] == '.');
}
