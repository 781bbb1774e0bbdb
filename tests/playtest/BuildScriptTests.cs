using System.Diagnostics;

namespace Tillhaven.Playtest.Tests;

/// <summary>The rebuild that ./run and ./playtest make before they start, when sources have changed.</summary>
public sealed class BuildScriptTests : IDisposable
{
    private const int Runs = 3;

    private readonly DirectoryInfo _root = Directory.CreateTempSubdirectory("tillhaven-build-");

    public void Dispose() => _root.Delete(recursive: true);

    [Fact]
    public void Runs_that_start_together_build_once_and_all_go_on()
    {
        File.WriteAllText(Path.Combine(_root.FullName, "Changed.cs"), "");
        string common = Path.Combine(SourceCode.Root, "tools", "common.sh");
        // A slow build, so that the runs overlap, which counts itself where the stamp does not look.
        string script = $$"""
            ROOT='{{_root.FullName}}'
            . '{{common}}'
            slow() { sleep 1; echo built >> "$ROOT/artifacts/builds"; }
            for run in $(seq {{Runs}}); do (if_changed slow game; echo "ended $?") & done
            wait
            """;

        string output = RunBash(script);

        Assert.Equal(Enumerable.Repeat("ended 0", Runs), output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Single(File.ReadAllLines(Path.Combine(_root.FullName, "artifacts", "builds")));
    }

    private static string RunBash(string script)
    {
        var start = new ProcessStartInfo("bash", ["-c", script]) { RedirectStandardOutput = true };
        using var bash = Process.Start(start) ?? throw new InvalidOperationException("bash did not start.");
        string output = bash.StandardOutput.ReadToEnd();
        bash.WaitForExit();
        return output;
    }
}
