using System.CommandLine;
using System.Diagnostics;
using Tillhaven.Framework;

namespace Tillhaven.Playtest;

/// <summary>
/// Times a first launch from the start of the process to the first playable frame. It leaves the splash out, so the
/// work that would hide behind the splash is counted too.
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

    private static Measurement Run(bool hasWindow)
    {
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
            return Measure(session);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static Measurement Measure(Session session)
    {
        var measurement = new Measurement();
        using var process = Process.GetCurrentProcess();
        void Mark(string name) =>
            measurement.Add(name, (TimeProvider.System.GetLocalNow() - process.StartTime).TotalMilliseconds);

        Mark("first_scene_ms");
        Scenes.Opened += name => Mark($"{name}_ms");
        while (!GameManagerBase.IsGameInitialized)
            session.Step();

        session.Window?.Draw();
        Mark("playable_ms");
        return measurement;
    }
}
