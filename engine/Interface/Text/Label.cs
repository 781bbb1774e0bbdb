using System.Runtime.InteropServices;

namespace Tillhaven.Engine;

/// <summary>What a <see cref="Label"/> does about a text that is not the size of its element.</summary>
public enum TextFit
{
    /// <summary>The text shrinks until it fits, down to <see cref="Label.LeastScale"/>.</summary>
    Shrink,

    /// <summary>The element is as wide as the text, which shrinks only beyond <see cref="Label.MaxWidth"/>.</summary>
    GrowWidth,

    /// <summary>The element is as tall as the text.</summary>
    GrowHeight,

    /// <summary>The text keeps its size and may run over the edges.</summary>
    Overflow,
}

/// <summary>
/// A text, which may hold <c>color</c> and <c>size</c> marks in angle brackets. It is laid out again only when it or
/// its element has changed.
/// </summary>
public sealed class Label : Graphic, IArranged
{
    private const float ShrinkStep = 0.95f;

    private readonly TextBlock _block = new();
    private Request? _laidOut;
    private float _naturalWidth;

    public string Text { get; set; } = "";

    /// <summary>The size that it has when there is room, in units.</summary>
    public float FontSize { get; set; } = 44;

    public Vector2 Alignment { get; set; } = Anchor.Center;

    public TextFit Fit { get; set; }

    public bool Wraps { get; set; }

    public bool HasMarks { get; set; } = true;

    public float LeastScale { get; set; } = 0.45f;

    public float MaxWidth { get; set; } = float.PositiveInfinity;

    public Color OutlineColor { get; set; } = Color.Clear;

    /// <summary>How far the outline reaches beyond the letters, as a fraction of their size.</summary>
    public float OutlineWidth { get; set; } = 0.09f;

    /// <summary>The size that it has after shrinking.</summary>
    public float FittedFontSize => Block.FontSize;

    public ReadOnlySpan<Letter> Letters => CollectionsMarshal.AsSpan(Block.Letters);

    /// <summary>The rectangle that the text takes up, in the node's space.</summary>
    public Rect TextRect
    {
        get
        {
            var (rect, size) = (Node.Element.Rect, Block.Size);
            var corner = rect.Min + (rect.Size - size) * Alignment;
            return new Rect(corner, corner + size);
        }
    }

    public string PlainText => string.Concat(Block.Letters.Select(letter => letter.Character.ToString()));

    /// <summary>Whether it is too large for its element, or has a word cut in two, even at its smallest.</summary>
    public bool Overflows => Fit != TextFit.Overflow && (Block.CutsWord || !Block.FitsIn(Room));

    public bool LacksGlyphs => Block.Letters.Exists(static letter => letter.Glyph.IsMissing && !letter.IsBlank);

    /// <summary>What the row that it stands in can spare for it.</summary>
    internal float WidthAllowed { get; set; } = float.PositiveInfinity;

    /// <summary>Its width on one line, before any shrinking.</summary>
    internal float NaturalWidth => Block.Letters.Count > 0 ? _naturalWidth : 0;

    private Vector2 Room => Fit switch
    {
        TextFit.GrowWidth => Node.Element.Size with { X = MathF.Min(MaxWidth, WidthAllowed) },
        TextFit.GrowHeight => Node.Element.Size with { Y = float.PositiveInfinity },
        _ => Node.Element.Size,
    };

    private TextBlock Block
    {
        get
        {
            var request = new Request(Text, FontSize, Room, Alignment.X, Fit, Wraps, HasMarks, LeastScale);
            if (request != _laidOut)
                LayOut(request);

            return _block;
        }
    }

    /// <summary>Resizes a growing element now, rather than at the end of the frame.</summary>
    public void Arrange()
    {
        if (Fit == TextFit.GrowWidth)
            Node.Element.Size = Node.Element.Size with { X = Block.Size.X };
        else if (Fit == TextFit.GrowHeight)
            Node.Element.Size = Node.Element.Size with { Y = Block.Size.Y };
    }

    /// <summary>The width of the first so many UTF-16 units of a one-line text without marks.</summary>
    internal float WidthUpTo(int length)
    {
        float width = 0;
        foreach (var letter in Letters)
        {
            length -= letter.Character.Utf16SequenceLength;
            if (length < 0)
                break;

            width += letter.Advance;
        }

        return width * _block.FontSize;
    }

    protected override void OnEnable() => IArranged.Running.Add(this);

    protected override void OnDisable() => IArranged.Running.Remove(this);

    private void LayOut(Request request)
    {
        _laidOut = request;
        PerRun<MarkReader>.Value.Read(Text, FontSize, HasMarks, _block.Letters);
        float width = Wraps ? MathF.Max(0, request.Room.X) : float.PositiveInfinity;
        float least = Fit == TextFit.Overflow ? FontSize : MathF.Max(1, FontSize * LeastScale);
        _block.Break(FontSize, float.PositiveInfinity);
        _naturalWidth = _block.Size.X;
        if (_naturalWidth > width)
            _block.Break(FontSize, width);

        while (_block.FontSize > least && (_block.CutsWord || !_block.FitsIn(request.Room)))
            _block.Break(MathF.Max(least, MathF.Floor(_block.FontSize * ShrinkStep)), width);

        // Centred lines look best of even length; others are only kept from leaving a word alone at the end.
        if (Wraps && Alignment.X == Anchor.Center.X)
            _block.Balance();
        else if (Wraps)
            _block.KeepLastWordCompany();
        _block.Place(Alignment.X);
    }

    private readonly record struct Request(
        string Text, float Size, Vector2 Room, float Alignment, TextFit Fit, bool Wraps, bool HasMarks, float Least);
}
