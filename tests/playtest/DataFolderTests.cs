/*
 * Launches the game and the playtest on data folders with something in the way, and checks that
 * they stop with a one-line reason, or that a second game stays out. Most tests put an obstacle in
 * the temporary folder of a GameInstall, start a program on it, and read exit code and output
 * through GameInstall.Finish. The game refuses with exit code 1 and the playtest with 2, which is
 * why the expected code travels with the program's name. One test uses DataFolderClaim in this
 * process instead. The obstacles are links, pipes and environment variables of a Unix system.
 */
using Tillhaven.Desktop;

namespace Tillhaven.Playtest.Tests;

/// <summary>Machines on which the data folder, or what lies in it, is not what the game expects.</summary>
public sealed class DataFolderTests : IDisposable
{
    private const string Game = "Tillhaven.dll";
    private const string Playtest = "Tillhaven.Playtest.dll";

    private readonly GameInstall _install = new();

    private string Save => _install.SavePath;

    public void Dispose() => _install.Dispose();

    [Theory]
    [InlineData("file", "is a file, not a folder")]
    [InlineData("file above it", "is a file, not a folder")]
    [InlineData("link to nowhere", "which is missing or leads back to itself")]
    [InlineData("links in a circle", "which is missing or leads back to itself")]
    [InlineData("link to a file", "is a link to a file")]
    [InlineData("no name", "The data folder \"\" cannot be created: no folder is named.")]
    public void A_data_folder_that_cannot_be_made_says_what_is_in_the_way(string obstacle, string reason)
    {
        // Neither path exists yet; each case below decides what lies there.
        string folder = Path.Combine(_install.DataFolder, "farm");
        string other = Path.Combine(_install.DataFolder, "other");
        switch (obstacle)
        {
            case "file":
                File.WriteAllText(folder, "");
                break;
            case "file above it":
                File.WriteAllText(folder, "");
                // The obstacle is now the parent of the folder asked for, not the folder itself.
                folder = Path.Combine(folder, "Tillhaven");
                break;
            case "link to nowhere":
                File.CreateSymbolicLink(folder, other);
                break;
            case "links in a circle":
                File.CreateSymbolicLink(folder, other);
                // Each link names the other, so following them never arrives at a folder.
                File.CreateSymbolicLink(other, folder);
                break;
            case "no name":
                folder = "";
                break;
            default:
                File.WriteAllText(other, "");
                File.CreateSymbolicLink(folder, other);
                break;
        }

        // Start passes the options as they are, whereas StartGame would add a --data-dir of its
        // own.
        var (exitCode, output) = GameInstall.Finish(_install.Start(Game, "--data-dir", folder));

        Assert.Equal(1, exitCode);
        // Finish joins standard output and standard error, so a stack trace or a second message on
        // either would fail Assert.Single.
        Assert.Contains(reason, Assert.Single(output.Trim().Split('\n')));
    }

    [Theory]
    [InlineData(Game, 1)]
    [InlineData(Playtest, 2)]
    public void A_named_pipe_in_the_data_folder_is_named_and_not_waited_on(string program, int refusal)
    {
        File.WriteAllText(Save, "{}");
        // Opening a pipe to read blocks until something writes to it. A program that tried would
        // hang until Finish killed it after its longest run.
        SpecialFiles.MakePipe(Path.Combine(_install.DataFolder, "Vorn", "Privacy", "privacy-data-cache.json"));

        var (exitCode, output) = Launch(program);

        Assert.Equal(refusal, exitCode);
        Assert.Contains("privacy-data-cache.json\" is a named pipe", Assert.Single(output.Trim().Split('\n')));
        // A refused start must leave the save as it was, hence the recognisable content written at
        // the top.
        Assert.Equal("{}", File.ReadAllText(Save));
    }

