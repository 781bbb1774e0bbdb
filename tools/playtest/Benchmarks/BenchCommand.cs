/*
 * Reads which benchmarks to run and for how long, and turns their outcome into an exit code. A
 * single part is measured in this process. With none or several, the program starts itself once
 * for each part, one after another, and each child comes back through Run with a single part.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Text.Json.Nodes;

namespace Tillhaven.Playtest;

/// <summary>Runs the benchmarks, each of which prints its figures as lines of JSON.</summary>
public sealed class BenchCommand : Command
{
    private readonly Argument<BenchPart[]> _parts = new("PART") { Description = "What to measure; all if none." };
    private readonly Option<int> _minutes =
        new("--minutes") { Description = "How long 'play' and 'memory' play.", DefaultValueFactory = _ => 10 };

    public BenchCommand()
        : base("bench", "Measures speed and memory. See docs/performance.md.")
    {
        Add(_parts);
        Add(_minutes);
        // Refuses only numbers below 1; text that is not a number passes here and is left to the
        // option's own conversion.
        _minutes.Validators.Add(result =>
        {
            if (result.Tokens is [var token] && int.TryParse(token.Value, out int minutes) && minutes < 1)
                result.AddError("It takes at least a minute.");
        });
        SetAction(parsed => Run(parsed.GetValue(_parts) ?? [], parsed.GetValue(_minutes)));
    }

    /// <summary>
    /// An empty list recurs with all the parts. Max runs each part even after a failure, so if the
    /// first of two returns 1 and the second 0, the result is 1.
    /// </summary>
    private static int Run(BenchPart[] parts, int minutes) => parts switch
    {
        [] => Run(Enum.GetValues<BenchPart>(), minutes),
        [var part] => RunHere(part, minutes),
        _ => parts.Max(part => RunApart(part, minutes)),
    };

    private static int RunHere(BenchPart part, int minutes)
    {
        // Some benchmarks yield their figures while they run, so the loop itself has to be inside
        // the try; lines printed before a failure remain.
        try
        {
            foreach (var figures in Measure(part, minutes))
                Console.WriteLine($"{part,-7}{figures.ToJsonString()}");
            return 0;
        }
        catch (StepFailedException failure)
        {
            Console.WriteLine($"{part} failed: {failure.Message}");
            return 1;
        }
    }

    // In a process of its own, a part inherits neither compiled code nor memory from the one before.
    private static int RunApart(BenchPart part, int minutes)
    {
        string program = typeof(BenchCommand).Assembly.Location;
        using var process = Process.Start("dotnet", [program, "bench", $"{part}", "--minutes", $"{minutes}"]);
        process.WaitForExit();
        // Any code but 0 becomes 1, since Max would let a 0 from another part hide a negative
        // code.
        return process.ExitCode == 0 ? 0 : 1;
    }

    private static IEnumerable<JsonObject> Measure(BenchPart part, int minutes) => part switch
    {
        BenchPart.Launch => [LaunchBenchmark.Run()],
        BenchPart.Play => [PlayBenchmark.Run(minutes)],
        BenchPart.Draw => DrawBenchmark.Run(),
        BenchPart.Memory => MemoryBenchmark.Run(minutes),
        BenchPart.Worlds => WorldBenchmark.Run(),
        _ => [EngineBenchmark.Run().ToJson()],
    };
}
