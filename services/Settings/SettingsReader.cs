/*
 * Builds a Settings object from two sources of text. Read gathers the variables first and the
 * assignments second into one dictionary, so an assignment replaces a variable of the same key.
 * Apply then finds each key in Setters, whose entry parses and stores the text. Keys that were not
 * given keep the defaults of Settings.
 */
using System.Collections;
using System.Text.RegularExpressions;

namespace Tillhaven.Services;

/// <summary>Reads <see cref="Settings"/> from "Key=Value" arguments, else from TILLHAVEN_Key variables.</summary>
public static partial class SettingsReader
{
    private const string VariablePrefix = "TILLHAVEN_";

    /// <summary>
    /// The keys are property names, so renaming a property renames its setting. Empty text is
    /// accepted for addresses, the password and the cloud path, but refused for switches, the
    /// locale and choices.
    /// </summary>
    private static readonly Dictionary<string, Action<Settings, string>> Setters = new(StringComparer.OrdinalIgnoreCase)
    {
        [nameof(Settings.LiveOpsHost)] = (settings, text) => settings.LiveOpsHost = OptionalAddress(text),
        [nameof(Settings.AnalyticsHost)] = (settings, text) => settings.AnalyticsHost = OptionalAddress(text),
        [nameof(Settings.MetricsEndpoint)] = (settings, text) => settings.MetricsEndpoint = OptionalAddress(text),
        [nameof(Settings.MetricsPassword)] = (settings, text) => settings.MetricsPassword = text,
        [nameof(Settings.TimeUrls)] = (settings, text) => settings.TimeUrls = Addresses(text),
        [nameof(Settings.Online)] = (settings, text) => settings.Online = Switch(text),
        [nameof(Settings.Locale)] = (settings, text) => settings.Locale = Locale(text),
        [nameof(Settings.ConsentRequired)] = (settings, text) => settings.ConsentRequired = Switch(text),
        [nameof(Settings.ConsentAnswer)] = (settings, text) => settings.ConsentAnswer = Choice<ConsentAnswer>(text),
        [nameof(Settings.AdOutcome)] = (settings, text) => settings.AdOutcome = Choice<AdOutcome>(text),
        [nameof(Settings.CloudPath)] = (settings, text) => settings.CloudPath = text.Length > 0 ? text : null,
    };

    /// <exception cref="FormatException">In one line, and without the value, which may be a secret.</exception>
    public static Settings Read(IEnumerable<string> assignments, IDictionary variables)
    {
        var texts = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (DictionaryEntry variable in variables)
        {
            // The prefix must match by case, the rest need not: TILLHAVEN_online sets Online,
            // while tillhaven_Online is ignored.
            if (variable.Key is string name && name.StartsWith(VariablePrefix, StringComparison.Ordinal))
                texts[name[VariablePrefix.Length..]] = variable.Value as string ?? "";
        }

        foreach (string assignment in assignments)
        {
            // Only the first equals sign splits, so a value may contain more of them:
            // "MetricsPassword=a=b" gives "a=b".
            if (assignment.Split('=', 2) is not [string key, string text])
                throw new FormatException("A setting is written as Key=Value.");

            // Of two assignments to one key, the later wins.
            texts[key] = text;
        }

        var settings = new Settings();
        foreach (var (key, text) in texts)
            Apply(settings, key, text);
        return settings;
    }

    private static void Apply(Settings settings, string key, string text)
    {
        // An unknown key fails the whole read, and so does a prefixed variable that names no
        // setting.
        if (!Setters.TryGetValue(key, out var set))
            throw new FormatException($"There is no setting \"{key}\". There are {string.Join(", ", Setters.Keys)}.");

        try
        {
            set(settings, text);
        }
        catch (FormatException expected)
        {
            // The parsers throw only the end of this sentence. For Online=maybe it becomes "The
            // setting Online must be true or false."
            throw new FormatException($"The setting {key} must be {expected.Message}.");
        }
    }

    private static Uri? OptionalAddress(string text) => text.Length > 0 ? Address(text) : null;

    /// <summary>
    /// Blank entries are dropped and the others trimmed, but one bad address fails the whole list.
    /// </summary>
    private static Uri[] Addresses(string text) =>
        [.. text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Select(Address)];

    /// <summary>
    /// Relative paths and other schemes, such as ftp, are refused.
    /// </summary>
    private static Uri Address(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var address) && address.Scheme is "http" or "https"
            ? address
            : throw new FormatException("an address such as http://127.0.0.1:8080");

    private static bool Switch(string text) =>
        bool.TryParse(text, out bool isOn) ? isOn : throw new FormatException("true or false");

    /// <summary>
    /// "pt_BR" passes and becomes "pt-BR"; "english" fails, as the first part has two or three
    /// letters.
    /// </summary>
    private static string Locale(string text) =>
        LocalePattern().IsMatch(text) ? text.Replace('_', '-') : throw new FormatException("a locale such as pt-BR");

    /// <summary>
    /// The names are checked first because Enum.Parse alone would also take numbers, such as "7",
    /// and lists joined by commas.
    /// </summary>
    private static T Choice<T>(string text)
        where T : struct, Enum =>
        Enum.GetNames<T>().Contains(text, StringComparer.OrdinalIgnoreCase)
            ? Enum.Parse<T>(text, ignoreCase: true)
            : throw new FormatException($"one of {string.Join(", ", Enum.GetNames<T>()).ToLowerInvariant()}");

    [GeneratedRegex("^[A-Za-z]{2,3}([-_][A-Za-z0-9]{2,8})*$")]
    private static partial Regex LocalePattern();
}
