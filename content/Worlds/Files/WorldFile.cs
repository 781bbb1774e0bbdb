/*
 * Turns the text of a world file into a WorldPlan, one line at a time. Each heading puts the
 * reader for the lines below it into _readLine, and a FormatException from any of them becomes a
 * mistake with its line number, so that reading goes on. The map has to come before the parcels,
 * because a parcel's line looks up its cell there. Only a file that reads without mistakes goes on
 * to the checks of the whole world.
 */
namespace Tillhaven.Content;

/// <summary>Reads the text of a world file, whose format docs/worlds.md describes.</summary>
public sealed class WorldFile
{
    private const string Sea = ".";

    private readonly WorldPlan _plan = new();
    /// <summary>
    /// The cell of each label, and the line of the map that it stands on.
    /// </summary>
    private readonly Dictionary<string, (int X, int Z, int Line)> _map = [];
    private readonly Mistakes _mistakes;
    /// <summary>
    /// What to do with a line that is not a heading. Until the first heading, that is to complain.
    /// </summary>
    private Action<string> _readLine = _ => throw new FormatException("a heading such as [world] must come first");
    /// <summary>
    /// The x of each column, or null while the first row of the map is still to come.
    /// </summary>
    private List<int>? _columns;
    /// <summary>
    /// The features of the parcel described last, to which indented lines add. Null right after a
    /// heading.
    /// </summary>
    private List<ParcelFeature>? _features;
    private int _line;

    private WorldFile(string fileName) => _mistakes = new Mistakes(fileName);

    /// <exception cref="InvalidDataException">The file has mistakes, each given with its line.</exception>
    public static WorldPlan Read(string fileName, string text)
    {
        var file = new WorldFile(fileName);
        // Line endings are made alike first, so that a Windows one does not count as two lines.
        // Empty lines are kept, or the numbers in the report would be off.
        foreach (string line in text.ReplaceLineEndings("\n").Split('\n'))
            file.Read(line);

        // A line that could not be read would only show up again as other mistakes.
        file._mistakes.ThrowIfAny();
        // The validator sees only parcels in the plan, so a label that never got there has to be
        // caught here.
        foreach (var (label, place) in file._map.Where(entry => file._plan.Find(entry.Key) == null))
            file._mistakes.Add(place.Line, $"{label} is on the map but in no section");
        WorldValidator.Check(file._plan, file._mistakes);
        file._mistakes.ThrowIfAny();
        return file._plan;
    }

    private void Read(string line)
    {
        // Counted before anything can fail or be passed over, so the first line is 1 and comments
        // count as well.
        _line++;
        // Only the end is trimmed, since a space at the start marks a line that goes on with a
        // parcel. A # starts a comment anywhere, which is why colours are written without one.
        string content = line.Split('#')[0].TrimEnd();
        try
        {
            if (content is ['[', .. var heading, ']'])
                Begin(heading);
            else if (content != "")
                _readLine(content);
        }
        catch (FormatException mistake)
        {
            _mistakes.Add(_line, mistake.Message);
        }
    }

    private void Begin(string heading)
    {
        // The lines under a heading that is not known are passed over: the heading's own mistake says it all.
        _readLine = _ => { };
        _features = null;
        // When the heading is unknown the switch throws before the assignment, and the reader that
        // ignores its lines stays in place.
        _readLine = heading switch
        {
            "world" => ReadSetting,
            "economy" => ReadEconomyRow,
            "map" => BeginMap(),
            "section" => BeginSection(),
            "final" => line => ReadParcelLine(line, _plan.FinalStrip, GameController.FirstUnlistedSection),
            _ => throw new FormatException($"[{heading}] is not a heading"),
        };
    }

    private Action<string> BeginMap()
    {
        _columns = null;
        return ReadMapRow;
    }

    /// <summary>
    /// Sections are numbered from 0 in the order of their headings. The reader keeps its own index,
    /// so later headings do not disturb it.
    /// </summary>
    private Action<string> BeginSection()
    {
        int index = _plan.Sections.Count;
        _plan.Sections.Add([]);
        return line => ReadParcelLine(line, _plan.Sections[index], index);
    }

