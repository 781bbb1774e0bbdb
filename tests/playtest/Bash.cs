using System.Diagnostics;

namespace Tillhaven.Playtest.Tests;

/// <summary>Runs the shell functions that the repository's commands share.</summary>
internal static class Bash
{
    /// <summary>The file of functions that ./run, ./test and ./playtest source.</summary>
    public static readonly string Common = Path.Combine(SourceCode.Root, "tools", "common.sh");

    /// <summary>Runs <paramref name="script"/>, and gives what it wrote to its standard output.</summary>
    public static string Run(string script)
    {
        var start = new ProcessStartInfo("bash", ["-c", script]) { RedirectStandardOutput = true };
        using var bash = Process.Start(start) ?? throw new InvalidOperationException("bash did not start.");
        string output = bash.StandardOutput.ReadToEnd();
        bash.WaitForExit();
        return output;
    }
}
