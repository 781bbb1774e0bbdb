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
        using var tool = Start("env", [$"DISPLAY={Display}", "timeout", "60", "xdotool", .. command.Split(' ')]);
        string output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        Assert.True(tool.ExitCode == 0, $"xdotool {command}: {tool.StandardError.ReadToEnd()}");
        return output.Trim();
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

    private static Process Start(string program, params string[] arguments) =>
        Process.Start(
            new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true })
        ?? throw new InvalidOperationException($"{program} did not start.");
}
