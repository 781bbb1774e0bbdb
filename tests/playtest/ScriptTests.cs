using System.Text.Json.Nodes;

namespace Tillhaven.Playtest.Tests;

public sealed class ScriptTests : IDisposable
{
    private readonly GameInstall _install = new();

    public void Dispose() => _install.Dispose();

    [Theory]
    [InlineData("Tap Nothing Like This", "Nothing on the screen")]
    [InlineData("Expect Nothing Like This", "No visible text")]
    [InlineData("Wait soon", "not a number")]
    [InlineData("Screenshot farm.png", "--window")]
    [InlineData("Dance", "no command")]
    [InlineData("Clock 999999999999", "outside the calendar")]
    [InlineData("Away 999999999999", "outside the calendar")]
    [InlineData("Stall 999999999999", "outside the calendar")]
    public void A_failed_step_ends_the_run_and_names_its_line(string step, string reason)
    {
        var (exitCode, output) = _install.TryPlay($"Wait 0.1 # fine\n{step}\nHelp", "--from-launch");

        Assert.Equal(1, exitCode);
        Assert.Contains("Line 2", output);
        Assert.Contains(reason, output);
        Assert.DoesNotContain("Lists the commands", output);
    }

    [Fact]
    public void The_farmer_walks_as_far_on_a_display_of_any_rate()
    {
        // A walk to the open sea fails at once, and says where the farmer stands.
        const string walk = "SkipTutorial\nDrag 0 80 1.5\nDrag 80 0 1\nDrag -60 -60 1\nWalkTo 500 500";
        string[] ends = [.. new[] { null, "0.1", "0.05,0.0166666667,0.0333333333" }.Select(frames =>
        {
            var (exitCode, output) = _install.TryPlay(walk, frames == null ? [] : ["--frame-time", frames]);
            Assert.Equal(1, exitCode);
            return output.Split('\n').Single(line => line.Contains("no further than", StringComparison.Ordinal));
        })];

        Assert.Equal([ends[0], ends[0]], ends[1..]);
        Assert.Contains("A frame lasts more than 0", _install.TryPlay("Wait 0.1", "--frame-time", "0").Output);
    }

    // From one end of the first world to the other, the way runs past a barn's door, cows and a trial spot. Each held
    // the farmer there, and the walk gave up at the first.
    [Fact]
    public void A_walk_across_the_farm_deals_with_whatever_stops_the_farmer_on_the_way() =>
        _install.Play("SkipTutorial\nUnlockAll\nWait 2\nWalkTo -195 -3\nWalkTo 15 44");

    // A walk that milked a cow or turned down a visitor's cash on the way said nothing of it, and the screenshot after
    // it showed a farmer beside the cow or the visitor, as if neither game nor offer had come up.
    [Theory]
    [InlineData("SetCurrency 1 3\nUnlockAll\nWait 2\nWalkTo -37 -2\nResetMiniGamesCountdown\nWalkTo -39 3",
        "the walk plays the Cow game")]
    [InlineData("Wait 1\nWalkTo 3 -9\nWalkTo 3 -15\nWait 1\nWalkTo 3 -7", "the walk says no to PopUpAd")]
    public void A_walk_says_what_it_dealt_with_on_the_way(string walk, string answer) =>
        Assert.Contains(answer, _install.Play($"SkipTutorial\n{walk}"), StringComparison.Ordinal);

    [Fact]
    public void Each_gesture_starts_where_the_last_left_the_pointer_on_a_display_of_any_rate()
    {
        // A display faster than the game draws frames that step none of its own. The drag on the stick, the tap on
        // the tab and the drag after the back key each follow the last with no wait between them.
        const string gestures = "SkipTutorial\nPress 270 480\nMoveTo 270 560 1\nRelease\nTap Shop\nTap Outfits\n"
            + "Expect Your farmer\nBack\nDrag 80 0 0.5\nWalkTo 500 500";
        string[] ends = [.. new[] { "0.0166666667", "0.1", "0.0133333333", "0.0069444444" }.Select(frames =>
        {
            using var install = new GameInstall();
            var (exitCode, output) = install.TryPlay(gestures, "--frame-time", frames);
            Assert.Equal(1, exitCode);
            return output.Split('\n').Single(line => line.Contains(" failed: ", StringComparison.Ordinal));
        })];

        Assert.Contains("Line 10 (WalkTo 500 500) failed: The farmer got no further than", ends[0]);
        Assert.Equal([ends[0], ends[0], ends[0]], ends[1..]);
    }

