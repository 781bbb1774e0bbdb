/*
 * Checks how a LocalizationManager expands keys into finished text, picks a language from the
 * locale, writes amounts and durations, and falls back to English. Each test creates its own
 * runtime first, whose Locale option decides the language, and registers a French table if it
 * needs one. Only then does it call Start, which registers the English table and adds the manager
 * to the scene.
 */
namespace Tillhaven.Framework.Tests;

public sealed class LocalizationManagerTests
{
    /// <summary>
    /// In a raw string \n stays a backslash and an n, and the doubly escaped nbsp is still an
    /// entity after the XML is read; the manager has to turn both into characters. Of the bold
    /// element only the text remains. Coins is referred to in lower case, and egg and hen refer to
    /// each other to form a cycle.
    /// </summary>
    private const string English = """
        <resources>
          <string name="Coins">Coins</string>
          <string name="gain">You win {0} <b>$coins</b></string>
          <string name="price">{0} for {1}</string>
          <string name="ready">Ready ?\nGo&amp;nbsp;on</string>
          <string name="egg">an egg of $hen</string>
          <string name="hen">a hen from $EGG</string>
          <string name="time_hm">{0} {1}</string>
          <string name="time_ms">{0} {1}</string>
          <string name="long_time_hours">{0} hours</string>
          <string name="long_time_min">{0} minute</string>
          <string name="short_time_sec">{0}s</string>
        </resources>
        """;

    /// <summary>
    /// An empty argument keeps its place, so $price{;$1,} fills {0} with nothing and {1} with $1. A
    /// reference to an unknown key loses only its dollar sign. Expanding egg stops when hen leads
    /// back to it, leaving $EGG as written.
    /// </summary>
    [Theory]
    [InlineData("GAIN", "You win {0} Coins")]
    [InlineData("$price{12,5} or $price{;$1,}", "12 for 5 or  for $1")]
    [InlineData("$coins $coins $nothing", "Coins Coins nothing")]
    [InlineData("ready", "Ready\u00A0?\nGo\u00A0on")]
    [InlineData("egg", "an egg of a hen from $EGG")]
    [InlineData(null, "")]
    public void References_are_expanded_and_typography_is_finished(string? key, string expected)
    {
        using var runtime = new TestRuntime();

        Assert.Equal(expected, Start().Localize(key));
    }

    /// <summary>
    /// A script outweighs a region: zh-Hans-HK is Simplified although zh-HK alone is Traditional.
    /// Case does not matter, and the language part is compared whole, so frr is not taken for fr.
    /// An unknown or empty locale gives English.
    /// </summary>
    [Theory]
    [InlineData("es-ES", SupportedLanguage.Spanish)]
    [InlineData("es-MX", SupportedLanguage.Spanish_MX)]
    [InlineData("pt-BR", SupportedLanguage.Portuguese_BR)]
    [InlineData("zh-TW", SupportedLanguage.ChineseTraditional)]
    [InlineData("zh-HK", SupportedLanguage.ChineseTraditional)]
    [InlineData("zh-Hant-MO", SupportedLanguage.ChineseTraditional)]
    [InlineData("zh-Hans-HK", SupportedLanguage.ChineseSimplified)]
    [InlineData("zh-CN", SupportedLanguage.ChineseSimplified)]
    [InlineData("", SupportedLanguage.English)]
    [InlineData("FR-fr", SupportedLanguage.French)]
    [InlineData("DE", SupportedLanguage.German)]
    [InlineData("pt-pt", SupportedLanguage.Portuguese)]
    [InlineData("es-es", SupportedLanguage.Spanish)]
    [InlineData("es-Latn-ES", SupportedLanguage.Spanish)]
    [InlineData("es-US", SupportedLanguage.Spanish_MX)]
    [InlineData("frr-DE", SupportedLanguage.English)]
    public void The_locale_chooses_the_language(string locale, SupportedLanguage expected)
    {
        using var runtime = new TestRuntime(options => options with { Locale = locale });

        Assert.Equal(expected, Start().DeviceLanguage);
    }

