using System.Globalization;
using System.Text;

namespace Tillhaven.Engine;

/// <summary>
/// Reads a text into letters, applying its color and size marks. Anything else in brackets is plain text.
/// </summary>
internal sealed class MarkReader
{
    private const string ColorMark = "color=";
    private const string SizeMark = "size=";

    private readonly Stack<Color?> _colors = new();
    private readonly Stack<float> _scales = new();

    public void Read(ReadOnlySpan<char> text, float fontSize, bool hasMarks, List<Letter> letters) =>
        Read(text, fontSize, hasMarks, letters, FontStack.Current);

    public void Read(ReadOnlySpan<char> text, float fontSize, bool hasMarks, List<Letter> letters, FontStack fonts)
    {
        letters.Clear();
        _colors.Clear();
        _scales.Clear();
        while (!text.IsEmpty)
        {
            int close = hasMarks && text[0] == '<' ? text.IndexOf('>') : -1;
            if (close > 0 && TryApply(text[1..close], fontSize))
            {
                text = text[(close + 1)..];
                continue;
            }

            Rune.DecodeFromUtf16(text, out var character, out int length);
            text = text[length..];
            if (character.Value != '\r')
                letters.Add(LetterFor(character, fonts));
        }
    }

    // The red and the green are deep enough to read in small print on a light panel, where marked words mostly are.
    private static Color? ParseColor(ReadOnlySpan<char> value) => value switch
    {
        "red" => Color.Hex(0xB43227),
        "green" => Color.Hex(0x1E7A3C),
        "blue" => Color.Hex(0x2B7FD6),
        "white" => Color.White,
        "black" => Color.Black,
        _ => Color.TryParse(value, out var color) ? color : null,
    };

    private Letter LetterFor(Rune character, FontStack fonts)
    {
        // Few faces have a glyph for every kind of space, and the ideographic one alone differs much in width.
        bool isPlainSpace = Rune.IsWhiteSpace(character) && character.Value != '\u3000';
        var glyph = fonts.GlyphFor(isPlainSpace ? new Rune(' ') : character);
        _colors.TryPeek(out var color);
        return new Letter(character, glyph, _scales.TryPeek(out float scale) ? scale : 1, color);
    }

    private bool TryApply(ReadOnlySpan<char> mark, float fontSize)
    {
        if (mark is "/color")
            _colors.TryPop(out _);
        else if (mark is "/size")
            _scales.TryPop(out _);
        else if (mark.StartsWith(ColorMark) && ParseColor(mark[ColorMark.Length..]) is { } color)
            _colors.Push(color);
        else if (mark.StartsWith(SizeMark)
            && ushort.TryParse(mark[SizeMark.Length..], CultureInfo.InvariantCulture, out ushort size))
            _scales.Push(size / fontSize);
        else
            return false;

        return true;
    }
}
