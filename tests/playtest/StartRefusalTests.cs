/*
 * Checks that a refusal to start reaches the player's window with the same exit code that the
 * caller gets. The constructor swaps the static StartRefusal.Show for a recorder, so no window
 * opens and each test reads what was shown from its own list. Dispose puts the usual one back.
 */
using System.CommandLine;
using Tillhaven.Desktop;
using Tillhaven.Services;

namespace Tillhaven.Playtest.Tests;

/// <summary>
/// A game that will not start says why in a window too, for a player who started it from an icon and sees no
/// terminal, with the exit code that the process then ends with.
/// </summary>
public sealed class StartRefusalTests : IDisposable
{
    private readonly Action<string, int> _usual = StartRefusal.Show;
    private readonly List<(string Message, int ExitCode)> _shown = [];
    private readonly string _folder = Directory.CreateTempSubdirectory("tillhaven-refusal-").FullName;

    public StartRefusalTests() => StartRefusal.Show = (message, exitCode) => _shown.Add((message, exitCode));

    public void Dispose()
    {
        // Show is static and outlives this instance, so without this later tests would still write
        // to this list.
        StartRefusal.Show = _usual;
        Directory.Delete(_folder, recursive: true);
    }

    [Theory]
    [InlineData("file", "cannot be created: ")]
    [InlineData("pipe", "is a named pipe, not a file")]
    [InlineData("second game", "Tillhaven is already running on ")]
    public void Each_refusal_of_a_data_folder_is_shown_with_the_exit_code_that_follows(string obstacle, string reason)
    {
        string folder = Path.Combine(_folder, "farm");
        // Held until the method returns, so that the folder is still claimed when Play runs; the
        // other obstacles leave it null, which using accepts.
        using var first = obstacle == "second game" ? DataFolderClaim.TryTake(folder, out _) : null;
        if (obstacle == "file")
            File.WriteAllText(folder, "");
        else if (obstacle == "pipe")
            SpecialFiles.MakePipe(Path.Combine(folder, "save.json"));

        int exitCode = DesktopGame.Play(folder, SettingsReader.Read([], new Dictionary<string, string>()));

        Assert.Equal(1, exitCode);
        var (message, shownCode) = Assert.Single(_shown);
        Assert.Contains(reason, message);
        Assert.Contains(folder, message);
        Assert.Equal(1, shownCode);
    }

    [Fact]
    public void A_bad_setting_is_shown_by_the_game_and_only_printed_by_a_script()
    {
        var options = new LaunchOptions();
        var command = new RootCommand();
        options.AddTo(command);
        // The action returns 0, so an exit code of 2 can only come from the refused argument.
        command.SetAction(_ => 0);
        string[] arguments = ["--set", "Online=perhaps"];

        Assert.Equal(2, LaunchOptions.Invoke(command, arguments));
        // Must stay between the two calls, because the list keeps growing and the second call adds
        // its one entry.
        Assert.Empty(_shown);
        Assert.Equal(2, LaunchOptions.Invoke(command, arguments, StartRefusal.Refuse));
        var (message, exitCode) = Assert.Single(_shown);
        Assert.Contains("Online", message);
        Assert.Equal(2, exitCode);
    }
}
