using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Tillhaven.Playtest.Tests;

public sealed class WindowTests : IDisposable
{
    private const int MostTries = 30;
    private const int LongestExit = 60_000;

    private readonly VirtualScreen _screen = new();
    private readonly GameInstall _install;

    public WindowTests() => _install = new GameInstall { Display = _screen.Display };

    public void Dispose()
    {
        _install.Dispose();
        _screen.Dispose();
    }

    [Fact]
    public void The_real_game_answers_a_real_keyboard_and_mouse_and_saves_as_it_leaves()
    {
        using var game = _install.StartGame();
        try
        {
            string window = _screen.Do("search --sync --onlyvisible --name Tillhaven");
            ReadLogUntil(game, "JSON> Loading save.json");
            using (var second = _install.StartGame())
            {
                // It says why in a window of its own too, for a player who sees no terminal, and leaves on Enter.
                string message = _screen.Do($"search --sync --onlyvisible --pid {second.Id}");
                Assert.NotEqual(window, message);
                _screen.Do($"windowfocus --sync {message} key Return");
                var (exitCode, output) = GameInstall.Finish(second);
                Assert.Equal(1, exitCode);
                Assert.StartsWith("Tillhaven is already running on", output);
            }

            _screen.Do($"mousemove --window {window} 20 400 windowfocus --sync {window} sleep 2 key grave");

            // A busy machine can bunch keys into one frame, so each gesture is repeated until it shows.
            Assert.True(Eventually(() => TypeCommand() && HasMoreGems()), "The typed command had no effect.");

            // Escape asks before leaving; "Yes" is on the right, two thirds of the way down. A busy machine may take
            // longer to end the game than a try waits, so the pointer moves on the screen: the next try must not fail
            // for a window that has gone meanwhile.
            var (left, top, width, height) = PlaceOf(window);
            string leave = $"key Escape sleep 1.5 mousemove {left + width * 73 / 100} {top + height * 65 / 100}";
            _screen.Do("key grave sleep 1");
            Assert.False(game.HasExited);
            Assert.True(
                Eventually(() => _screen.Do($"{leave} click 1") == "" && game.WaitForExit(2000)), "It did not quit.");
            Assert.Equal(0, game.ExitCode);
        }
        finally
        {
            game.Kill();
            game.WaitForExit();
        }
    }

    [Theory]
    [InlineData("key twosuperior")]
    [InlineData("keydown twosuperior sleep 2 keyup twosuperior")] // held until it repeats
    public void The_console_key_of_a_French_keyboard_types_nothing_into_the_console_that_it_opens(string opening)
    {
        using var game = _install.StartGame();
        try
        {
            string window = _screen.Do("search --sync --onlyvisible --name Tillhaven");
            ReadLogUntil(game, "JSON> Loading save.json");
            _screen.UseKeyboard("fr");
            _screen.Do($"mousemove --window {window} 20 400 windowfocus --sync {window} sleep 2");

            // There the key left of 1, which opens and closes the console, types a ²: as it closes the console, into
            // its line, which would begin the next command. So the player opens it and closes it first, and each try
            // opens it, types and closes it again.
            _screen.Do("key twosuperior sleep 1 key twosuperior sleep 1");
            Assert.True(
                Eventually(() => _screen.Do($"{opening} sleep 1") == "" && TypeCommand()
                    && _screen.Do("key twosuperior sleep 1") == "" && HasMoreGems()),
                "The typed command had no effect.");
        }
        finally
        {
            game.Kill();
            game.WaitForExit();
        }
    }

    [Fact]
    public void A_letter_typed_before_the_console_key_is_let_go_lands_in_the_console_that_it_opens()
    {
        using var game = _install.StartGame();
        try
        {
            string window = _screen.Do("search --sync --onlyvisible --name Tillhaven");
            ReadLogUntil(game, "JSON> Loading save.json");
            _screen.Do($"mousemove --window {window} 20 400 windowfocus --sync {window} sleep 2");

            // A quick typist lets go of the key that opens the console only after the first letter of the command.
            // Each try closes the console that the last one may have left open.
            Assert.True(
                Eventually(() => _screen.Do("keydown grave sleep 0.3 key A sleep 0.3 keyup grave sleep 0.3") == ""
                    && TypeCommand("d d H C space 1 Return") && _screen.Do("key grave sleep 1") == ""
                    && HasMoreGems()),
                "The typed command had no effect.");
        }
        finally
        {
            game.Kill();
            game.WaitForExit();
        }
    }