    private void ReadSetting(string line)
    {
        var words = new Words(line);
        switch (words.Word("a setting"))
        {
            case "biome":
                _plan.Biome = words.Named("a biome", Biome.Find);
                break;
            case "preset":
                _plan.ColorPreset = words.Named("a colour preset", ColorPresets.Read);
                break;
            case "icon":
                // The drawing is read only to see that it exists; the plan keeps the name.
                _plan.Icon = words.Named("an icon", name => Sprite.Icon(name).ReadSvg() == null ? null : name);
                break;
            case "colour":
                _plan.Color = words.Color();
                break;
            case "inflation":
                _plan.Inflation = words.Integer("a whole number from 1 up", least: 1);
                break;
            case "start":
                // The parcels may not have been read yet, so whether this one exists is left to
                // WorldValidator.
                _plan.Start = (words.Word("a parcel"), _line);
                break;
            case "tutorial":
                _plan.Tutorial = new TutorialPlan(words, _line);
                break;
            case var other:
                throw new FormatException($"\"{other}\" is not a setting");
        }

        words.End();
    }

    private void ReadEconomyRow(string line)
    {
        var words = new Words(line);
        var crop = words.Crop();
        // The words are taken in the order of these assignments: price, rise, then seconds for
        // trees and animals alone. For any other crop a number of seconds is left over, and End
        // rejects it.
        var row = new CropDataValues(crop)
        {
            DropValue = words.Integer("a whole price", least: 1),
            LevelExtraValue = words.Number("a rise in price", least: 0),
            DropGenericTime = crop.CropType is CropType.Tree or CropType.Animal
                ? words.Number("a number of seconds", least: 1)
                : 0,
        };
        words.End();
        if (!_plan.Economy.TryAdd(crop, row))
            throw new FormatException($"{crop} has a row already");
    }

    // The first row numbers the columns, and each other row begins with its own number.
    private void ReadMapRow(string line)
    {
        var words = new Words(line);
        if (_columns == null)
        {
            // A first row that cannot be read still ends the numbering, so that the next is not taken for it.
            _columns = [];
            _columns = words.Several(next => next.Integer("a column number"));
            return;
        }

        int z = words.Integer("a row number");
        // With columns -1 0 1, the row "3 a1 . b2" puts a1 at (-1, 3) and b2 at (1, 3). A short
        // row fails at its first missing column, a long one at End.
        foreach (int x in _columns)
            Place(words.Word($"column {x}"), x, z);
        words.End();
    }

    private void Place(string label, int x, int z)
    {
        if (label == Sea)
            return;

        // Happens when a row or column number is repeated. Both mistakes here are added rather
        // than thrown, so that the rest of the row is still read.
        if (_map.Values.Any(other => (other.X, other.Z) == (x, z)))
            _mistakes.Add(_line, $"{label} is on the same cell as another parcel");
        if (!_map.TryAdd(label, (x, z, _line)))
            _mistakes.Add(_line, $"{label} is on the map twice");
    }

    // An indented line goes on with the parcel above it.
    private void ReadParcelLine(string line, List<ParcelPlan> section, int sectionIndex)
    {
        // In "a1 450, sand" the first phrase is the parcel's head and the next a feature.
        var phrases = line.Split(',').Select(phrase => new Words(phrase)).ToList();
        // There is a first character, as Read passes over empty lines.
        if (!char.IsWhiteSpace(line[0]))
            section.Add(ReadParcelHead(phrases[0], sectionIndex));

        // A heading ends the parcel above, so that such a line never goes on with a parcel of the section before.
        var features = _features ?? throw new FormatException("an indented line needs a parcel's line above it");
        // The head has used up its label and price. Any words left in that phrase are read as a
        // feature too.
        foreach (var phrase in phrases.Where(phrase => phrase.HasMore))
            features.Add(ParcelFeatures.Read(phrase, _line));
    }

    private ParcelPlan ReadParcelHead(Words words, int sectionIndex)
    {
        string label = words.Word("a parcel");
        if (!_map.TryGetValue(label, out var place))
            throw new FormatException($"{label} is not on the map");
        if (_plan.Find(label) is { } earlier)
            throw new FormatException($"{label} is described on line {earlier.Line} already");

        // The word "open" in place of a price leaves it null, which is what makes the parcel open
        // from the start.
        var parcel = new ParcelPlan
        {
            Label = label,
            Line = _line,
            Cell = (place.X, place.Z),
            SectionIndex = sectionIndex,
            Price = words.Skip("open") ? default(HugeNumber?) : words.Price(),
        };
        _features = parcel.Features;
        return parcel;
    }
}
