using System.Runtime.InteropServices;

namespace Tillhaven.Engine;

/// <summary>
/// Letters broken into lines. It is reused from one text to the next, so a changing number allocates nothing.
/// </summary>
internal sealed class TextBlock
{
    private const float LineHeight = 1.2f;

    // Puts the middle of a capital in the middle of its line.
    private const float BaselineDepth = 0.95f;
    private const float Slack = 0.01f;
    private const int BalancingSteps = 6;

    private readonly List<Line> _lines = [];

    public List<Letter> Letters { get; } = [];

    public float FontSize { get; private set; }

    public Vector2 Size { get; private set; }

    /// <summary>Whether a word was too long for a line of its own and had to be cut.</summary>
    public bool CutsWord { get; private set; }

    public bool FitsIn(Vector2 room) => Size.X <= room.X + Slack && Size.Y <= room.Y + Slack;

    /// <summary>Whether the last of several lines holds one word, which no break could share with another.</summary>
    public bool LeavesWordAlone
    {
        get
        {
            if (_lines.Count < 2)
                return false;

            var last = _lines[^1];
            int end = last.End;
            while (end > last.Start && Letters[end - 1].IsBlank)
                end--;
            for (int i = last.Start + 1; i < end; i++)
            {
                if (LineBreaks.IsAllowedBetween(Letters[i - 1].Character, Letters[i].Character))
                    return false;
            }

            return end > last.Start;
        }
    }

    public void Break(float fontSize, float width)
    {
        (FontSize, Size, CutsWord) = (fontSize, Vector2.Zero, false);
        _lines.Clear();
        for (int start = 0; start < Letters.Count;)
        {
            var line = Measure(start, FindEnd(start, (width + Slack) / fontSize));
            _lines.Add(line);
            Size = new Vector2(MathF.Max(Size.X, line.Width), Size.Y + line.TallestSize * LineHeight);
            start = line.End;
        }
    }

    /// <summary>
    /// Narrows the block as far as it can without another line, so that no word is left alone on the last.
    /// </summary>
    public void Balance()
    {
        int count = _lines.Count;
        if (count < 2 || CutsWord)
            return;

        float height = Size.Y, tooNarrow = Size.X / 2, wideEnough = Size.X;
        for (int step = 0; step < BalancingSteps; step++)
        {
            float width = (tooNarrow + wideEnough) / 2;
            Break(FontSize, width);
            if (_lines.Count > count || Size.Y > height || CutsWord)
                tooNarrow = width;
            else
                wideEnough = width;
        }

        Break(FontSize, wideEnough);
    }

    /// <summary>
    /// Narrows the block only as far as it takes to give a word left alone on the last line some company, so that
    /// lines that are not centred still fill their width.
    /// </summary>
    public void KeepLastWordCompany()
    {
        if (!LeavesWordAlone || CutsWord)
            return;

        int count = _lines.Count;
        float height = Size.Y, alone = Size.X;
        Balance();
        if (LeavesWordAlone)
        {
            Break(FontSize, alone);
            return;
        }

        float company = Size.X;
        for (int step = 0; step < BalancingSteps; step++)
        {
            float width = (company + alone) / 2;
            Break(FontSize, width);
            if (_lines.Count > count || Size.Y > height || CutsWord || LeavesWordAlone)
                alone = width;
            else
                company = width;
        }

        Break(FontSize, company);
    }

    /// <summary>Gives each letter its position, with the lines aligned from 0 (left) to 1 (right).</summary>
    public void Place(float alignment)
    {
        var letters = CollectionsMarshal.AsSpan(Letters);
        float top = 0;
        foreach (var line in _lines)
        {
            var pen = new Vector2((Size.X - line.Width) * alignment, top - line.TallestSize * BaselineDepth);
            foreach (ref var letter in letters[line.Start..line.End])
            {
                letter = letter with { Position = pen };
                pen.X += letter.Advance * FontSize;
            }

            top -= line.TallestSize * LineHeight;
        }
    }

    private int FindEnd(int start, float room)
    {
        int lastBreak = start;
        for (int i = start; i < Letters.Count; i++)
        {
            var letter = Letters[i];
            if (letter.EndsLine)
                return i + 1;
            if (i > start && LineBreaks.IsAllowedBetween(Letters[i - 1].Character, letter.Character))
                lastBreak = i;

            room -= letter.Advance;
            if (room >= 0 || letter.IsBlank || i == start)
                continue;

            CutsWord |= lastBreak == start;
            return lastBreak == start ? i : lastBreak;
        }

        return Letters.Count;
    }

    private Line Measure(int start, int end)
    {
        float pen = 0, width = 0, tallest = 0;
        for (int i = start; i < end; i++)
        {
            pen += Letters[i].Advance;
            tallest = MathF.Max(tallest, Letters[i].Scale);
            if (!Letters[i].IsBlank)
                width = pen;
        }

        return new Line(start, end, width * FontSize, tallest * FontSize);
    }

    private readonly record struct Line(int Start, int End, float Width, float TallestSize);
}
