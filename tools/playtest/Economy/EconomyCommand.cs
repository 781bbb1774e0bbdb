/*
 * Plays one seeded game in a temporary folder and turns its pace into an exit code. The milestones
 * reported during play are printed and gathered in a list, which is complete only once play has
 * ended; the pacing targets and the optional chart are then worked out from it. The code is 0 only
 * if play ended soundly and all targets are met.
 */
using System.CommandLine;

namespace Tillhaven.Playtest;

/// <summary>Has <see cref="Autoplayer"/> play every world from a new save, and fails if the pace is off.</summary>
public sealed class EconomyCommand : Command
{
    /// <summary>Fixed, so that a seed always gives the same run.</summary>
    private static readonly DateTimeOffset Launch = new(2026, 6, 1, 9, 0, 0, TimeSpan.Zero);

    public EconomyCommand()
        : base("economy", "Plays the whole game without a video, and checks its pace. See docs/economy.md.")
    {
        var seed = new Option<int>("--seed") { Description = "Seeds all chance.", DefaultValueFactory = _ => 1 };
        var chart = new Option<FileInfo>("--chart") { Description = "Draw the unlocks against time in this SVG file." };
        Add(seed);
        Add(chart);
        SetAction(parsed => Run(parsed.GetValue(seed), parsed.GetValue(chart)));
    }

    private static int Run(int seed, FileInfo? chart)
    {
        var run = new List<Milestone>();
        bool wasSound = Play(seed, milestone =>
        {
            run.Add(milestone);
            Console.WriteLine(milestone);
        });

        // A run cut short is still judged: a milestone it never reached leaves a null time, which
        // fails both comparisons and counts as missed.
        var targets = new Pacing(run).WholeGame.ToList();
        targets.ForEach(Console.WriteLine);
        // The chart reads the last milestone as it is constructed, so an empty run would throw
        // here.
        if (chart != null && run.Count > 0)
            new UnlockChart(run).Draw().Save(chart.FullName);
        return wasSound && targets.TrueForAll(target => target.IsMet) ? 0 : 1;
    }

    /// <summary>Says whether the game was played without getting stuck and without an exception.</summary>
    private static bool Play(int seed, Action<Milestone> report)
    {
        var folder = Directory.CreateTempSubdirectory("tillhaven-economy-");
        try
        {
            // Declared inside the try, so the session is disposed before the finally block deletes
            // the folder it plays in.
            using var session = new Session(new SessionOptions
            {
                DataFolder = folder.FullName,
                Now = Launch,
                Seed = seed,
                Settings = new() { ConsentRequired = false },
                Listener = SessionOptions.PrintProblems,
            });
            var hands = new Hands(session.Step);
            if (!hands.TryReachFarm())
                throw new StepFailedException("The farm was not reached.");

            new Autoplayer(hands, report).Play((float)Pacing.LongestGame.TotalSeconds);
            // Unhandled exceptions that the game logs are only counted by the session, so a run
            // can play to its end and still fail here.
            return !session.HasFailed;
        }
        catch (StepFailedException failure)
        {
            Console.WriteLine(failure.Message);
            return false;
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
