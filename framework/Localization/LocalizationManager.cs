using System.Globalization;
using System.Text;
using System.Xml;
using System.Xml.Linq;

namespace Tillhaven.Framework;

/// <summary>The scene's string table: English, with the device's language over it. Keys ignore case.</summary>
public sealed partial class LocalizationManager : Singleton<LocalizationManager>
{
    private readonly Dictionary<string, string> _localizer = new(StringComparer.OrdinalIgnoreCase);

    public SupportedLanguage DeviceLanguage { get; private set; }

    /// <summary>The path of a language's table among the <see cref="Resources"/>, where it is a string.</summary>
    public static string LocalizationFileName(SupportedLanguage lang) =>
        $"Loc/loc_{lang.ToString().ToLowerInvariant()}";

    /// <summary>The entries of a table in their order. A fault is reported with its line.</summary>
    public static IEnumerable<(string Key, string Text)> ReadEntries(string content) =>
        from entry in StringsOf(content) select (NameOf(entry), entry.Value);

    public void LoadLocalizationFile(SupportedLanguage lang)
    {
        string path = LocalizationFileName(lang);
        Load(Resources.Load<string>(path) ?? throw new FileNotFoundException($"There is no {path}."), path);
    }

    /// <summary>
    /// Adds the entries of a table, over those that have the same keys. An entry that has no name, or that could not
    /// stand in for the one under it, is refused with its line, and the text under it stays.
    /// </summary>
    public void LoadLocalizationFile(string content) => Load(content, "A string table");

    /// <summary>The text as it is stored; the key itself when there is none.</summary>
    public string GetVal(string? key) => key == null ? "" : _localizer.GetValueOrDefault(key, key);

    /// <summary>The text of a key, ready to show: its references expanded and its typography finished.</summary>
    public string Localize(string? text) => Localize(text, null);

    public string?[] Localize(string?[]? texts) =>
        texts == null ? [] : Array.ConvertAll(texts, text => text == null ? null : Localize(text));

    public string Localize(string text, long amount) => amount > 1 ? LocalizePlural(text) : Localize(text);

    public string LocalizePlural(string key) => _localizer.GetValueOrDefault($"{key}_plural") ?? $"{Localize(key)}s";

    /// <summary>The text of a key with {0}, {1}… filled in. An argument that is a key is translated too.</summary>
    public string Format(string key, params string[] args) => Fill(Localize(key), Localize(args));

    protected override void OnCreate()
    {
        base.OnCreate();
        DeviceLanguage = LanguageOf(Application.Locale);
        DecimalMark.Use(WritesDecimalComma(DeviceLanguage) ? "," : ".");
        LoadOrReport(SupportedLanguage.English);
        if (DeviceLanguage != SupportedLanguage.English)
            LoadOrReport(DeviceLanguage);
    }

    private static string Fill(string format, params ReadOnlySpan<object?> args) =>
        string.Format(CultureInfo.InvariantCulture, format, args);

    private static string NameOf(XElement entry)
    {
        IXmlLineInfo place = entry;
        return entry.Attribute("name")?.Value
            ?? throw new XmlException("A string has no name.", null, place.LineNumber, place.LinePosition);
    }

    private static IEnumerable<XElement> StringsOf(string content) =>
        XDocument.Parse(content, LoadOptions.SetLineInfo).Descendants("string")
            .Where(entry => entry.Ancestors("resources").Any());

    private void Load(string content, string source)
    {
        // The first table stands on its own. Over it, a key that it lacks was shown as its name where a text took it
        // in, and an entry for it must not need more arguments than that name did.
        bool isFirst = _localizer.Count == 0;
        foreach (var entry in StringsOf(content))
        {
            string line = $"{source}, line {((IXmlLineInfo)entry).LineNumber}";
            if (entry.Attribute("name")?.Value is not { } key)
                Log.Error($"{line}: a string has no name, and is left out.");
            else if (!CanReplace(key, _localizer.GetValueOrDefault(key) ?? (isFirst ? null : key), entry.Value))
                Log.Error($"{line}: \"{key}\" is empty, or its arguments are not those of the text it would replace "
                    + "or of a text that it takes in.");
            else
                _localizer[key] = entry.Value;
        }
    }

