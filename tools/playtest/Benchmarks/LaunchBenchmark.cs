using System.Diagnostics;
using System.Runtime;
using System.Text.Json.Nodes;

namespace Tillhaven.Playtest;

/// <summary>
/// Times a first launch, from the start of the process until the first playable frame is on the screen. It leaves
/// the splash out, so the work that would hide behind the splash is counted too.
/// </summary>
public static class LaunchBenchmark
{
    public static JsonObject Run()
    {
        using var farm = new BenchFarm(hasWindow: true, isRealTime: true);
        farm.Window.DrawMeasured();
        var now = TimeProvider.System.GetUtcNow();
        using var process = Process.GetCurrentProcess();
        return new JsonObject
        {
            ["playable_ms"] = (int)(now - process.StartTime).TotalMilliseconds,
            ["processor_ms"] = (int)process.TotalProcessorTime.TotalMilliseconds,
            ["compiling_ms"] = (int)JitInfo.GetCompilationTime().TotalMilliseconds,
            ["compiled_methods"] = JitInfo.GetCompiledMethodCount(),
            ["resident_mb"] = BenchFarm.ResidentMegabytes,
        };
    }
}
