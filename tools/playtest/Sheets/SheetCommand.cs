/*
 * Photographs the content's members that match a pattern and saves them as one PNG. Run packs the
 * parsed options into SheetOptions, has Subjects find the members and a Studio shoot them, and
 * passes the shots to ContactSheet for the grid. The exit code is 1 when nothing drawable matched
 * or the studio logged an unhandled exception, and 0 otherwise.
 */
using System.CommandLine;
using Tillhaven.Desktop;

namespace Tillhaven.Playtest;

/// <summary>The command that draws models, effects and screens side by side, so that art can be looked at.</summary>
internal sealed class SheetCommand : Command
{
    private readonly Argument<string> _pattern = new("PATTERN")
    {
        Description = "Public static members of the content, as Type.Member, with * and commas: 'CropModels.*'.",
    };

    private readonly Argument<string> _file = new("FILE") { Description = "The PNG file to write." };

    private readonly Option<int> _cell = Number("--cell", 360, "The size of a cell in pixels.");
    private readonly Option<float> _pitch = Number("--pitch", 50f, "How far down the camera looks, in degrees.");
    private readonly Option<float> _zoom = Number("--zoom", 1f, "How much closer than the whole model to go.");
    private readonly Option<float[]> _yaws = Numbers("--yaw", "The camera's yaws in degrees, a cell for each.");
    private readonly Option<float[]> _moments = Numbers("--at", "The seconds to step to, a cell for each.");
    private readonly Option<string> _state = new("--state") { Description = "The state for animators to play." };
    /// <summary>
    /// Null when not given, and ContactSheet then works out a number from the cell width.
    /// </summary>
    private readonly Option<int?> _columns = new("--columns") { Description = "The cells in a row." };

    public SheetCommand()
        : base("sheet", "Draws models, effects and screens on a contact sheet.")
    {
        Add(_pattern);
        Add(_file);
        foreach (var option in (Option[])[_cell, _columns, _yaws, _pitch, _zoom, _moments, _state])
            Add(option);
        SetAction(Run);
    }

    private static Option<T> Number<T>(string name, T usual, string description) =>
        new(name) { Description = description, DefaultValueFactory = _ => usual };

    /// <summary>
    /// One use of the option may take several values, as in --yaw 0 90 180. Without the option it
    /// yields a single 0, and so one cell.
    /// </summary>
    private static Option<float[]> Numbers(string name, string description) =>
        new(name) { Description = description, DefaultValueFactory = _ => [0], AllowMultipleArgumentsPerToken = true };

    private int Run(ParseResult parsed)
    {
        var options = new SheetOptions
        {
            CellSize = parsed.GetValue(_cell),
            Yaws = parsed.GetRequiredValue(_yaws),
            Pitch = parsed.GetValue(_pitch),
            Zoom = parsed.GetValue(_zoom),
            Moments = parsed.GetRequiredValue(_moments),
            State = parsed.GetValue(_state),
            Columns = parsed.GetValue(_columns),
        };

        string pattern = parsed.GetRequiredValue(_pattern);
        using var studio = new Studio(options);
        // The search is lazy, so subjects are read as the studio shoots, with the content already
        // installed by the studio's constructor. ToList finishes the shooting before the count is
        // taken.
        var shots = Subjects.Matching(pattern).SelectMany(studio.Shoot).ToList();
        if (shots.Count == 0)
        {
            Console.Error.WriteLine($"Nothing that can be drawn matches \"{pattern}\".");
            return 1;
        }

        using var sheet = ContactSheet.Compose(shots, options);
        sheet.SavePng(parsed.GetRequiredValue(_file));
        return studio.HasFailed ? 1 : 0;
    }
}
