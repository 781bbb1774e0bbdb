/*
 * Queues a label's letters as glyph quads, in one pass for each layer that shows. Each pass goes
 * through DrawLayer to DrawGlyph, which gets a picture from the rasteriser and adds it to the
 * batch. The batch must already hold the element's transform and clip, and its tint is set before
 * the quads that use it.
 */
namespace Tillhaven.Desktop;

/// <summary>Turns a <see cref="Label"/> into quads: all its shadows, then its outlines, then its letters.</summary>
internal sealed class LabelPainter(QuadBatch batch, GlyphRasteriser glyphs)
{
    private const float SizesPerPixel = 4;

    public void Draw(Label label, PixelGrid grid, float alpha)
    {
        var text = label.TextRect;
        var origin = new Vector2(text.Min.X, text.Max.Y);
        float swell = label.OutlineColor.A > 0 ? label.OutlineWidth : 0;

        // The layers behind show through fading letters, so they fade sooner.
        float opacity = alpha * label.Alpha;
        if (label.ShadowColor.A > 0)
        {
            // At an opacity of 0.5 the shadow gets 0.125, the outline 0.25 and the letters 0.5.
            batch.Tint(label.ShadowColor, opacity * opacity * opacity);
            // At rest the offset is whole pixels, which keeps each letter's phase, so the shadow
            // can reuse the pictures of the layer above it.
            var offset = grid.SnapLength(label.ShadowOffset * label.FittedFontSize / label.FontSize);
            DrawLayer(label, origin + offset, grid, swell);
        }

        if (swell > 0)
        {
            batch.Tint(label.OutlineColor, opacity * opacity);
            DrawLayer(label, origin, grid, swell);
        }

        DrawLayer(label, origin, grid, swell: 0, opacity);
    }

    /// <param name="opacity">Given for the letters themselves, which each have a colour of their own.</param>
    private void DrawLayer(Label label, Vector2 origin, PixelGrid grid, float swell, float? opacity = null)
    {
        float fontSize = label.FittedFontSize;
        foreach (ref readonly var letter in label.Letters)
        {
            var pen = origin + letter.Position;
            float size = fontSize * letter.Scale;
            if (letter.IsBlank || Rect.Around(pen, new Vector2(3 * size)).Intersect(batch.Clip).IsEmpty)
                continue;

            if (opacity != null)
                batch.Tint(letter.Color ?? label.Color.WithAlpha(1), opacity.Value);
            DrawGlyph(letter.Glyph, pen, size, grid, swell);
        }
    }

    private void DrawGlyph(Glyph glyph, Vector2 pen, float size, PixelGrid grid, float swell)
    {
        float wanted = MathF.Round(size * grid.Density * SizesPerPixel) / SizesPerPixel;
        float pixelSize = Math.Clamp(wanted, 1, GlyphRasteriser.LargestSize);
        // At rest a picture's pixel covers one screen pixel, so the quarter-pixel rounding stays
        // in; if loose or clamped, the picture is stretched to the exact size.
        float unitsPerPixel = pixelSize == wanted && grid.Origin != null ? 1 / grid.Density : size / pixelSize;

        // Taking off half a pixel makes Snap round down across: a pen at pixel 10.6 gets corner
        // 10, and the remaining 0.6 picks the phase.
        var corner = grid.Snap(pen with { X = pen.X - 0.5f / grid.Density });
        float remainder = grid.Origin == null ? 0 : (pen.X - corner.X) * grid.Density;
        int phase = Math.Clamp((int)(remainder * GlyphRasteriser.Phases), 0, GlyphRasteriser.Phases - 1);
        if (grid.Origin == null)
            corner = pen;

        var patch = glyphs.Get(glyph, pixelSize, swell, phase);
        var area = new Rect(patch.Pixels.Min * unitsPerPixel, patch.Pixels.Max * unitsPerPixel);
        batch.Add(patch.Texture, area.Moved(corner), patch.Uv);
    }
}
