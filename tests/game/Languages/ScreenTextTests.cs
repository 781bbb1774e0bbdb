using System.Text.RegularExpressions;

namespace Tillhaven.Game.Tests;

/// <summary>Reads every screen in every language.</summary>
public sealed partial class ScreenTextTests
{
    /// <summary>A text that has to shrink below this share of its size wants fewer words or more room.</summary>
    private const float LeastScale = 0.6f;

    /// <summary>The labels of names and codes, which are the same in every language.</summary>
    private static readonly string[] Verbatim = ["Version", "Id", "SaveInfo"];

    /// <summary>Two words run together, or joined by an underscore, as only a key is written.</summary>
    [GeneratedRegex(@"\p{Ll}\p{Lu}\p{Ll}|\p{L}_\p{L}|[{}$]")]
    private static partial Regex KeyPattern { get; }

    /// <summary>Any but the game's name.</summary>
    [GeneratedRegex(@"\b(?!Tillhaven)[A-Za-z]{3,}\b")]
    private static partial Regex LatinWord { get; }

    [Theory]
    [InlineData("en-US", SupportedLanguage.English)]
    [InlineData("fr-FR", SupportedLanguage.French)]
    [InlineData("de-DE", SupportedLanguage.German)]
    [InlineData("it-IT", SupportedLanguage.Italian)]
    [InlineData("es-ES", SupportedLanguage.Spanish)]
    [InlineData("es-MX", SupportedLanguage.Spanish_MX)]
    [InlineData("ja-JP", SupportedLanguage.Japanese)]
    [InlineData("ko-KR", SupportedLanguage.Korean)]
    [InlineData("pt-PT", SupportedLanguage.Portuguese)]
    [InlineData("pt-BR", SupportedLanguage.Portuguese_BR)]
    [InlineData("ru-RU", SupportedLanguage.Russian)]
    [InlineData("tr-TR", SupportedLanguage.Turkish)]
    [InlineData("vi-VN", SupportedLanguage.Vietnamese)]
    [InlineData("zh-CN", SupportedLanguage.ChineseSimplified)]
    [InlineData("zh-TW", SupportedLanguage.ChineseTraditional)]
    public void Every_text_is_translated_and_fits(string locale, SupportedLanguage language)
    {
        using var farm = new FarmFixture(farm => farm.FirstWorld = TourIsland.Text, locale: locale);
        Assert.Equal(language, LocalizationManager.Instance.DeviceLanguage);
        AssertEveryTextFits(farm);
    }

    /// <summary>The longest and the tallest scripts, in a phone that is taller and in a window that is wide.</summary>
    [Theory]
    [InlineData("de-DE", 540, 1170)]
    [InlineData("ru-RU", 540, 1170)]
    [InlineData("vi-VN", 540, 1170)]
    [InlineData("ja-JP", 540, 1170)]
    [InlineData("de-DE", 1280, 720)]
    [InlineData("ru-RU", 1280, 720)]
    [InlineData("vi-VN", 1280, 720)]
    [InlineData("ko-KR", 1280, 720)]
    [InlineData("zh-CN", 1280, 720)]
    [InlineData("zh-TW", 540, 1170)]
    public void Every_text_fits_windows_of_other_shapes(string locale, int width, int height)
    {
        using var farm = new FarmFixture(farm => farm.FirstWorld = TourIsland.Text, locale: locale);
        Screen.Resize(width, height);
        farm.Step(2);
        AssertEveryTextFits(farm);
    }

    /// <summary>The word of a video button in the recap keeps the size of the words of the other buttons.</summary>
    [Theory]
    [InlineData("en-US")]
    [InlineData("de-DE")]
    [InlineData("es-ES")]
    public void The_recap_has_room_for_the_word_of_its_offers(string locale)
    {
        using var farm = new FarmFixture(farm => farm.FirstWorld = TourIsland.Text, locale: locale);
        farm.WaitForVideo();
        farm.Execute("MaxAllBarns");
        farm.Execute("SetBarnsFull 1");
        var recap = UIController.Instance.PopUpRecap;
        recap.Init(1, 1, 1);
        farm.Run(0.5f);

        var label = recap.Barns.Button.Node.Require("CollectBarnsLabel").Require<Label>();
        Assert.True(label.IsRunning);
        Assert.Equal(label.FontSize, label.FittedFontSize);
    }

