using System.Diagnostics;

namespace Tillhaven.Playtest.Tests;

/// <summary>An X server of the test's own, and a real mouse and keyboard on it.</summary>
public sealed class VirtualScreen : IDisposable
{
    private readonly Process _server = Start("Xvfb", "-displayfd", "1", "-screen", "0", "1280x1100x24", "-noreset");

    public VirtualScreen() => Display = $":{_server.StandardOutput.ReadLine()}";

    public string Display { get; }

    /// <summary>Runs an xdotool command and returns what it prints.</summary>
    public string Do(string command)
    {
        var (exitCode, output, errors) = Run(command);
        Assert.True(exitCode == 0, $"xdotool {command}: {errors}");
        return output;
    }

    /// <summary>
    /// Runs an xdotool command on a window that may close meanwhile, as that of a program that is leaving: false if
    /// the window has gone, and a failure only if it fails on a window that is still there.
    /// </summary>
    public bool DoWhileOpen(string window, string command)
    {
        var (exitCode, _, errors) = Run(command);
        if (exitCode == 0)
            return true;

        Assert.True(Run($"getwindowname {window}").ExitCode != 0, $"xdotool {command}: {errors}");
        return false;
    }

    /// <summary>Starts another program on the screen, such as one that opens a window of its own.</summary>
    public Process Open(string program, params string[] arguments) =>
        Start("env", [$"DISPLAY={Display}", program, .. arguments]);

    /// <summary>Gives the keyboard the layout of a country, such as "fr".</summary>
    public void UseKeyboard(string layout)
    {
        using var tool = Start("setxkbmap", "-display", Display, layout);
        tool.WaitForExit();
        Assert.True(tool.ExitCode == 0, $"setxkbmap {layout}: {tool.StandardError.ReadToEnd()}");
    }

    public void Dispose()
    {
        // Asked rather than killed, so that it clears away its socket.
        Start("sh", "-c", $"kill {_server.Id}").Dispose();
        _server.WaitForExit();
        _server.Dispose();
    }

    private (int ExitCode, string Output, string Errors) Run(string command)
    {
        using var tool = Start("env", [$"DISPLAY={Display}", "timeout", "60", "xdotool", .. command.Split(' ')]);
        var (output, errors) = (tool.StandardOutput.ReadToEndAsync(), tool.StandardError.ReadToEndAsync());
        tool.WaitForExit();
        return (tool.ExitCode, output.Result.Trim(), errors.Result);
    }

    private static Process Start(string program, params string[] arguments) =>
        Process.Start(
            new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true })
        ?? throw new InvalidOperationException($"{program} did not start.");
}
