using System.Globalization;

namespace Tillhaven.Content;

/// <summary>
/// The words of one phrase of a world file, taken from left to right. Each way of taking one throws a
/// <see cref="FormatException"/> that says what was expected.
/// </summary>
public sealed class Words(string phrase)
{
    private const string PriceSuffixes = "kmbt";

    /// <summary>To the far side of the next cell, which leaves a boat room to clear the beach.</summary>
    private const float SpotReach = Parcel.Size * 1.5f;

    private readonly Queue<string> _words = new(phrase.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries));

    public bool HasMore => _words.Count > 0;

    public string Word(string expected) =>
        _words.TryDequeue(out string? word) ? word : throw new FormatException($"{expected} is missing");

    /// <summary>Takes the next word only if it is this one.</summary>
    public bool Skip(string word)
    {
        bool isNext = _words.TryPeek(out string? next) && next == word;
        if (isNext)
            _words.Dequeue();
        return isNext;
    }

    /// <summary>Whatever <paramref name="find"/> makes of the next word, which must be something.</summary>
    public T Named<T>(string expected, Func<string, T?> find)
        where T : class
    {
        string word = Word(expected);
        return find(word) ?? throw Unexpected(word, expected);
    }

    public int Integer(string expected, int least = int.MinValue)
    {
        string word = Word(expected);
        bool isValid = int.TryParse(word, CultureInfo.InvariantCulture, out int value) && value >= least;
        return isValid ? value : throw Unexpected(word, expected);
    }

    public float Number(string expected, float least = float.MinValue, float most = float.MaxValue)
    {
        string word = Word(expected);
        // Without thousands, since "2,5" is more likely a decimal comma than twenty-five.
        bool isValid = float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out float value);
        return isValid && value >= least && value <= most ? value : throw Unexpected(word, expected);
    }

    /// <summary>An amount of coins, such as 450 or 1.2k.</summary>
    public HugeNumber Price()
    {
        string word = Word("a price");
        int exponent = PriceSuffixes.IndexOf(word[^1]) + 1;
        bool isNumber =
            double.TryParse(exponent > 0 ? word[..^1] : word, CultureInfo.InvariantCulture, out double value);
        return isNumber && double.IsFinite(value) && value > 0
            ? new HugeNumber(value, (ulong)exponent)
            : throw Unexpected(word, "a price");
    }

    public Color Color()
    {
        string word = Word("a colour");
        return Engine.Color.TryParse($"#{word}", out var color) ? color : throw Unexpected(word, "a colour");
    }

    public CropData Crop() => Named("a crop", Crops.Find);

    public CropData Crop(CropType type) => Named(
        $"a {type.ToString().ToLowerInvariant()} crop",
        name => Crops.Find(name) is { } crop && crop.CropType == type ? crop : null);

    /// <summary>Some sides, written as their initials: NE, or NSW.</summary>
    public Sides Sides()
    {
        string word = Word("a list of sides");
        var sides = Content.Sides.None;
        foreach (int index in word.Select(initial => "NESW".IndexOf(initial)))
            sides |= index >= 0 ? Compass.Clockwise[index] : throw Unexpected(word, "a list of sides");
        return sides;
    }

    /// <summary>A place on a parcel: x and z, counted from its middle. It may lie a little way out to sea.</summary>
    public Vector3 Spot() =>
        new(Number("an x near the parcel", -SpotReach, SpotReach), 0,
            Number("a z near the parcel", -SpotReach, SpotReach));

    /// <summary>One or more of something, up to the end of the phrase.</summary>
    public List<T> Several<T>(Func<Words, T> take)
    {
        List<T> taken = [take(this)];
        while (HasMore)
            taken.Add(take(this));
        return taken;
    }

    public void End()
    {
        if (HasMore)
            throw new FormatException($"\"{_words.Peek()}\" is one word too many");
    }

    private static FormatException Unexpected(string word, string expected) => new($"\"{word}\" is not {expected}");
}
