/*
 * Runs the stress command as a separate process with a fixed seed and few rounds, and judges it by
 * exit code and output. A second test ties the command's list of runs to its documentation page.
 */
namespace Tillhaven.Playtest.Tests;

/// <summary>A few rounds of each long run. See docs/playtest.md for the whole ones.</summary>
public sealed class StressTests : IDisposable
{
    private readonly GameInstall _install = new();

    public void Dispose() => _install.Dispose();

    [Theory]
    [InlineData("monkey", 2, 1, "Shop")]
    [InlineData("kills", 1, 4, "kills during play 3")]
    [InlineData("mutations", 1, 25, "unreadable saves")]
    [InlineData("disk", 2, 1, "PopUpSettings")]
    public void A_short_run_finds_no_fault(string run, int seed, int rounds, string mustReach)
    {
        string[] arguments = ["stress", run, $"--seed={seed}", $"--rounds={rounds}"];
        using var stress = _install.Start("Tillhaven.Playtest.dll", arguments);
        var (exitCode, output) = GameInstall.Finish(stress);

        Assert.True(exitCode == 0, output);
        // Exit code 0 alone would also pass a run that ended before it got to the part it is meant
        // to stress.
        Assert.Contains(mustReach, output);
    }

    [Fact]
    public void Every_run_is_told_of_in_the_page_that_the_command_sends_its_reader_to()
    {
        string page = File.ReadAllText(Path.Combine(SourceCode.Root, "docs", "playtest.md"));

        // Looks for the name in backticks as a whole table cell, so a mention in running text is
        // not enough.
        Assert.All(new StressCommand().Subcommands, run => Assert.Contains($"| `{run.Name}` |", page));
    }
}
