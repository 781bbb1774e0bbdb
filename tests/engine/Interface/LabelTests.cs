/*
 * Lays text out in boxes of chosen size and checks line breaks, shrinking, marks and fonts through
 * the letters that a Label reports. Add fixes the font size at 40, and the expected lines depend
 * on it: a Chinese character is 40 units wide, so 4 fit into 170 and 7 into 290.
 */
namespace Tillhaven.Engine.Tests;

public sealed class LabelTests : InterfaceFixture
{
    /// <summary>
    /// A no-break space holds its neighbours together. A full stop may not begin a line and an
    /// opening bracket may not end one, so the fourth character goes down although there is room
    /// for it. Korean breaks at its spaces, not between syllables.
    /// </summary>
    [Theory]
    [InlineData("mmm mmm mmm", 200, "mmm |mmm |mmm")]
    [InlineData("a\n\nb", 200, "a\n|\n|b")]
    [InlineData("ii mmm\u00A0!", 150, "ii |mmm\u00A0!")]
    [InlineData("一二三四五六", 170, "一二三四|五六")]
    [InlineData("一二三四。五", 170, "一二三|四。五")]
    [InlineData("一二三「四」", 170, "一二三|「四」")]
    [InlineData("가나 다라마", 170, "가나 |다라마")]
    public void LinesBreakWhereTheScriptAllows(string text, float width, string expected) =>
        Assert.Equal(expected, LeftAlignedLines(text, width));

    /// <summary>
    /// A last word that would stand alone takes the one before it down with it, while two words are
    /// left as they are. In the Chinese row the full stop already pulls 七 down, and 六 joins them.
    /// </summary>
    [Theory]
    [InlineData("mmm mm mmm mm mmm", 420, "mmm mm mmm |mm mmm")]
    [InlineData("mmm mm mmm mm mmm mm", 420, "mmm mm mmm mm |mmm mm")]
    [InlineData("一二三四五六七。", 290, "一二三四五|六七。")]
    public void LinesThatAreNotCentredFillTheWidthButLeaveNoWordAlone(string text, float width, string expected) =>
        Assert.Equal(expected, LeftAlignedLines(text, width));

    /// <summary>
    /// The size is reduced first, and Overflows is set only when that is not enough, as for the
    /// longest word. Even then the text stays within the box's width.
    /// </summary>
    [Theory]
    [InlineData("Sell", false, false)]
    [InlineData("Datenschutzerklärung", true, false)]
    [InlineData("Соберите весь урожай и продайте его", true, false)]
    [InlineData("Donaudampfschifffahrtsgesellschaftskapitänswitwenrente", true, true)]
    public void TextShrinksRatherThanCutAWordAndSaysWhenItCannotFit(string text, bool shrinks, bool overflows)
    {
        var label = Add(new Label { Text = text, Wraps = true }, 300, 110);

        Assert.Equal((shrinks, overflows), (label.FittedFontSize < label.FontSize, label.Overflows));
        Assert.True(label.TextRect.Width <= 300);
    }

    [Fact]
    public void CentredLinesAreOfEvenLength()
    {
        var label = Add(new Label { Text = "一二三四五六七八", Wraps = true }, 290, 900);

        // Filling the line would give 7 and 1; centred text, the default, is balanced into 4 and
        // 4.
        Assert.Equal([4, 4], label.Letters.ToArray().CountBy(letter => letter.Position.Y).Select(line => line.Value));
    }

    [Fact]
    public void MarksNestAndAnythingElseIsText()
    {
        // The colour is closed while the size is still open, so d is plain in colour but half
        // size, 20 of 40. The surplus </size> vanishes from the text, whereas <color=?>, which
        // names no colour, stays as written.
        var label = Add(new Label { Text = "a<color=#F00>b<size=20>c</color>d</size></size><color=?>1<2" }, 900, 100);
        var red = new Color(1, 0, 0);

        Assert.Equal("abcd<color=?>1<2", label.PlainText);
        Assert.Equal(
            [(null, 1), (red, 1), (red, 0.5f), (null, 0.5f), (null, 1)],
            label.Letters[..5].ToArray().Select(letter => (letter.Color, letter.Scale)));
    }

    /// <summary>
    /// The last row is a private-use character, which no font here draws. Line breaks and no-break
    /// spaces do not count as lacking.
    /// </summary>
    [Theory]
    [InlineData("Çiftliğe\u00A0! Урожай Thu hoạch 收获 収穫する 수확\n", false)]
    [InlineData("\U0010FFF0", true)]
    public void EveryScriptOfTheGameHasGlyphs(string text, bool isLacking) =>
        Assert.Equal(isLacking, Add(new Label { Text = text }, 900, 100).LacksGlyphs);

    /// <summary>
    /// Script and region are found whatever the case or separator, and an empty locale falls back
    /// to SC.
    /// </summary>
    [Theory]
    [InlineData("ja-JP", "JP")]
    [InlineData("zh-Hant-TW", "TC")]
    [InlineData("zh_tw", "TC")]
    [InlineData("zh-CN", "SC")]
    [InlineData("", "SC")]
    public void TheLocaleChoosesTheRegionalFace(string locale, string region) =>
        Assert.Equal(region, FontStack.RegionOf(locale));

    /// <summary>Lays the text out left-aligned in a box this wide, and gives its lines with a bar between.</summary>
    private string LeftAlignedLines(string text, float width)
    {
        var label = Add(new Label { Text = text, Wraps = true, Alignment = Anchor.Left }, width, 900);
        // Letters at the same height form a line. Spaces and line breaks are letters too, which is
        // why they appear in the expected strings.
        var lines = label.Letters.ToArray().GroupBy(letter => letter.Position.Y, letter => letter.Character);
        return string.Join('|', lines.Select(line => string.Concat(line)));
    }

    private Label Add(Label label, float width, float height)
    {
        label.FontSize = 40;
        return Box(Canvas, width, height).Node.Add(label);
    }
}
