/*
 * Turns the command line of a scripted run into a session, plays the script in it and reports the
 * outcome as an exit code. Create ties the options to Run, which checks the script's path and then
 * settles the data folder: a given one is prepared and claimed, and otherwise a scratch folder is
 * made and deleted at the end. ReadOptions gathers the parsed values for the session, and a
 * ScriptPlayer performs the lines. The code is 0 for a pass, 1 for a failed step or session, and 2
 * when the run is refused before it starts.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Tillhaven.Desktop;

namespace Tillhaven.Playtest;

/// <summary>The command line of a scripted run.</summary>
public sealed class ScriptCommand
{
    private const string StandardInput = "-";

    private readonly LaunchOptions _launch = new();
    private readonly Argument<string> _script = new("SCRIPT") { Description = "The script, or - for standard input." };
    private readonly Option<bool> _window = new("--window") { Description = "Draw the game in a window." };
    private readonly Option<bool> _realTime = new("--real-time") { Description = "Run at the speed of play." };
    private readonly Option<bool> _fromLaunch = new("--from-launch") { Description = "Begin at the first frame." };
    private readonly Option<int> _seed =
        new("--seed") { Description = "Seeds all chance.", DefaultValueFactory = _ => 1 };
    /// <summary>
    /// Null when not given, which lets ReadOptions fall back on the system's present time.
    /// </summary>
    private readonly Option<DateTimeOffset?> _now = new("--now") { Description = "The time at launch (ISO 8601)." };

    // Without a default of its own, so that the help shows the usual size as it is typed rather than as a pair.
    private readonly Option<(int, int)?> _size = new("--size")
    {
        Description = "The window's size in pixels. "
            + $"[default: {SessionOptions.UsualSize.Width}x{SessionOptions.UsualSize.Height}]",
        HelpName = "WxH",
        Arity = ArgumentArity.ExactlyOne,
        CustomParser = ParseSize,
    };

    private readonly Option<IReadOnlyList<TimeSpan>> _frameTime = new("--frame-time")
    {
        Description = "Draw frames this many seconds long, as a display would; a list is taken in turn.",
        HelpName = "S[,S...]",
        Arity = ArgumentArity.ExactlyOne,
        DefaultValueFactory = _ => [],
        CustomParser = ParseFrameTimes,
    };

    /// <summary>
    /// Run looks values up by this instance's own option objects, so a new option must be listed
    /// here to be parsed, and read in Run or ReadOptions to have an effect.
    /// </summary>
    public RootCommand Create()
    {
        var command = new RootCommand("Plays Tillhaven from a script. See docs/playtest.md.")
        {
            _script, _window, _seed, _now, _size, _realTime, _fromLaunch, _frameTime,
        };
        _launch.AddTo(command);
        command.SetAction(Run);
        return command;
    }

    /// <summary>
    /// Reads "540x960" as (540, 960). "540" and "1x2x3" do not split into two parts, and "0x960"
    /// fails the test for a positive width, so they add an error instead. Tokens[0] relies on the
    /// option's arity of exactly one.
    /// </summary>
    private static (int, int)? ParseSize(ArgumentResult result)
    {
        if (result.Tokens[0].Value.Split('x') is [var across, var up]
            && int.TryParse(across, CultureInfo.InvariantCulture, out int width) && width > 0
            && int.TryParse(up, CultureInfo.InvariantCulture, out int height) && height > 0)
            return (width, height);

        result.AddError("A size is written as 540x960.");
        return default;
    }

    /// <summary>
    /// Reads "0.0167,0.5" as two lengths in that order. One bad word refuses the whole list, and so
    /// does the empty word after a trailing comma. NaN is refused too, since it satisfies neither
    /// comparison.
    /// </summary>
    private static IReadOnlyList<TimeSpan> ParseFrameTimes(ArgumentResult result)
    {
        var times = new List<TimeSpan>();
        foreach (string word in result.Tokens[0].Value.Split(','))
        {
            if (!double.TryParse(word, CultureInfo.InvariantCulture, out double seconds)
                || seconds is not (> 0 and <= 10))
            {
                result.AddError("A frame lasts more than 0 and at most 10 seconds, as in 0.0167 or 0.0167,0.5.");
                return [];
            }

            times.Add(TimeSpan.FromSeconds(seconds));
        }

        return times;
    }

    private int Run(ParseResult parsed)
    {
        string path = parsed.GetRequiredValue(_script);
        if (path != StandardInput && !File.Exists(path))
        {
            Console.Error.WriteLine($"There is no script \"{path}\".");
            return 2;
        }

        string? folder = parsed.GetValue(_launch.DataFolder);
        string? refusal = null;
        if (folder != null && !DataFolderCheck.TryPrepare(folder, out refusal))
            return Refuse(refusal);

        // A script pointed at a folder plays there as the game itself would, and so waits its turn like the game.
        using var claim = folder == null ? null : DataFolderClaim.TryTake(folder, out refusal);
        // Without a folder, refusal is still null here; with one, TryTake has just set it, so it
        // speaks for the claim alone.
        if (refusal != null)
            return Refuse(refusal);

        // A script never touches the player's own save unless it is pointed at it.
        var scratch = folder == null ? TryMakeScratch() : null;
        if (folder == null && scratch == null)
            return 2;

        // The session and the script are disposed on leaving this block, before the finally clause
        // deletes the scratch folder. The claim is declared outside it and so is held until after
        // both.
        try
        {
            using var script = path == StandardInput ? Console.In : File.OpenText(path);
            using var session = new Session(ReadOptions(parsed, folder ?? scratch!.FullName));
            if (claim != null)
                Application.DataFolderPrepared += claim.KeepUp;
            bool hasPassed = new ScriptPlayer(session).Play(script, parsed.GetValue(_fromLaunch));
            session.Quit();
            // HasFailed is read after Quit, so a failure recorded while quitting counts even when
            // the steps all worked.
            return hasPassed && !session.HasFailed ? 0 : 1;
        }
        finally
        {
            scratch?.Delete(recursive: true);
        }
    }

    // A script is watched from a terminal, or read by a program, and never waits on a window to be closed.
    private static int Refuse(string refusal)
    {
        Console.Error.WriteLine(refusal);
        return 2;
    }

    /// <summary>A folder of the run's own, or null, having said why, where the system has no place for one.</summary>
    private static DirectoryInfo? TryMakeScratch()
    {
        try
        {
            return Directory.CreateTempSubdirectory("tillhaven-playtest-");
        }
        catch (Exception failure) when (AtomicFile.IsFileFailure(failure))
        {
            Console.Error.WriteLine($"No scratch folder can be made in \"{Path.GetTempPath()}\" ({failure.Message}). "
                + "Set TMPDIR to a folder, or give --data-dir DIR.");
            return null;
        }
    }

    private SessionOptions ReadOptions(ParseResult parsed, string dataFolder) => new()
    {
        DataFolder = Path.GetFullPath(dataFolder),
        Now = parsed.GetValue(_now) ?? TimeProvider.System.GetUtcNow(),
        Settings = _launch.ReadSettings(parsed),
        Seed = parsed.GetValue(_seed),
        Size = parsed.GetValue(_size) ?? SessionOptions.UsualSize,
        HasWindow = parsed.GetValue(_window),
        IsRealTime = parsed.GetValue(_realTime),
        FrameTimes = parsed.GetValue(_frameTime) ?? [],
    };
}
