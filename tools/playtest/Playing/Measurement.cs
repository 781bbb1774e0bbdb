using System.Text.Json.Nodes;

namespace Tillhaven.Playtest;

/// <summary>Figures taken once a frame, reported as one line of JSON.</summary>
public sealed class Measurement
{
    private readonly OrderedDictionary<string, List<double>> _samples = [];

    public void Add(string name, double value)
    {
        _samples.TryAdd(name, []);
        _samples[name].Add(value);
    }

    /// <summary>The median of each figure, and for times also the 99th percentile.</summary>
    public override string ToString()
    {
        var report = new JsonObject();
        foreach (var (name, values) in _samples)
        {
            values.Sort();
            report[name] = Percentile(values, 50);
            if (name.EndsWith("_ms", StringComparison.Ordinal))
                report[name + "_p99"] = Percentile(values, 99);
        }

        return report.ToJsonString();
    }

    private static double Percentile(List<double> sorted, int percent) =>
        Math.Round(sorted[(sorted.Count - 1) * percent / 100], 3);
}
