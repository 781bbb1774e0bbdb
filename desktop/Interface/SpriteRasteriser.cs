/*
 * Renders SVG sprites into the shared atlas on demand. Get looks for a picture of the sprite at
 * the rounded size, and only on a miss has the atlas call back into Draw. Parsed drawings are kept
 * by sprite until Dispose, so a new size costs a redraw but no new parse.
 */
using SkiaSharp;
using Svg.Skia;

namespace Tillhaven.Desktop;

/// <summary>Draws sprites' vector art into the atlas, at whatever size is asked for.</summary>
internal sealed class SpriteRasteriser(Atlas atlas) : IDisposable
{
    private const float RimShare = 0.04f;
    /// <summary>
    /// One copy every 18 degrees; with a rim of 2 pixels they lie about 0.6 of a pixel apart.
    /// </summary>
    private const int RimCopies = 20;

    private readonly Dictionary<Sprite, SKSvg?> _drawings = [];

    /// <summary>The size of the drawing in its own units, or null if it cannot be read.</summary>
    public Vector2? Measure(Sprite sprite) =>
        PictureOf(sprite)?.CullRect is { IsEmpty: false } frame ? new Vector2(frame.Width, frame.Height) : null;

    public Patch Get(Sprite sprite, Vector2 pixels)
    {
        // Rounding comes before the key is made, so 30.4 by 0.2 shares the picture for 30 by 1.
        pixels = Vector2.Clamp(Vector2.Round(pixels), Vector2.One, new Vector2(Atlas.LargestPicture));
        var key = new PatchKey(sprite, pixels.X, pixels.Y);
        if (atlas.TryFind(key, out var patch))
            return patch;

        var bounds = SKRectI.Create((int)pixels.X, (int)pixels.Y);
        return atlas.Add(key, bounds, (Picture: PictureOf(sprite), sprite.HasRim, Size: pixels), static (canvas, job) =>
        {
            // An unreadable sprite paints nothing, but still gets its patch.
            if (job.Picture != null)
                Draw(canvas, job.Picture, job.Size, job.HasRim);
        });
    }

    public void Dispose()
    {
        foreach (var drawing in _drawings.Values)
            drawing?.Dispose();
    }

    private static void Draw(SKCanvas canvas, SKPicture picture, Vector2 size, bool hasRim)
    {
        float rim = hasRim ? MathF.Min(size.X, size.Y) * RimShare : 0;
        var frame = picture.CullRect;
        canvas.Translate(rim, rim);
        // The frame's corner is moved to zero first, then each axis is scaled by itself: at 100 by
        // 50 the rim is 2 and the art fills 96 by 46.
        var fit = SKMatrix.CreateScale((size.X - 2 * rim) / frame.Width, (size.Y - 2 * rim) / frame.Height)
            .PreConcat(SKMatrix.CreateTranslation(-frame.Left, -frame.Top));
        if (hasRim)
            DrawRim(canvas, picture, fit, size, rim);

        canvas.DrawPicture(picture, fit);
    }

    // White copies of the silhouette, set round a circle, give a rim with round corners.
    private static void DrawRim(SKCanvas canvas, SKPicture picture, SKMatrix fit, Vector2 size, float rim)
    {
        // The fit leaves out the rim's shift, which the target canvas already has, so the copies
        // stay within the picture.
        using var surface = SKSurface.Create(new SKImageInfo((int)size.X, (int)size.Y));
        surface.Canvas.DrawPicture(picture, fit);
        // SrcIn keeps the drawing's alpha and replaces its colours with white.
        surface.Canvas.DrawColor(SKColors.White, SKBlendMode.SrcIn);
        using var silhouette = surface.Snapshot();
        for (int i = 0; i < RimCopies; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * i / RimCopies);
            canvas.DrawImage(silhouette, cos * rim, sin * rim, new SKSamplingOptions(SKFilterMode.Linear));
        }
    }

    private static SKSvg? Read(Sprite sprite)
    {
        try
        {
            // FileNotFoundException is an IOException, so a missing icon is logged below like an
            // unreadable one.
            return SKSvg.CreateFromSvg(sprite.ReadSvg() ?? throw new FileNotFoundException("There is no such icon."));
        }
        catch (Exception exception) when (exception is IOException or System.Xml.XmlException)
        {
            Log.Error($"The sprite \"{sprite}\" cannot be drawn. {exception.Message}");
            return null;
        }
    }

    private SKPicture? PictureOf(Sprite sprite)
    {
        // A failed read is stored as null too, so its error is logged once and not on each
        // request.
        if (!_drawings.TryGetValue(sprite, out var drawing))
            _drawings[sprite] = drawing = Read(sprite);

        return drawing?.Picture;
    }
}