    [Theory]
    [InlineData(Game, 1, "folder", "cannot be opened: ")]
    [InlineData(Playtest, 2, "folder", "cannot be opened: ")]
    [InlineData(Game, 1, "link to nowhere", "which is missing or leads back to itself")]
    [InlineData(Playtest, 2, "links in a circle", "which is missing or leads back to itself")]
    public void A_claim_that_cannot_be_opened_keeps_a_second_game_out(
        string program, int refusal, string obstacle, string reason)
    {
        // The game that holds it might be another user's, who may open it where this one may not.
        File.WriteAllText(Save, "{}");
        string claim = Path.Combine(_install.DataFolder, "game.lock");
        // The folder "gone" is made only in the last case, so a link to this path otherwise leads
        // nowhere.
        string other = Path.Combine(_install.DataFolder, "gone", "game.lock");
        switch (obstacle)
        {
            case "folder":
                Directory.CreateDirectory(claim);
                break;
            case "link to nowhere":
                File.CreateSymbolicLink(claim, other);
                break;
            default:
                // A link can only be created in a folder that exists.
                Directory.CreateDirectory(Path.GetDirectoryName(other)!);
                File.CreateSymbolicLink(claim, other);
                File.CreateSymbolicLink(other, claim);
                break;
        }

        var (exitCode, output) = Launch(program);

        Assert.Equal(refusal, exitCode);
        string said = Assert.Single(output.Trim().Split('\n'));
        Assert.Contains("game.lock\", which keeps a second game out", said);
        Assert.Contains(reason, said);
        Assert.Equal("{}", File.ReadAllText(Save));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_data_folder_removed_during_play_and_made_again_keeps_a_second_game_out(bool madeByAnotherWrite)
    {
        // The first game stays alive because its standard input stays open; Finish closes it
        // further down.
        using var first = _install.StartPlaytest();
        first.StandardInput.WriteLine("AddHC 1");
        // A save on disk shows that the game is up and has its folder, so the deletion does not
        // come too early.
        WaitFor(() => File.Exists(Save));
        Directory.Delete(_install.DataFolder, recursive: true);
        // With the folder already there, the first game cannot tell from a missing folder that its
        // claim went too.
        if (madeByAnotherWrite)
            Directory.CreateDirectory(_install.DataFolder);
        first.StandardInput.WriteLine("AddHC 5");
        // The save went with the folder, so its return proves that the first game has written
        // again. Only then is the second one started.
        WaitFor(() => File.Exists(Save));

        // TryPlay hands back the exit code, where Play would fail on anything but zero.
        var (exitCode, output) = _install.TryPlay("AddHC 7");
        var (firstExitCode, firstOutput) = GameInstall.Finish(first);

        // Losing the folder must not have upset the first game either, and its log is shown if it
        // did.
        Assert.True(firstExitCode == 0, firstOutput);
        Assert.Equal(2, exitCode);
        Assert.Contains("already running", output);
    }

    [Fact]
    public void A_claim_whose_drive_is_gone_is_not_taken_again_on_another()
    {
        string drive = Path.Combine(_install.DataFolder, "drive");
        // Taking the claim makes the missing folders "drive" and "farm"; the deletion on the next
        // line relies on that.
        using var claim = DataFolderClaim.TryTake(Path.Combine(drive, "farm"), out _)!;
        Directory.Delete(drive, recursive: true);

        // Here the parent of the claimed folder is gone as well, unlike in the test above, where
        // only the data folder itself was removed. KeepUp must not build the path anew.
        claim.KeepUp();

        Assert.False(Directory.Exists(drive));
    }

    [Fact]
    public void A_home_that_is_not_a_full_path_is_refused_and_leaves_the_working_folder_alone()
    {
        string working = Directory.CreateDirectory(Path.Combine(_install.DataFolder, "working")).FullName;
        var start = _install.Describe(Game);
        start.WorkingDirectory = working;
        // A relative home would be resolved against the working folder, so anything made there by
        // mistake shows up in the last assertion. XDG_DATA_HOME is taken away because it could
        // name a place without HOME.
        start.Environment["HOME"] = "home";
        start.Environment["XDG_DATA_HOME"] = null;

        var (exitCode, output) = GameInstall.Finish(GameInstall.Start(start));

        Assert.Equal(1, exitCode);
        Assert.Contains("give --data-dir DIR", Assert.Single(output.Trim().Split('\n')));
        Assert.Empty(Directory.EnumerateFileSystemEntries(working));
    }

    [Fact]
    public void A_script_without_a_folder_says_so_when_the_system_has_no_place_for_one()
    {
        // Describe adds no --data-dir, which Play and TryPlay would; the playtest has to find a
        // folder by itself.
        var start = _install.Describe(Playtest, "-");
        // The place for temporary folders is a plain file, in which no folder can be made.
        start.Environment["TMPDIR"] = Save;
        File.WriteAllText(Save, "");

        var (exitCode, output) = GameInstall.Finish(GameInstall.Start(start), "AddHC 5");

        Assert.Equal(2, exitCode);
        Assert.Contains("give --data-dir DIR", Assert.Single(output.Trim().Split('\n')));
    }

    private static void WaitFor(Func<bool> isDone)
    {
        for (int tries = 0; !isDone(); tries++)
        {
            // 600 waits of 100 milliseconds allow about a minute, after which the test fails
            // instead of hanging.
            Assert.True(tries < 600, "The game did not save in time.");
            Thread.Sleep(100);
        }
    }

    private (int ExitCode, string Output) Launch(string program)
    {
        // The playtest is told by "-" to read its script from standard input, which Finish closes
        // at once, so the script is empty. The game takes no such argument.
        string[] script = program == Playtest ? ["-"] : [];
        return GameInstall.Finish(_install.Start(program, [.. script, "--data-dir", _install.DataFolder]));
    }
}
