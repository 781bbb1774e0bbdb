using System.Diagnostics;

namespace Tillhaven.Playtest.Tests;

/// <summary>A data folder on which the real programs are launched, each time in a process of their own.</summary>
public sealed class GameInstall : IDisposable
{
    public const string Morning = "2026-03-02T09:00:00Z";

    private static readonly TimeSpan LongestRun = TimeSpan.FromMinutes(4);

    public string DataFolder { get; } = Directory.CreateTempSubdirectory("tillhaven-install-").FullName;

    public string SavePath => Path.Combine(DataFolder, "save.json");

    /// <summary>The display that windows open on. Without one, none can.</summary>
    public string? Display { get; init; }

    /// <summary>Plays a script that must pass, and returns the log.</summary>
    public string Play(string script, params string[] options)
    {
        var (exitCode, output) = TryPlay(script, options);
        Assert.True(exitCode == 0, output);
        return output;
    }

    public (int ExitCode, string Output) TryPlay(string script, params string[] options)
    {
        using var process = StartPlaytest(options);
        return Finish(process, script);
    }

    /// <summary>Starts the playtest, which then waits for its script on standard input.</summary>
    public Process StartPlaytest(params string[] options) => StartOnFolder(
        "Tillhaven.Playtest.dll", ["-", .. options.Contains("--now") ? options : [.. options, "--now", Morning]]);

    public Process StartGame(params string[] options) => StartOnFolder("Tillhaven.dll", options);

    public Process Start(string program, params string[] options) => Start(Describe(program, options));

    /// <summary>How a program is started, for a test to change its surroundings before it starts it.</summary>
    public ProcessStartInfo Describe(string program, params string[] options)
    {
        string[] arguments = [Path.Combine(AppContext.BaseDirectory, program), .. options];
        return new ProcessStartInfo("dotnet", arguments)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = Display, ["WAYLAND_DISPLAY"] = null, ["TILLHAVEN_Locale"] = "en-US" },
        };
    }

    public static Process Start(ProcessStartInfo start) =>
        Process.Start(start) ?? throw new InvalidOperationException($"{start.ArgumentList[0]} did not start.");

    /// <summary>Gives the process its input and waits for its end.</summary>
    public static (int ExitCode, string Output) Finish(Process process, string input = "")
    {
        var (output, errors) = (process.StandardOutput.ReadToEndAsync(), process.StandardError.ReadToEndAsync());
        process.StandardInput.Write(input);
        process.StandardInput.Close();
        bool hasEnded = process.WaitForExit(LongestRun);
        if (!hasEnded)
            process.Kill();

        process.WaitForExit();
        string verdict = hasEnded ? "" : $"\nStill running after {LongestRun.TotalMinutes} minutes, it was killed.";
        return (process.ExitCode, output.Result + errors.Result + verdict);
    }

    public void Dispose() => Directory.Delete(DataFolder, recursive: true);

    private Process StartOnFolder(string program, string[] options) =>
        Start(program, [.. options, "--data-dir", DataFolder]);
}
