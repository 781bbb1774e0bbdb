using SkiaSharp;

namespace Tillhaven.Engine;

/// <summary>The shape that one face gives one character. Lengths are fractions of the font size.</summary>
public sealed class Glyph
{
    private readonly Face _face;
    private readonly ushort _id;

    internal Glyph(Face face, ushort id, float advance) => (_face, _id, Advance) = (face, id, advance);

    public float Advance { get; }

    /// <summary>How thick a round stroke along its outline makes it as bold as the rest.</summary>
    public float Weight => _face.Weight;

    /// <summary>Whether no installed font has the character.</summary>
    public bool IsMissing => _id == 0;

    /// <summary>Its outline at this size, with y down from the baseline.</summary>
    public SKPath Trace(float size) => _face.Trace(_id, size);
}