    [Theory]
    [InlineData("Away 60")]
    [InlineData("Measure 0.5")]
    public void A_display_at_the_games_own_rate_gives_the_same_save_after_time_that_it_did_not_draw(string step)
    {
        string[][] runs = [[], ["--frame-time", "0.0166666667"]];
        string[] saves = [.. runs.Select(options =>
        {
            using var install = new GameInstall();
            install.Play($"SkipTutorial\n{step}\nWait 0.5", options);
            return File.ReadAllText(install.SavePath);
        })];

        Assert.Equal(saves[0], saves[1]);
    }

    [Theory]
    [InlineData]
    [InlineData("--frame-time", "0.1")]
    public void A_stall_moves_the_date_on_a_minute_but_the_game_only_eight_frames(params string[] options)
    {
        var saves = new[] { "", "Stall 60" }.Select(step =>
        {
            using var install = new GameInstall();
            install.Play($"SkipTutorial\nWait 1\n{step}", options);
            return JsonNode.Parse(File.ReadAllText(install.SavePath))!["GameSave"]!;
        }).ToList();

        float played = saves[1]["PlayTime"]!.GetValue<float>() - saves[0]["PlayTime"]!.GetValue<float>();
        var ended = saves.Select(save => save["LastSessionEndDT"]!.GetValue<DateTimeOffset>()).ToList();
        Assert.Equal(FramePacer.MostStepsAtOnce * Time.UnscaledDelta, played, tolerance: 0.001f);
        Assert.Equal(TimeSpan.FromMinutes(1), ended[1] - ended[0]);
    }

    [Theory]
    [InlineData("Colour=red", "no setting \"Colour\"")]
    [InlineData("Online=perhaps", "true or false")]
    [InlineData("LiveOpsHost=ftp://name:secret@host", "an address")]
    [InlineData("secret", "Key=Value")]
    public void A_bad_setting_is_one_line_that_does_not_repeat_the_value(string setting, string reason)
    {
        using var game = _install.StartGame("--set", setting);
        var (exitCode, output) = GameInstall.Finish(game);

        Assert.NotEqual(0, exitCode);
        Assert.Contains(reason, Assert.Single(output.Trim().Split('\n')));
        Assert.DoesNotContain("secret", output);
    }

    [Fact]
    public void A_script_leaves_alone_a_folder_that_a_game_is_playing_on()
    {
        File.WriteAllText(_install.SavePath, "{}");
        using (File.Open(Path.Combine(_install.DataFolder, "game.lock"), FileMode.OpenOrCreate, FileAccess.Read,
            FileShare.None))
        {
            var (exitCode, output) = _install.TryPlay("AddHC 5");

            Assert.Equal(2, exitCode);
            Assert.Contains("already running", Assert.Single(output.Trim().Split('\n')));
            Assert.Equal("{}", File.ReadAllText(_install.SavePath));
        }

        _install.Play("AddHC 5");
        Assert.NotEqual("{}", File.ReadAllText(_install.SavePath));
    }

    [Fact]
    public void A_data_folder_that_cannot_be_created_is_one_line()
    {
        File.WriteAllText(_install.SavePath, "");
        using var game = _install.Start("Tillhaven.dll", "--data-dir", Path.Combine(_install.SavePath, "inside"));
        var (exitCode, output) = GameInstall.Finish(game);

        Assert.Equal(1, exitCode);
        Assert.Contains("cannot be created", Assert.Single(output.Trim().Split('\n')));
    }

    [Fact]
    public void Without_a_display_the_game_says_so_in_one_line()
    {
        using var game = _install.StartGame();
        var (exitCode, output) = GameInstall.Finish(game);

        Assert.Equal(1, exitCode);
        Assert.Contains("display", Assert.Single(output.Trim().Split('\n')));
    }
}
