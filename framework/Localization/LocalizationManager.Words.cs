using System.Text.RegularExpressions;

namespace Tillhaven.Framework;

// Durations in words, and changes to the words of a text.
public sealed partial class LocalizationManager
{
    [GeneratedRegex(@"(?<=^|[\s\p{P}\p{Z}])\p{Ll}")]
    private static partial Regex WordStartPattern { get; }

    /// <summary>The text with every word beginning in upper case.</summary>
    public static string AutoCaps(string? input) =>
        WordStartPattern.Replace(input ?? "", letter => letter.Value.ToUpperInvariant());

    /// <summary>Replaces the occurrences that are not part of a longer word.</summary>
    public static string ReplaceFullWords(string text, string search, string replaceBy)
    {
        if (search.Length == 0)
            return text;

        for (int at = Find(0); at >= 0;)
        {
            int end = at + search.Length;
            bool isFullWord = !IsInWord(at - 1) && !IsInWord(end);
            if (isFullWord)
                text = text[..at] + replaceBy + text[end..];
            at = Find(isFullWord ? at + replaceBy.Length : end);
        }

        return text;

        int Find(int from) => text.IndexOf(search, from, StringComparison.Ordinal);

        bool IsInWord(int index) => char.IsLetterOrDigit(text.ElementAtOrDefault(index));
    }

    /// <summary>A duration in its two largest units. At low precision, minutes come without seconds.</summary>
    public string LocalizeTime(TimeSpan span, bool shortTime, bool lowPrecision)
    {
        int seconds = lowPrecision ? 0 : span.Seconds;
        var (format, larger, smaller) = span switch
        {
            { Days: > 0 } => ("time_dh", Unit("day", span.Days), UnitIfAny("hour", span.Hours)),
            { Hours: > 0 } => ("time_hm", Unit("hour", span.Hours), UnitIfAny("min", span.Minutes)),
            { Minutes: > 0 } => ("time_ms", Unit("min", span.Minutes), UnitIfAny("sec", seconds)),
            _ => ("time_ms", "", Unit("sec", span.Seconds)),
        };
        return Format(format, larger, smaller).Trim();

        string UnitIfAny(string unit, int count) => count > 0 ? Unit(unit, count) : "";

        string Unit(string unit, int count) =>
            Fill(Localize(shortTime ? $"short_time_{unit}" : $"long_time_{unit}{(count > 1 ? "s" : "")}"), count);
    }
}
