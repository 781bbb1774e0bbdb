/*
 * Expands references by recursion: Localize reads a stored text, ExpandAll hands each match to
 * Expand, and Expand calls Localize again for the name it found. An Expansion passes the chain of
 * open keys down. Arguments are filled in last, into an inner text that is already expanded and
 * finished.
 */
using System.Text.RegularExpressions;

namespace Tillhaven.Framework;

// A text may take in another: "$coins", or "$price{12,5}" with arguments.
public sealed partial class LocalizationManager
{
    private const string NoBreakSpace = "\u00A0";

    [GeneratedRegex(@"\$(?<name>\w+)(\{(?<arguments>[^}]*)\}?)?")]
    private static partial Regex ReferencePattern { get; }

    private static string Finish(string text) => text
        .Replace(@"\n", "\n")
        .Replace(" ?", NoBreakSpace + "?")
        .Replace(" !", NoBreakSpace + "!")
        .Replace(" :", NoBreakSpace + ":")
        .Replace("&nbsp;", NoBreakSpace);

    private static string[] SplitArguments(string arguments)
    {
        string[] pieces = arguments.Split(',', ';');
        // An empty last piece is dropped: "" gives no arguments, "12," gives one and "12,5" gives
        // two.
        return pieces[^1].Length == 0 ? pieces[..^1] : pieces;
    }

    private string Localize(string? key, Expansion? outer)
    {
        string text = GetVal(key);
        return Finish(text.Contains('$') ? ExpandAll(text, new Expansion(key, outer)) : text);
    }

    private string ExpandAll(string text, Expansion within) =>
        ReferencePattern.Replace(text, reference => Expand(reference, within));

    private string Expand(Match reference, Expansion within)
    {
        string name = reference.Groups["name"].Value;
        // A key that is already open stays as written, dollar sign included.
        if (within.Includes(name))
            return reference.Value;

        string value = Localize(name, within);
        string[] arguments = SplitArguments(reference.Groups["arguments"].Value);
        // Without arguments, a {0} in the value survives for a later Fill, such as the one in
        // Format.
        return arguments.Length == 0 ? value : Fill(value, arguments);
    }

    /// <summary>The keys being expanded, innermost first. A reference to one of them would never end.</summary>
    private sealed record Expansion(string? Key, Expansion? Outer)
    {
        public bool Includes(string name) =>
            name.Equals(Key, StringComparison.OrdinalIgnoreCase) || Outer?.Includes(name) == true;
    }
}
