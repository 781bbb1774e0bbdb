using System.CommandLine;
using System.Diagnostics;
using System.Text.Json.Nodes;
using Tillhaven.Framework;

namespace Tillhaven.Playtest;

/// <summary>
/// Times a first launch up to the first playable frame, less the start of .NET itself. It leaves the splash out, so
/// the work that would hide behind the splash is counted too.
/// </summary>
public sealed class LaunchBenchmark : Command
{
    public LaunchBenchmark()
        : base("launch", "Measures the time from launch to the first playable frame, without the splash.")
    {
        var window = new Option<bool>("--window") { Description = "Draw the game in a window." };
        Add(window);
        SetAction(parsed => Console.WriteLine(Run(parsed.GetValue(window))));
    }

    private static string Run(bool hasWindow)
    {
        var watch = Stopwatch.StartNew();
        var folder = Directory.CreateTempSubdirectory("tillhaven-launch-");
        try
        {
            using var session = new Session(new SessionOptions
            {
                DataFolder = folder.FullName,
                Now = TimeProvider.System.GetUtcNow(),
                Settings = new() { ConsentRequired = false },
                HasWindow = hasWindow,
                HasSplash = false,
                IsRealTime = true,
            });
            return Measure(session, watch).ToJsonString();
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static JsonObject Measure(Session session, Stopwatch watch)
    {
        var report = new JsonObject { ["first_scene_ms"] = watch.ElapsedMilliseconds };
        while (!GameManagerBase.IsGameInitialized)
            session.Step();

        session.Window?.Draw();
        report["playable_ms"] = watch.ElapsedMilliseconds;
        return report;
    }
}
