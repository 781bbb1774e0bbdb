using System.Text;

namespace Tillhaven.Engine;

/// <summary>One character of a label, with its marks applied.</summary>
/// <param name="Scale">Its size as a multiple of the label's.</param>
/// <param name="Color">The colour that a mark gave it, if any.</param>
public readonly record struct Letter(Rune Character, Glyph Glyph, float Scale, Color? Color)
{
    /// <summary>The start of its baseline, counted from the top left corner of the text.</summary>
    public Vector2 Position { get; init; }

    public bool IsBlank => Rune.IsWhiteSpace(Character) || Glyph.Advance == 0 && Glyph.IsMissing;

    internal bool EndsLine => Character.Value == '\n';

    /// <summary>Its width at a font size of 1.</summary>
    internal float Advance => EndsLine ? 0 : Glyph.Advance * Scale;
}
