namespace Tillhaven.Desktop;

/// <summary>Where the portrait play area lies in a window of this many pixels.</summary>
internal readonly record struct WindowLayout(int Width, int Height)
{
    private const float PortraitAspect = 9f / 16;

    // A window that is only a little too wide is filled, as slivers of surround would look like a fault.
    private const float WidestFilledAspect = 0.62f;

    private const float ShareOfMonitor = 0.9f;

    public PixelArea PlayArea
    {
        get
        {
            int width = Width <= Height * WidestFilledAspect ? Width : (int)MathF.Round(Height * PortraitAspect);
            return new PixelArea((Width - width) / 2, 0, Math.Max(1, width), Math.Max(1, Height));
        }
    }

    /// <summary>A portrait window that leaves room for a title bar and a task bar on a monitor this tall.</summary>
    public static WindowLayout Fitting(int monitorHeight)
    {
        int height = (int)(monitorHeight * ShareOfMonitor) / 16 * 16;
        return new WindowLayout((int)(height * PortraitAspect), height);
    }

    /// <summary>Whether a pixel counted down from the window's top left shows the game, and not the surround.</summary>
    public bool Shows(Vector2 pixel)
    {
        var (area, point) = (PlayArea, ToScreen(pixel));
        return point is { X: >= 0, Y: >= 0 } && point.X < area.Width && point.Y <= area.Height;
    }

    /// <summary>From pixels counted down from the window's top left to a point of the <see cref="Screen"/>.</summary>
    public Vector2 ToScreen(Vector2 pixel) => new(pixel.X - PlayArea.X, Height - pixel.Y);
}
