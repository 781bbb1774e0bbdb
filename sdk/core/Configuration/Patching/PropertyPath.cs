using System.Globalization;
using System.Text.RegularExpressions;

namespace Vorn.Sdk.Configuration;

/// <summary>
/// A place inside a config: member names joined by dots, where brackets after a name hold an index or a key. Only a
/// key in quotes is a string: <c>LogFilter.CategorySpecificFilters["Vorn.Sdk"]</c>. Empty text is the config itself.
/// </summary>
public sealed partial class PropertyPath
{
    private readonly string _text;

    private PropertyPath(string text, List<PathPart> parts) => (_text, Parts) = (text, parts);

    public IReadOnlyList<PathPart> Parts { get; }

    [GeneratedRegex("""
        \G(?: (?:^|(?!^)\.) (?<name>[^.\[\]]+)
            | (?!^) \[ (?: "(?<string>[^"]*)" | '(?<string>[^']*)' | (?<other>[^\]"']+) ) \] )
        """, RegexOptions.IgnorePatternWhitespace)]
    private static partial Regex NextPart { get; }

    public static PropertyPath Parse(string? text)
    {
        text ??= "";
        var matches = NextPart.Matches(text);
        return matches.Sum(match => match.Length) == text.Length
            ? new PropertyPath(text, [.. matches.Select(ToPart)])
            : throw new FormatException($"'{text}' is not a property path.");
    }

    public override string ToString() => _text;

    private static PathPart ToPart(Match match)
    {
        if (match.Groups["name"] is { Success: true } name)
            return new PathPart.Name(name.Value);

        if (match.Groups["string"] is { Success: true } key)
            return new PathPart.Key(key.Value, IsString: true);

        string other = match.Groups["other"].Value;
        return int.TryParse(other, CultureInfo.InvariantCulture, out int index)
            ? new PathPart.Index(index)
            : new PathPart.Key(other, IsString: false);
    }
}
