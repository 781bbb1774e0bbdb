using System.Text.RegularExpressions;

namespace Tillhaven.Content.Tests;

/// <summary>The keys of the string tables, as the game's source code names them.</summary>
public static partial class KeysInCode
{
    private static readonly string[] TimeUnits = ["day", "hour", "min", "sec"];
    private static readonly string Source = SourceCode.Of("framework", "game", "content", "services");

    /// <summary>Keys that the code puts together from pieces, where no search finds them.</summary>
    private static readonly string[] Composed =
    [
        .. TimeUnits.SelectMany(unit => new[] { $"short_time_{unit}", $"long_time_{unit}", $"long_time_{unit}s" }),
        .. Numbered("NotifTree", ReminderTexts.TreeTexts),
        .. Numbered("NotifAnimal", ReminderTexts.AnimalTexts),
        .. Numbered("NotifBarn", ReminderTexts.BarnTexts),
        "Consent_Accept", "Consent_Refuse",
        nameof(LoggingType.SocialNetwork),
        "RecapBarns", "RecapTrees", "RecapAnimals",
        "CaughtSmallFish", "CaughtMediumFish", "CaughtRareFish",
    ];

    /// <summary>Those that are certainly looked up.</summary>
    public static IEnumerable<string> Required => KeyArgument.Matches(Source)
        .SelectMany(call => Literal.Matches(call.Groups["key"].Value), (_, literal) => literal.Groups["text"].Value)
        .Concat(Composed)
        .Concat(FarmTip.All.Select(tip => tip.Key));

    /// <summary>The argument that is a key, in a call of the localiser or of a widget builder.</summary>
    [GeneratedRegex("""
        (   \b(Localized?|(?<!string\.)Format|SetLocText|ShowLocMessage|AddCaption|AsPopup) \(
        |   \.Add(Button|ButtonLabel|TextButton|VideoButton|Popup|Ribbon) \( (\s* new [^,]*,)? [^,()]*,
        )   (?<key> [^,()]*)
        """, RegexOptions.IgnorePatternWhitespace)]
    private static partial Regex KeyArgument { get; }

    [GeneratedRegex("""(?<=^|\s)"(?<text>[^"]+)["]""")]
    private static partial Regex Literal { get; }

    /// <summary>Whether it may be looked up. A key can reach the localiser through a constant or a parameter.</summary>
    public static bool Mentions(string key) => Composed.Contains(key) || Source.Contains($"\"{key}\"");

    private static IEnumerable<string> Numbered(string stem, int count) =>
        Enumerable.Range(1, count).Select(number => $"{stem}{number}");
}
