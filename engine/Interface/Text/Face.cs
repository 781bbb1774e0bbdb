using System.Text;
using SkiaSharp;

namespace Tillhaven.Engine;

/// <summary>An installed typeface, evened out in size and weight to sit well beside the others.</summary>
internal sealed class Face(SKTypeface typeface, float scale, float weight)
{
    // Measuring large and unhinted gives the same proportions at every size.
    private const float MeasuringSize = 256;

    private readonly SKFont _font =
        new(typeface, MeasuringSize * scale) { Hinting = SKFontHinting.None, LinearMetrics = true, Subpixel = true };

    public float Weight => weight;

    public bool Has(Rune character) => _font.GetGlyph(character.Value) != 0;

    public Glyph GlyphFor(Rune character)
    {
        ushort id = _font.GetGlyph(character.Value);
        float advance = _font.GetGlyphWidths([id])[0] / MeasuringSize;
        return new Glyph(this, id, advance > 0 ? advance + weight / 2 : 0);
    }

    public SKPath Trace(ushort id, float size)
    {
        var path = _font.GetGlyphPath(id) ?? new SKPath();
        float factor = size / MeasuringSize;
        path.Transform(SKMatrix.CreateScaleTranslation(factor, factor, size * weight / 4, 0));
        return path;
    }
}
