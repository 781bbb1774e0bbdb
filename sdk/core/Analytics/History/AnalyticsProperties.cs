/*
 * Keeps a small set of named texts about the player. SetProperty asks FindObjection first, and
 * then logs the refusal, removes the property or stores it. Nothing here writes to disk:
 * AnalyticsDatabase holds an instance among what it serializes, so a change lasts beyond the run
 * only once that is saved.
 */
using System.Text.RegularExpressions;

namespace VornGames.Velkor;

/// <summary>A game's own facts about its player, within the limits that analytics services set.</summary>
public sealed partial class AnalyticsProperties
{
    private const int PropertyNameMaxLength = 24;
    private const int PropertyValueMaxLength = 36;
    private const int PropertiesMaxCount = 25;
    private const string ValidPropertyNamePattern = "^[a-zA-Z][a-zA-Z0-9_]*$";

    private static readonly string[] BlacklistedNamePrefixes = ["firebase_", "google_", "ga_", "va_", "vorn_"];

    public Dictionary<string, string> Properties { get; } = [];

    [GeneratedRegex(ValidPropertyNamePattern)]
    private static partial Regex ValidPropertyNameRegex { get; }

    /// <summary>Null removes the property. A refusal is logged and changes nothing.</summary>
    public void SetProperty(string name, string? value)
    {
        if (FindObjection(name, value) is { } objection)
            LoggerFactory.Create(typeof(AnalyticsProperties)).LogError(objection);
        else if (value == null)
            Properties.Remove(name);
        else
            Properties[name] = value;
    }

    private string? FindObjection(string name, string? value)
    {
        // This test comes first because the later ones read the name's length and prefix, which
        // would throw on null.
        if (string.IsNullOrEmpty(name))
            return "The name of the property can't be null or empty string.";
        if (name.Length > PropertyNameMaxLength)
            return $"The name of the property can't be more than {PropertyNameMaxLength} characters long.";
        // A null value has a null length, and that comparison is false, so a removal passes. A
        // value of 36 characters is accepted and one of 37 refused.
        if (value?.Length > PropertyValueMaxLength)
            return $"The value of the property can't be more than {PropertyValueMaxLength} characters long.";
        // A reserved name such as "ga_level" would satisfy the pattern below, so it needs a test
        // of its own; "game_level" passes both.
        if (BlacklistedNamePrefixes.Any(prefix => name.StartsWith(prefix, StringComparison.Ordinal)))
            return $"The prefix of property {name} is reserved and can't be used.";
        if (!ValidPropertyNameRegex.IsMatch(name))
            return $"The name of the property must match regex: {ValidPropertyNamePattern}";
        // The limit holds back only what would enlarge the set. With 25 properties stored, a
        // removal or a new value for a known name still passes, and a 26th name is refused.
        if (value == null || Properties.Count < PropertiesMaxCount || Properties.ContainsKey(name))
            return null;

        return $"The property limit has been reached. You can only set up to {Properties.Count} properties. "
            + "To delete a property, set its value to null.";
    }
}
