using System.ComponentModel;
using System.Diagnostics;
using Tillhaven.Game;

namespace Tillhaven.Playtest;

/// <summary>
/// Launches the game again and again on one folder, in a process of its own that saves without a break, and kills it:
/// during the launch in every third round, else during play. Every file must be whole, and no saved gem lost.
/// </summary>
public static class KillRun
{
    private const int MostSavesBeforeKill = 60;
    private const int LinesOfLogToTell = 10;

    // Each gem is a save, and each absence has the kit write its own files.
    private const string Routine = "AddHC 1\nWait 0.05\nAddHC 1\nAddHC 1\nAway 90";

    // How long a game may go without a save, including its launch before the first, while given next to no time to
    // work; or how much time to itself it may have without one.
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    public static void Run(int[] seeds, StressReport report)
    {
        using var game = new StressedGame(seed: 0, report);
        game.Prepare(Stage.Middle);
        var launchTime = TimeSpan.FromSeconds(1);
        foreach (int seed in seeds)
        {
            game.Trail.Add($"kill {seed}");
            game.Attempt(() => launchTime = KillOnce(game, seed, launchTime));
            report.Count(IsDuringLaunch(seed) ? "kills during the launch" : "kills during play");
            report.Count("writes cut short", game.Files.Count(file => file == AtomicFile.DraftOf(game.SavePath)));
        }

        game.Attempt(() =>
        {
            int gems = ReadGems(game);
            game.Launch();
            Health.Require(GameController.GameSave.HCBalance == gems, "The game does not go on from its save.");
        });
    }

    private static bool IsDuringLaunch(int seed) => seed % 3 == 0;

    /// <summary>Returns how long a launch takes, as far as is known.</summary>
    private static TimeSpan KillOnce(StressedGame game, int seed, TimeSpan launchTime)
    {
        var dice = new Random(seed);
        int gems = ReadGems(game);
        using var process = Start(game);
        var watch = Stopwatch.StartNew();
        var log = process.StandardOutput.ReadToEndAsync();
        var script = Task.Run(() => KeepPlaying(process));
        try
        {
            if (IsDuringLaunch(seed))
            {
                Thread.Sleep(launchTime * dice.NextDouble());
            }
            else
            {
                gems = AwaitGems(game, process, log, gems + 1);
                launchTime = watch.Elapsed;
                gems = AwaitGems(game, process, log, gems + dice.Next(MostSavesBeforeKill));
                Thread.Sleep(dice.Next(20));
            }
        }
        finally
        {
            process.Kill();
            Task.WaitAll(process.WaitForExitAsync(), script);
        }

        CheckRemains(game, gems, log.Result);
        return launchTime;
    }

    private static Process Start(StressedGame game)
    {
        string[] arguments =
            [typeof(KillRun).Assembly.Location, "-", "--data-dir", game.Folder, "--set", "ConsentAnswer=accept"];
        var start = new ProcessStartInfo("dotnet", arguments)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        };
        return Process.Start(start) ?? throw new StepFailedException("The game did not start.");
    }

    private static void KeepPlaying(Process process)
    {
        try
        {
            while (true)
                process.StandardInput.WriteLine(Routine);
        }
        catch (IOException)
        {
            // The pipe breaks when the game dies, which is how this ends.
        }
    }

    // Each read on the way finds the file as a kill at that moment would have left it.
    private static int AwaitGems(StressedGame game, Process process, Task<string> log, int least)
    {
        var worked = TimeSpan.Zero;
        var watch = new SaveWatch(
            () => ReadGems(game),
            () => process.HasExited,
            () => worked = TimeWorked(process, worked),
            Patience,
            TimeProvider.System);
        int gems = watch.Await(least);
        if (gems >= least)
            return gems;

        // The script never ends, so the game only stops of itself when a step fails or it crashes. Its last line
        // tells such faults apart, and the lines before it lead up to it.
        process.WaitForExit();
        string[] lines = log.Result.TrimEnd().Split('\n');
        throw new StepFailedException($"The game ended before it saved, with the exit code {process.ExitCode}.\n"
            + $"{lines[^1]}\nIts log ended with:\n{string.Join('\n', lines.TakeLast(LinesOfLogToTell))}");
    }

    /// <summary>The processor time that the game has had, or as much as it had when it ended.</summary>
    public static TimeSpan TimeWorked(Process process, TimeSpan before)
    {
        try
        {
            process.Refresh();
            return process.TotalProcessorTime;
        }
        catch (Exception ended) when (ended is InvalidOperationException or Win32Exception)
        {
            // A process that ends between the check that it runs and the read of its figures leaves nothing to read.
            return before;
        }
    }

    private static void CheckRemains(StressedGame game, int gemsSeen, string log)
    {
        if (log.IndexOf($"{LogKind.Unhandled}:", StringComparison.Ordinal) is >= 0 and var start)
            throw new StepFailedException(log[start..]);
        if (ReadGems(game) < gemsSeen)
            throw new StepFailedException("Gems that were saved are lost.");

        var documents = game.Files.Where(file => Path.GetExtension(file) == ".json");
        if (documents.FirstOrDefault(file => Mutator.ReadJson(File.ReadAllBytes(file)) == null) is { } torn)
            throw new StepFailedException($"{Path.GetFileName(torn)} is torn.");
    }

    private static int ReadGems(StressedGame game) =>
        Mutator.ReadJson(File.ReadAllBytes(game.SavePath))?["GameSave"]?["HCBalance"]?.GetValue<int>()
        ?? throw new StepFailedException("The save is torn.");
}