    [Fact]
    public void A_button_held_on_a_window_that_has_not_the_focus_acts_as_it_is_let_go()
    {
        using var game = _install.StartGame();
        using var other = _screen.Open("xmessage", "-geometry", "+0+0", "Elsewhere");
        try
        {
            string window = _screen.Do("search --sync --onlyvisible --name Tillhaven");
            string elsewhere = _screen.Do("search --sync --onlyvisible --name xmessage");
            ReadLogUntil(game, "JSON> Loading save.json");

            // Escape asks before leaving, and "Yes" is held there while another window has the keyboard, as one
            // without a window manager keeps it even when this one is clicked. A busy machine may take longer to end
            // the game than a try waits, and a try that finds its window gone has seen it leave.
            var (left, top, width, height) = PlaceOf(window);
            string ask = $"mousemove --window {window} 20 400 windowfocus --sync {window} sleep 1 key Escape sleep 1.5";
            string yes = $"mousemove {left + width * 73 / 100} {top + height * 65 / 100} sleep 0.5";
            Assert.True(
                Eventually(() => !(_screen.DoWhileOpen(window, ask)
                    && _screen.DoWhileOpen(window, $"windowfocus --sync {elsewhere} {yes}")
                    && _screen.DoWhileOpen(window, "mousedown 1 sleep 0.5 mouseup 1")) || game.WaitForExit(2000)),
                "It did not quit.");
            Assert.True(game.WaitForExit(LongestExit), "It closed its window but did not end.");
            Assert.Equal(0, game.ExitCode);
        }
        finally
        {
            game.Kill();
            game.WaitForExit();
            other.Kill();
            other.WaitForExit();
        }
    }

    [Theory]
    [InlineData("windowkill", "The connection to the display was lost")]
    [InlineData("windowclose", "The display refused a request")] // destroys the window, and nothing more
    public void A_window_destroyed_from_outside_keeps_what_was_played_since_the_last_save(string ending, string told)
    {
        using var game = _install.StartGame();
        try
        {
            string window = _screen.Do("search --sync --onlyvisible --name Tillhaven");
            ReadLogUntil(game, "JSON> Loading save.json");

            // A new farm writes nothing until something is worth keeping, so only the end of the game can save the
            // session and its play time.
            Thread.Sleep(3000);
            Assert.False(File.Exists(_install.SavePath));
            _screen.Do($"{ending} {window}");
            var (exitCode, output) = GameInstall.Finish(game);

            Assert.True(File.Exists(_install.SavePath), output);
            string save = File.ReadAllText(_install.SavePath);
            Assert.Contains("\"SessionsPlayed\":1,", save);
            Assert.DoesNotContain("\"PlayTime\":0.0,", save);
            Assert.Equal(1, exitCode);
            Assert.Contains(told, output);
        }
        finally
        {
            game.Kill();
            game.WaitForExit();
        }
    }

    [Fact]
    public void The_display_stays_awake_while_the_game_shows_and_nobody_touches_it()
    {
        // Ten seconds between two resets of the screen saver, and some more for a busy machine.
        var longestIdle = TimeSpan.FromSeconds(13);
        using var game = _install.StartGame();
        try
        {
            _screen.Do("search --sync --onlyvisible --name Tillhaven");
            ReadLogUntil(game, "JSON> Loading save.json");

            // Nothing here moves the mouse or presses a key.
            Thread.Sleep(longestIdle * 1.5);

            Assert.InRange(DisplayIdleTime.Of(_screen.Display), TimeSpan.Zero, longestIdle);
        }
        finally
        {
            game.Kill();
            game.WaitForExit();
        }
    }

    [Fact]
    public void A_script_gives_the_same_save_every_time_with_or_without_a_window()
    {
        const string script =
            "WalkTo 3 -9\nWait 0.5\nTap ToolButton\nDrag 40 10 0.4\nDrag -80 0 0.6\nAway 90\nWait 1\n";
        string picture = Path.Combine(_install.DataFolder, "farm.png");
        using var windowless = new GameInstall();

        string log = _install.Play($"{script}Screenshot {picture}\nMeasure 0.1", "--window", "--seed", "7");
        windowless.Play($"{script}Measure 0.1", "--seed", "7");

        Assert.Equal(File.ReadAllText(windowless.SavePath), File.ReadAllText(_install.SavePath));
        Assert.Matches("\"triangles\":[1-9][0-9]{3}", log);
        Assert.True(new FileInfo(picture).Length > 50_000, "The screenshot is too plain to be the farm.");
    }

    [Fact]
    public void A_pixel_of_a_script_is_one_of_its_screenshots_even_where_sea_flanks_the_game()
    {
        // The play area of a window of 1280 by 720 is 405 wide and starts at 437; "Yes" of the question that the back
        // key asks is on its right, two thirds of the way down. Only a tap on it ends the run before the last line.
        var (exitCode, output) = _install.TryPlay(
            "Back\nWait 1\nTap 733 252\nWait 1\nExpect the game to have ended", "--window", "--size", "1280x720");

        Assert.True(exitCode == 0, output);
    }

