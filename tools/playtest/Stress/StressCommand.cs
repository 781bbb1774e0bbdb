/*
 * Builds the stress command, whose subcommands all take the same path: the options give a first
 * seed and a number of rounds, the run gets the seeds as an array and fills a new report, and the
 * report is printed and decides the exit code.
 */
using System.CommandLine;

namespace Tillhaven.Playtest;

/// <summary>The runs that try to break the game. Each is a number of rounds, and each round has its own seed.</summary>
public sealed class StressCommand : Command
{
    public StressCommand()
        : base("stress", "Tries to break the game. See docs/playtest.md.")
    {
        AddRun("monkey", "Plays at random, from new, early, middle and late saves.", 50, MonkeyRun.Run);
        AddRun("kills", "Kills the game at random moments.", 200, KillRun.Run);
        AddRun("mutations", "Starts the game on damaged files.", 1000, MutationRun.Run);
        AddRun("disk", "Plays at random in a data folder that takes no more.", 12, DiskRun.Run);
    }

    private void AddRun(string name, string description, int usualRounds, Action<int[], StressReport> run)
    {
        var first = new Option<int>("--seed") { Description = "The first round's seed.", DefaultValueFactory = _ => 1 };
        var rounds = new Option<int>("--rounds") { Description = "How many.", DefaultValueFactory = _ => usualRounds };
        var command = new Command(name, description) { first, rounds };
        command.SetAction(parsed =>
        {
            var report = new StressReport();
            // Seeds count up from the first, so --seed 5 --rounds 3 gives 5, 6 and 7. A negative
            // number of rounds becomes zero, since Enumerable.Range would throw on it.
            run([.. Enumerable.Range(parsed.GetValue(first), Math.Max(0, parsed.GetValue(rounds)))], report);
            report.Print();
            return report.HasFaults ? 1 : 0;
        });
        Add(command);
    }
}
