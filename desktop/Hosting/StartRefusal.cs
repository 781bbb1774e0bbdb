using Tillhaven.Content;

namespace Tillhaven.Desktop;

/// <summary>
/// Says why the game will not start: in a line on standard error, for scripts, and in a small window, for a player
/// who started it from an icon and has no terminal to read. Where no window can open, or the line is read in a
/// terminal, the line alone is said.
/// </summary>
internal static class StartRefusal
{
    /// <summary>Shows the message with the exit code that follows it; a test puts its own here.</summary>
    internal static Action<string, int> Show { get; set; } =
        (message, exitCode) => MessageWindow.Show(GameContent.ProductName, message, exitCode);

    /// <summary>Says why, and once the player has closed the window, returns the exit code for the process.</summary>
    public static int Refuse(string message, int exitCode = 1)
    {
        Console.Error.WriteLine(message);
        if (!IsReadInTerminal)
            Show(message, exitCode);
        return exitCode;
    }

    // A terminal that the game was started from has the line, and a window would only hold it up until closed. On
    // Windows the console is the game's own when started from an icon, and goes as the game ends.
    private static bool IsReadInTerminal => !Console.IsErrorRedirected && !OperatingSystem.IsWindows();
}