    /// <summary>
    /// Whether a translation can be shown where the text under it is: it is not empty, and once the texts that it
    /// takes in are in place, it can be filled in with the arguments that the other one takes. An empty box, or a
    /// screen that fails to open, is worse than English.
    /// </summary>
    private bool CanReplace(string key, string? under, string text)
    {
        if (string.IsNullOrWhiteSpace(under))
            return true;

        if (string.IsNullOrWhiteSpace(text))
            return false;

        return ArgumentsOf(Expanded(key, under)) is not { } taken || ArgumentsOf(Expanded(key, text)) <= taken;
    }

    /// <summary>
    /// The text with its references expanded from the table as it stands, or null when one of them cannot be. A text
    /// that takes the place of another never needs more arguments than it, so this holds once the whole table is read.
    /// </summary>
    private string? Expanded(string key, string text)
    {
        try
        {
            return text.Contains('$') ? ExpandAll(text, new Expansion(key, null)) : text;
        }
        catch (FormatException)
        {
            return null;
        }
    }

    /// <summary>How many arguments a text needs as a format, or null when it cannot be one.</summary>
    private static int? ArgumentsOf(string? text)
    {
        try
        {
            return text == null ? null : CompositeFormat.Parse(text).MinimumArgumentCount;
        }
        catch (FormatException)
        {
            return null;
        }
    }

    private static SupportedLanguage LanguageOf(string locale)
    {
        Log.Info($"Localization, ISO Language is {locale}");
        // A locale ignores case, as in pt-pt or FR-fr, and a script may stand before the region, as in es-Latn-ES.
        string[] parts = Locales.Parts(locale);
        bool IsIn(string region) => parts.AsSpan(1).Contains(region);
        return parts[0] switch
        {
            "EN" => SupportedLanguage.English,
            "FR" => SupportedLanguage.French,
            "DE" => SupportedLanguage.German,
            "IT" => SupportedLanguage.Italian,
            "ES" => IsIn("ES") ? SupportedLanguage.Spanish : SupportedLanguage.Spanish_MX,
            "JA" => SupportedLanguage.Japanese,
            "KO" => SupportedLanguage.Korean,
            "PT" => IsIn("PT") ? SupportedLanguage.Portuguese : SupportedLanguage.Portuguese_BR,
            "RU" => SupportedLanguage.Russian,
            "TR" => SupportedLanguage.Turkish,
            "VI" => SupportedLanguage.Vietnamese,
            "ZH" when Locales.WritesTraditionalChinese(locale) => SupportedLanguage.ChineseTraditional,
            "ZH" => SupportedLanguage.ChineseSimplified,
            _ => FallBackToEnglish(),
        };
    }

    /// <summary>The languages that write 1,5 where English writes 1.5; Mexico writes a point.</summary>
    private static bool WritesDecimalComma(SupportedLanguage lang) => lang is SupportedLanguage.French
        or SupportedLanguage.German or SupportedLanguage.Italian or SupportedLanguage.Spanish
        or SupportedLanguage.Portuguese or SupportedLanguage.Portuguese_BR or SupportedLanguage.Russian
        or SupportedLanguage.Turkish or SupportedLanguage.Vietnamese;

    private static SupportedLanguage FallBackToEnglish()
    {
        Log.Info("No loc found, set to English");
        return SupportedLanguage.English;
    }

    private void LoadOrReport(SupportedLanguage lang)
    {
        try
        {
            LoadLocalizationFile(lang);
        }
        catch (Exception failure) when (failure is XmlException || AtomicFile.IsFileFailure(failure))
        {
            Log.Error($"{LocalizationFileName(lang)} could not be loaded: {failure.Message}");
        }
    }
}
