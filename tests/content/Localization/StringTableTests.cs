using System.Text.RegularExpressions;
using Tillhaven.Framework;

namespace Tillhaven.Content.Tests;

/// <summary>The shipped string tables, against the code, against each other and against the fonts.</summary>
public sealed partial class StringTableTests : IDisposable
{
    private readonly TestRuntime _runtime = new();

    public StringTableTests() => StringTables.Register();

    public static TheoryData<SupportedLanguage> Languages =>
        [.. Enum.GetValues<SupportedLanguage>().Where(language => language != SupportedLanguage.Default)];

    /// <summary>An argument, a reference, or the bar between a notification's title and its text.</summary>
    [GeneratedRegex(@"\{\d+\}|[{}|]|\$\w+")]
    private static partial Regex Mark { get; }

    /// <summary>
    /// A polite ending, which Japanese leaves out to speak in the game's warm and informal voice: です and ます in all
    /// their forms, ください and なさい. The verbs whose own stem ends in ま (覚ます, 冷ます…) and ますます are plain, and
    /// so is a causative in ませ (休ませる, 飲ませすぎ), as only ません and the ませ of いらっしゃいませ are polite.
    /// </summary>
    [GeneratedRegex("で(?:す|した|しょう)|(?<![覚冷醒澄済励悩す])ま(?:す(?!ます)|した|しょう|せん)|いませ"
        + "|(?:くだ|下)さい|なさい")]
    private static partial Regex PoliteJapanese { get; }

    public void Dispose() => _runtime.Dispose();

    [Fact]
    public void English_has_the_keys_that_are_used_and_no_others()
    {
        var english = Read(SupportedLanguage.English);
        string[] referenced =
        [
            .. from mark in english.Values.SelectMany(MarksOf)
               where mark.StartsWith('$')
               select mark[1..],
        ];

        AssertNone("Missing", KeysInCode.Required.Concat(referenced).Where(key => !english.ContainsKey(key)));
        AssertNone("Unused", english.Keys.Except(referenced).Where(key => !KeysInCode.Mentions(key)));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void A_table_has_the_keys_and_the_placeholders_of_English(SupportedLanguage language)
    {
        var (english, table) = (Read(SupportedLanguage.English), Read(language));

        AssertNone("Missing", english.Keys.Where(key => string.IsNullOrWhiteSpace(table.GetValueOrDefault(key))));
        AssertNone("Unused", table.Keys.Where(key => !english.ContainsKey(key)));
        AssertNone("Other marks", table.Keys.Where(key => !MarksOf(table[key]).SequenceEqual(MarksOf(english[key]))));
        AssertNone("Fewer line breaks", table.Keys.Where(key => LineBreaks(table[key]) < LineBreaks(english[key])));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_installed_fonts_have_every_character_of_a_table(SupportedLanguage language)
    {
        var label = Canvas.Create("Page").AddLabel("Letter", TextStyle.Body);
        var characters = string.Concat(Read(language).Values).EnumerateRunes().Distinct().Select(rune => $"{rune}");

        AssertNone("In no font", characters.Where(character => label.With(_ => label.Text = character).LacksGlyphs));
    }

    [Fact]
    public void Japanese_speaks_as_a_friend_does()
    {
        var table = Read(SupportedLanguage.Japanese);

        AssertNone("Polite", table.Keys.Where(key => PoliteJapanese.IsMatch(table[key])));
    }

    [Theory]
    [InlineData("無料で遊べます。", true)]
    [InlineData("保存できませんでした。", true)]
    [InlineData("もう一度お試しください。", true)]
    [InlineData("少々お待ち下さい。", true)]
    [InlineData("さあ、収穫しましょう！", true)]
    [InlineData("いらっしゃいませ！", true)]
    [InlineData("明日は雨でしょう。", true)]
    [InlineData("おかえりなさい！", true)]
    [InlineData("牛が目を覚ましました。", true)]
    [InlineData("ニワトリが目を覚ましたよ。", false)]
    [InlineData("牛が目を覚ますよ。", false)]
    [InlineData("畑がますます実るよ。", false)]
    [InlineData("子牛にミルクを飲ませすぎないでね。", false)]
    [InlineData("スタッフを休ませてね。", false)]
    [InlineData("かわいいでしょ？", false)]
    public void A_polite_ending_is_told_from_a_plain_word(string text, bool polite) =>
        Assert.Equal(polite, PoliteJapanese.IsMatch(text));

    /// <summary>A key that stands twice in the table throws.</summary>
    private static Dictionary<string, string> Read(SupportedLanguage language) => LocalizationManager
        .ReadEntries(Assert.IsType<string>(Resources.Load<string>(LocalizationManager.LocalizationFileName(language))))
        .ToDictionary(StringComparer.OrdinalIgnoreCase);

    /// <summary>The breaks of English are kept; short East Asian lines may add more.</summary>
    private static int LineBreaks(string text) => text.Split(@"\n").Length - 1;

    private static IEnumerable<string> MarksOf(string text) => Mark.Matches(text).Select(mark => mark.Value).Order();

    private static void AssertNone(string fault, IEnumerable<string> culprits)
    {
        string listed = string.Join(", ", culprits.Distinct());
        Assert.True(listed.Length == 0, $"{fault}: {listed}");
    }
}
