namespace Tillhaven.Playtest.Tests;

/// <summary>The last line of ./test, which sums up the reports that each test project left.</summary>
public sealed class TestTallyTests : IDisposable
{
    private static readonly string[] Projects = ["Tillhaven.Engine.Tests", "Tillhaven.Game.Tests"];

    private readonly DirectoryInfo _root = Directory.CreateTempSubdirectory("tillhaven-tally-");

    public TestTallyTests()
    {
        foreach (string project in Projects)
        {
            string folder = Directory.CreateDirectory(Path.Combine(_root.FullName, "tests", project)).FullName;
            File.WriteAllText(Path.Combine(folder, $"{project}.csproj"), "<Project />");
        }
    }

    public void Dispose() => _root.Delete(recursive: true);

    // A report is "passed failed" for a project that ran, "passed crashed" for one whose host died after some tests,
    // "none" for one that the filter left no test of, and missing for a run that was cut short before it wrote any.
    [Theory]
    [InlineData("5 passed, 0 failed", "3 0", "2 0")]
    [InlineData("4 passed, 1 failed", "3 0", "1 1")]
    [InlineData("5 passed, 1 failed", "3 0", "2 crashed")]
    [InlineData("tillhaven.game.tests left no results.\n3 passed, 1 failed", "3 0", null)]
    [InlineData("2 passed, 0 failed", "none", "2 0")]
    [InlineData("tillhaven.game.tests left no results.\n0 passed, 1 failed", "none", null)]
    [InlineData("No test ran.\n0 passed, 1 failed", "none", "none")]
    public void A_run_passes_only_when_every_project_reports_some_test_ran_and_none_failed(
        string expected, string? engine, string? game)
    {
        string results = Directory.CreateDirectory(Path.Combine(_root.FullName, "results")).FullName;
        foreach (var (project, report) in Projects.Zip([engine, game]))
        {
            if (report != null)
                File.WriteAllText(Path.Combine(results, $"{project}.trx"), Report(project, report));
        }

        string output = Bash.Run($"ROOT='{_root.FullName}'; . '{Bash.Common}'; tally_tests '{results}'; echo $?");

        int exit = expected.EndsWith(" 0 failed", StringComparison.Ordinal) ? 0 : 1;
        Assert.Equal($"{expected}\n{exit}\n", output);
    }

    // As the test platform writes them, trimmed to what is read.
    private static string Report(string project, string report)
    {
        string library = $"/repo/artifacts/bin/{project}/release/{project}.dll";
        if (report == "none")
        {
            return $"""
                <ResultSummary outcome="Completed">
                  <Counters total="0" executed="0" passed="0" failed="0" />
                  <RunInfo><Text>No test matches the given testcase filter `Fishing` in {library}</Text></RunInfo>
                </ResultSummary>
                """;
        }

        bool crashed = report.EndsWith("crashed", StringComparison.Ordinal);
        int[] counts = [.. report.Replace("crashed", "0").Split(' ').Select(int.Parse)];
        string outcome = counts[1] > 0 || crashed ? "Failed" : "Completed";
        return $"""
            <UnitTest name="A" storage="{library.ToLowerInvariant()}" />
            <ResultSummary outcome="{outcome}">
              <Counters total="{counts.Sum()}" executed="{counts.Sum()}" passed="{counts[0]}" failed="{counts[1]}" />
            </ResultSummary>
            """;
    }
}