    private static void AssertEveryTextFits(FarmFixture farm)
    {
        var faults = new SortedSet<string>();
        new ScreenTour(farm, _ => faults.UnionWith(
            (from label in ShownLabels()
             let fault = FaultOf(label)
             where fault != null
             select $"{label.Node.Parent?.Name}/{label.Node.Name} {fault}: {label.PlainText}")
            .Concat(Overlaps()))).Run();

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    private static IEnumerable<Label> ShownLabels()
    {
        var shown = new List<ShownElement>();
        ShownElement.CollectScreen(shown);
        foreach (var sign in WorldCanvas.All)
            ShownElement.Collect(sign.Node, shown);

        return shown.Select(each => each.Element.Node.Get<Label>()).OfType<Label>().Where(label => label.IsRunning);
    }

    /// <summary>Two texts drawn over each other, with nothing solid drawn between them.</summary>
    private static IEnumerable<string> Overlaps()
    {
        var shown = new List<ShownElement>();
        ShownElement.CollectScreen(shown);
        var drawn = shown.Where(each => each.Alpha > 0.05f).ToList();
        for (int front = 0; front < drawn.Count; front++)
        {
            if (TextOf(drawn[front]) is not { } upper)
                continue;

            for (int back = 0; back < front; back++)
            {
                if (TextOf(drawn[back]) is not { } lower)
                    continue;

                var common = upper.Rect.Intersect(lower.Rect);
                if (common.IsEmpty || drawn[(back + 1)..front].Exists(between => Hides(between, common)))
                    continue;

                yield return $"{lower.Label.Node.Parent?.Name}/{lower.Label.Node.Name} is under "
                    + $"{upper.Label.Node.Parent?.Name}/{upper.Label.Node.Name}: {lower.Label.PlainText}";
            }
        }
    }

    private static (Label Label, Rect Rect)? TextOf(ShownElement shown) =>
        shown.Element.Node.Get<Label>() is { IsRunning: true, Color.A: > 0.05f } label && label.PlainText.Trim() != ""
            ? (label, label.TextRect.Transformed(label.Node.LocalToWorld).Intersect(shown.Clip))
            : null;

    private static bool Hides(ShownElement shown, Rect rect) =>
        shown.Element.Node.Get<Image>() is { IsRunning: true, Color.A: > 0.9f }
        && shown.Alpha > 0.9f && shown.Element.ScreenRect.Intersect(rect) == rect;

    private static string? FaultOf(Label label) => label switch
    {
        { Overflows: true } => "overflows",
        { LacksGlyphs: true } => "lacks glyphs",
        _ when label.FittedFontSize < label.FontSize * LeastScale => "is tiny",
        _ when !Verbatim.Contains(label.Node.Name) && IsUntranslated(label.PlainText) => "is not translated",
        _ when LeavesASentenceOpeningBehind(label) => "leaves the opening of a sentence at the end of a line",
        _ => null,
    };

    /// <summary>
    /// A line that ends on the opening mark of a sentence and its first word, as "¡Agita" ends one over "tus árboles",
    /// reads as a stumble; a new line at the end of the clause before it reads better.
    /// </summary>
    private static bool LeavesASentenceOpeningBehind(Label label)
    {
        var letters = label.Letters;
        for (int next = 1; next < letters.Length; next++)
        {
            float line = letters[next - 1].Position.Y;
            if (letters[next].Position.Y == line)
                continue;

            int end = next - 1;
            while (end >= 0 && letters[end].IsBlank)
                end--;
            int start = end;
            while (start > 0 && !letters[start - 1].IsBlank)
                start--;
            int before = start - 1;
            while (before >= 0 && letters[before].IsBlank)
                before--;
            if (end < 0 || before < 0 || letters[before].Position.Y != line)
                continue;

            if (letters[start].Character.Value is '¡' or '¿')
                return true;
        }

        return false;
    }

    // Russian stands guard for all: it has no use for Latin words, so any that show did not come from its table.
    private static bool IsUntranslated(string text) => KeyPattern.IsMatch(text)
        || LocalizationManager.Instance.DeviceLanguage == SupportedLanguage.Russian && LatinWord.IsMatch(text);
}