    [Theory]
    [InlineData("de-DE", "12,3k", "999")]
    [InlineData("pt-BR", "12,3k", "999")]
    [InlineData("es-MX", "12.3k", "999")]
    [InlineData("en-US", "12.3k", "999")]
    public void Amounts_are_written_with_the_decimal_mark_of_the_language(string locale, string amount, string whole)
    {
        using var runtime = new TestRuntime(options => options with { Locale = locale });
        Start();

        Assert.Equal(amount, new HugeNumber(12.345, 1).ToString());
        Assert.Equal(whole, new HugeNumber(999, 0).ToString());
        // The precise form keeps the decimal point in each of these locales, because FromString
        // has to read it back whatever the language.
        Assert.Equal("12.345#1", new HugeNumber(12.345, 1).ToPreciseString());
    }

    /// <summary>
    /// An entry is refused and logged if it has no name, is blank, leaves a brace open, uses a
    /// placeholder that the English text lacks, or gives a reference too few arguments; the rest of
    /// its table still counts. Leaving a placeholder out is allowed, as in the second case. The
    /// last case is not valid XML, so the whole table is lost and no single entry is reported.
    /// </summary>
    [Theory]
    [InlineData("""<string name="coins">Pièces</string>""", "You win Pièces Pièces", false)]
    [InlineData("""<string name="gain">Gagné !</string>""", "Gagné\u00A0!", false)]
    [InlineData("""<string name="gain">Tu gagnes {0} $price{1,2}</string>""", "Tu gagnes Coins 1 for 2", false)]
    [InlineData("""<string>Pièces</string><string name="coins">Pièces</string>""", "You win Pièces Pièces", true)]
    [InlineData("""<string name="gain">Tu gagnes {1} $coins</string>""", "You win Coins Coins", true)]
    [InlineData("""<string name="gain">Tu gagnes {0 $coins</string>""", "You win Coins Coins", true)]
    [InlineData("""<string name="gain"> </string>""", "You win Coins Coins", true)]
    [InlineData("""<string name="gain">Tu gagnes {0} $price{12}</string>""", "You win Coins Coins", true)]
    [InlineData("""<string name="gain">Tu gagnes {0} $price</string>""", "You win Coins Coins", true)]
    [InlineData("""<string name="gain">Tu gagnes {0} $bonus</string><string name="bonus">{0} {1}</string>""",
        "Tu gagnes Coins bonus", true)]
    [InlineData("<b>", "You win Coins Coins", false)]
    public void English_fills_in_for_what_a_translation_lacks_or_breaks(string french, string expected, bool refused)
    {
        using var runtime = new TestRuntime(options => options with { Locale = "fr-FR" });
        Resources.Register("Loc/loc_french", () => $"<resources>{french}</resources>");

        // The argument is a key as well: coins becomes Coins, or Pièces where the French table has
        // it.
        Assert.Equal(expected, Start().Format("gain", "coins"));
        Assert.Equal(refused, runtime.HasLogged("Loc/loc_french, line 1:"));
    }

    [Fact]
    public void A_table_that_cannot_be_read_leaves_its_language_in_English()
    {
        using var runtime = new TestRuntime(options => options with { Locale = "fr-FR" });
        // The failure comes from the loader itself, before there is any text to parse; it must be
        // logged and must not keep the manager from starting.
        Resources.Register("Loc/loc_french", object () => throw new UnauthorizedAccessException("No access."));

        Assert.Equal("You win Coins Coins", Start().Format("gain", "coins"));
        Assert.True(runtime.HasLogged("Loc/loc_french could not be loaded: No access."));
    }

    [Fact]
    public void Durations_and_words_read_naturally()
    {
        using var runtime = new TestRuntime();
        var texts = Start();

        // Smaller units are dropped, not rounded: the 9 s here, and 15 of the 75 s below.
        Assert.Equal("2 hours 1 minute", texts.LocalizeTime(new TimeSpan(2, 1, 9), false, false));
        Assert.Equal("1 minute", texts.LocalizeTime(TimeSpan.FromSeconds(75), false, true));
        Assert.Equal("0s", texts.LocalizeTime(TimeSpan.Zero, true, true));
        // The table has no entry for apple, so the word itself is used and made plural for 2.
        Assert.Equal("apples", texts.Localize("apple", 2));
        Assert.Equal("Well-Fed Cow", LocalizationManager.AutoCaps("well-fed cow"));
        // Only whole words are replaced, so cowboy stays, and the cow within an inserted text is
        // not replaced again.
        Assert.Equal("a cow, cowboy, a cow", LocalizationManager.ReplaceFullWords("cow, cowboy, cow", "cow", "a cow"));
    }

    private static LocalizationManager Start()
    {
        Resources.Register("Loc/loc_english", () => English);
        return Scenes.Root.Add(new LocalizationManager());
    }
}
