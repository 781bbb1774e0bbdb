using System.Diagnostics;
using System.Text.Json.Nodes;

namespace Tillhaven.Playtest;

/// <summary>Figures taken once a frame, reported as one line of JSON.</summary>
public sealed class Measurement
{
    public const string StepTime = "step_ms";
    public const string Bytes = "bytes_per_frame";
    public const string DrawTime = "draw_ms";
    public const string Triangles = "triangles";

    private readonly OrderedDictionary<string, List<double>> _samples = [];

    public IReadOnlyList<double> this[string name] => _samples[name];

    /// <summary>Runs a frame, and tells how long the game's part of it took and how much that allocated.</summary>
    public static (double Milliseconds, long Bytes) TimeStep(Runtime runtime)
    {
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        runtime.Step();
        return (Stopwatch.GetElapsedTime(start).TotalMilliseconds, GC.GetAllocatedBytesForCurrentThread() - bytes);
    }

    public void Add(string name, double value)
    {
        if (!_samples.TryGetValue(name, out var values))
            _samples[name] = values = [];
        values.Add(value);
    }

    /// <summary>Runs a frame, draws it if there is a window, and notes what that cost.</summary>
    public void AddStep(Session session)
    {
        var (milliseconds, bytes) = session.StepMeasured();
        Add(StepTime, milliseconds);
        Add(Bytes, bytes);
        if (session.Window?.DrawMeasured() is not { } draw)
            return;

        Add(DrawTime, draw.Milliseconds);
        Add(Triangles, draw.Triangles);
        Add("draw_calls", draw.DrawCalls);
    }

    public double Median(string name) => Percentile(name, 50);

    /// <summary>The median of each figure, and for times also the 99th percentile.</summary>
    public JsonObject ToJson()
    {
        var report = new JsonObject();
        foreach (string name in _samples.Keys)
        {
            report[name] = Median(name);
            if (name.EndsWith("_ms", StringComparison.Ordinal))
                report[name + "_p99"] = Percentile(name, 99);
        }

        return report;
    }

    private double Percentile(string name, int percent) =>
        Math.Round(this[name].Order().ElementAt((this[name].Count - 1) * percent / 100), 3);
}
