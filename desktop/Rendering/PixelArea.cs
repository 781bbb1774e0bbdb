namespace Tillhaven.Desktop;

/// <summary>A rectangle of a framebuffer, counted from its bottom left corner.</summary>
internal readonly record struct PixelArea(int X, int Y, int Width, int Height)
{
    public static PixelArea OfSize(Vector2 size) => new(0, 0, Math.Max(1, (int)size.X), Math.Max(1, (int)size.Y));
}