    [Fact]
    public void A_watched_script_reports_the_frame_rate_of_one_that_nobody_watches()
    {
        using var server = new LoopbackServer();
        string[] options = ["--set", $"AnalyticsHost={server.Address}", "--set", "Locale=en-US", "--seed", "7"];
        _install.Play("Wait 50", [.. options, "--window"]);

        string sent = string.Concat(server.Requests.Select(request => request.Text));
        Assert.Equal(["60"], Regex.Matches(sent, "\"AverageFps\":([0-9]+)").Select(match => match.Groups[1].Value));
        Assert.DoesNotContain("CriticalFPS", sent);
    }

    [Theory]
    [InlineData(null, "There is no display to open a window on.")]
    [InlineData("3.0", "The graphics driver does not offer OpenGL 3.3.")]
    [InlineData("2.1", "The graphics driver does not offer OpenGL 3.3.")]
    public void A_machine_that_cannot_show_the_game_says_why_in_one_line_and_ends(string? openGl, string reason)
    {
        var start = _install.Describe("Tillhaven.dll", "--data-dir", _install.DataFolder);
        if (openGl == null)
            start.Environment["DISPLAY"] = null;
        else
            (start.Environment["MESA_GL_VERSION_OVERRIDE"], start.Environment["LIBGL_ALWAYS_SOFTWARE"]) = (openGl, "1");

        var (exitCode, output) = GameInstall.Finish(GameInstall.Start(start));

        Assert.Equal(1, exitCode);
        Assert.Equal($"Tillhaven cannot start. {reason}", output.Trim());
    }

    [Theory]
    [InlineData("--set Online=perhaps", 2, "The setting Online must be true or false.")]
    [InlineData("--data-dir SAVE/inside", 1, "cannot be created")]
    public void A_refusal_read_in_a_terminal_is_the_line_alone_and_ends_at_once(string refused, int code, string line)
    {
        File.WriteAllText(_install.SavePath, "");
        var start = _install.Describe("Tillhaven.dll", refused.Replace("SAVE", _install.SavePath).Split(' '));

        // A terminal of its own, on a screen where a window could open; a game still there in half a minute is stuck.
        string game = string.Join(' ', ["timeout", "30", start.FileName, .. start.ArgumentList.Select(Quote)]);
        start.FileName = "script";
        start.ArgumentList.Clear();
        foreach (string argument in (string[])["--quiet", "--return", "--command", game, "/dev/null"])
            start.ArgumentList.Add(argument);
        var (exitCode, output) = GameInstall.Finish(GameInstall.Start(start));

        Assert.Equal(code, exitCode);
        Assert.Contains(line, Assert.Single(output.Trim().Split('\n')));
    }

    [Fact]
    public void A_machine_without_a_sound_device_is_told_so_in_one_line_and_the_game_plays_silent()
    {
        var start = _install.Describe("Tillhaven.dll", "--data-dir", _install.DataFolder);
        string noDevices = Path.Combine(_install.DataFolder, "no-devices.conf");
        File.WriteAllText(noDevices, "");
        start.Environment["ALSA_CONFIG_PATH"] = noDevices;
        start.Environment["PULSE_SERVER"] = $"unix:{Path.Combine(_install.DataFolder, "no-server")}";
        using var game = GameInstall.Start(start);

        ReadLogUntil(game, "There is no sound device to play on, so the game is silent.");
        ReadLogUntil(game, "JSON> Loading save.json");
        using (var stop = Process.Start("kill", ["-TERM", $"{game.Id}"]))
            stop.WaitForExit();
        game.StandardOutput.ReadToEnd();
        string errors = game.StandardError.ReadToEnd();
        game.WaitForExit();

        // The sound library, left to itself, prints a line for every device that it tries and fails to find.
        Assert.Equal("", errors);
        Assert.Equal(0, game.ExitCode);
        Assert.True(File.Exists(_install.SavePath));
    }

    private static string Quote(string argument) => $"'{argument.Replace("'", "'\\''")}'";

    private static void ReadLogUntil(Process game, string text)
    {
        while (game.StandardOutput.ReadLine() is { } line)
        {
            if (line.Contains(text))
                return;
        }

        Assert.Fail($"The game ended early: {game.StandardError.ReadToEnd()}");
    }

    private static bool Eventually(Func<bool> isTrue) => Enumerable.Range(0, MostTries).Any(_ =>
    {
        Thread.Sleep(300);
        return isTrue();
    });

    private bool TypeCommand(string keys = "A d d H C space 1 Return") =>
        _screen.Do($"key --delay 100 {keys} sleep 1") == "";

    private bool HasMoreGems() =>
        File.Exists(_install.SavePath) && !File.ReadAllText(_install.SavePath).Contains("\"HCBalance\":30,");

    private (int Left, int Top, int Width, int Height) PlaceOf(string window)
    {
        var place = _screen.Do($"getwindowgeometry --shell {window}").Split('\n')
            .Select(line => line.Split('=')).ToDictionary(pair => pair[0], pair => int.Parse(pair[1]));
        return (place["X"], place["Y"], place["WIDTH"], place["HEIGHT"]);
    }
}
