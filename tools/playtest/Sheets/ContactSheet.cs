/*
 * Draws the shots onto one new bitmap in reading order, with captions centred beneath. Cells share
 * one size, taken from the widest and the tallest picture, so that pictures of mixed sizes still
 * line up. Compose needs at least one shot, and its caller disposes of the returned bitmap.
 */
using SkiaSharp;

namespace Tillhaven.Playtest;

/// <summary>Lays shots out in a grid, each over its caption.</summary>
internal static class ContactSheet
{
    private const int UsualWidth = 1900;
    private const int Gap = 4;
    private const int CaptionHeight = 24;
    private const float FontSize = 15;
    private const float Baseline = 17;

    private static readonly SKColor Paper = new(0xFF, 0xF6, 0xE0);
    private static readonly SKColor Ink = new(0x5A, 0x3A, 0x22);

    public static SKBitmap Compose(List<Shot> shots, SheetOptions options)
    {
        int width = shots.Max(shot => shot.Picture.Width) + Gap;
        int height = shots.Max(shot => shot.Picture.Height) + CaptionHeight;
        int columns = Math.Clamp(options.Columns ?? UsualColumns(options, width), 1, shots.Count);
        // Rounds up, so that a part-filled last row counts: 7 shots in 3 columns give (7 + 2) / 3
        // = 3 rows.
        int rows = (shots.Count + columns - 1) / columns;

        var sheet = new SKBitmap(columns * width + Gap, rows * height + Gap, isOpaque: true);
        using var canvas = new SKCanvas(sheet);
        using var font = new SKFont(SKTypeface.FromFamilyName("sans-serif"), FontSize);
        using var ink = new SKPaint { Color = Ink, IsAntialias = true };
        canvas.Clear(Paper);
        foreach (var (i, (caption, picture)) in shots.Index())
        {
            var (x, y) = (Gap + i % columns * width, Gap + i / columns * height);
            canvas.DrawBitmap(picture, x, y, SKSamplingOptions.Default);
            canvas.DrawText(
                caption, x + picture.Width / 2, y + picture.Height + Baseline, SKTextAlign.Center, font, ink);
        }

        return sheet;
    }

    // A row holds whole strips, so that a subject's cells stay side by side.
    private static int UsualColumns(SheetOptions options, int cellWidth)
    {
        // A strip is one subject's cells. With cells 364 wide, 1900 / 364 = 5 fit, and strips of 2
        // then give 5 / 2 * 2 = 4 columns. A strip of 8 still gets its full 8, beyond the usual
        // width.
        int strip = options.Moments.Length * options.Yaws.Length;
        return Math.Max(1, UsualWidth / cellWidth / strip) * strip;
    }
}
