using SkiaSharp;

namespace Tillhaven.Desktop;

/// <summary>Draws glyphs, and the outlines behind them, into the atlas in white.</summary>
internal sealed class GlyphRasteriser(Atlas atlas)
{
    /// <summary>How many positions within a pixel a glyph is drawn for, which keeps small text evenly spaced.</summary>
    public const int Phases = 3;

    public const float LargestSize = 320;

    /// <param name="size">The font size in pixels.</param>
    /// <param name="swell">How far to swell the glyph, as a fraction of its size.</param>
    public Patch Get(Glyph glyph, float size, float swell, int phase)
    {
        var key = new PatchKey(glyph, size, swell, phase);
        if (atlas.TryFind(key, out var patch))
            return patch;

        using var path = glyph.Trace(size);
        path.Transform(SKMatrix.CreateTranslation((float)phase / Phases, 0));
        float stroke = (glyph.Weight + 2 * swell) * size;
        var bounds = SKRectI.Ceiling(SKRect.Inflate(path.Bounds, stroke / 2 + 1, stroke / 2 + 1), outwards: true);
        return atlas.Add(key, bounds, (Path: path, Stroke: stroke), static (canvas, job) =>
        {
            using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
            (paint.Style, paint.StrokeWidth) = (SKPaintStyle.StrokeAndFill, job.Stroke);
            paint.StrokeJoin = SKStrokeJoin.Round;
            canvas.DrawPath(job.Path, paint);
        });
    }
}
