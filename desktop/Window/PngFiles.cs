/*
 * Creates any missing folders on the path, then writes the bitmap as PNG, replacing a file already
 * there.
 */
using SkiaSharp;

namespace Tillhaven.Desktop;

/// <summary>Writes pictures to disk.</summary>
public static class PngFiles
{
    public static void SavePng(this SKBitmap picture, string path)
    {
        var file = new FileInfo(path);
        file.Directory?.Create();
        using var stream = file.Create();
        picture.Encode(stream, SKEncodedImageFormat.Png, quality: 100);
    }
}
