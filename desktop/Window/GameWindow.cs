using System.Diagnostics;
using Raylib_cs;
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Tillhaven.Desktop;

/// <summary>
/// The window that shows the current <see cref="Runtime"/> and feeds it input. It steps nothing itself, so the real
/// loop and a script drive it alike. A process has one at a time, on its main thread.
/// </summary>
public sealed class GameWindow : IDisposable
{
    private const uint WindowFramebuffer = 0;

    private readonly Gpu _gpu;
    private readonly FramePainter _painter;
    private readonly WindowInput _input;
    private readonly NativeHeap _heap = new();
    private readonly ScreenSaverReset? _screenSaver;

    /// <param name="title">The text of the title bar.</param>
    /// <param name="size">In pixels; without it the window is portrait and fits the monitor.</param>
    /// <param name="waitsForDisplay">Whether <see cref="Draw"/> keeps in step with the display's refresh.</param>
    public GameWindow(string title, (int Width, int Height)? size = null, bool waitsForDisplay = false)
    {
        NativeWindow.Open(title, size is var (width, height) ? new WindowLayout(width, height) : null, waitsForDisplay);
        _gpu = new Gpu();
        _painter = new FramePainter(_gpu);
        _input = new WindowInput(QueuedClicks.Open(_gpu));
        _screenSaver = ScreenSaverReset.Open(_gpu);
    }

    public bool IsCloseRequested { get; private set; }

    public bool IsMinimised => Raylib.IsWindowMinimized();

    private static WindowLayout Layout => new(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    /// <summary>Sizes the <see cref="Screen"/> to the play area. Call it before the runtime starts.</summary>
    public void FitScreen()
    {
        if (Layout is { Width: > 0, Height: > 0, PlayArea: var area })
            Screen.Resize(area.Width, area.Height);
    }

    /// <summary>
    /// The point of the <see cref="Screen"/> under a pixel of the window counted from its bottom left, as in a
    /// screenshot: a window wider than the game shows sea on both sides of the play area.
    /// </summary>
    public Vector2 ToScreen(Vector2 pixel) => Layout.ToScreen(pixel with { Y = Layout.Height - pixel.Y });

    /// <summary>Takes the system's events: the mouse and the keys, a new size, a request to close.</summary>
    public void PumpInput()
    {
        _input.Pump(static () => Layout);
        IsCloseRequested |= Raylib.WindowShouldClose();
        FitScreen();
    }

    /// <summary>Keeps the screen saver away while the window shows the game. Call it with each frame.</summary>
    public void KeepAwake() => _screenSaver?.KeepAwake();

    /// <summary>Draws the frame and shows it.</summary>
    public void Draw()
    {
        PaintWindow();
        Raylib.SwapScreenBuffer();
        _heap.TrimIfDue();
    }

    /// <summary>As <see cref="Draw"/>, but waits until the last pixel is done, to tell what the frame cost.</summary>
    public DrawStats DrawMeasured()
    {
        long start = Stopwatch.GetTimestamp();
        _gpu.ResetCounts();
        Draw();
        _gpu.Gl.Finish();
        return new DrawStats(Stopwatch.GetElapsedTime(start).TotalMilliseconds, _gpu.Triangles, _gpu.DrawCalls);
    }

    /// <summary>Draws the frame and writes the whole window to a PNG file.</summary>
    public void SaveScreenshot(string path)
    {
        PaintWindow();
        using var picture = ReadPixels(Layout.Width, Layout.Height);
        Raylib.SwapScreenBuffer();
        picture.SavePng(path);
    }

    /// <summary>A picture of the play area at whatever size the <see cref="Screen"/> has, drawn out of sight.</summary>
    public SKBitmap Capture()
    {
        var target = Raylib.LoadRenderTexture(Screen.Width, Screen.Height);
        _painter.Paint(target.Id, PixelArea.OfSize(Screen.Size));
        var picture = ReadPixels(Screen.Width, Screen.Height);
        Raylib.UnloadRenderTexture(target);
        return picture;
    }

    public void Dispose()
    {
        _painter.Dispose();
        Raylib.CloseWindow();
    }

    private void PaintWindow()
    {
        FitScreen();
        var layout = Layout;
        if (layout.PlayArea.Width < layout.Width)
            Surround.Draw(layout);
        _painter.Paint(WindowFramebuffer, layout.PlayArea);
    }

    private unsafe SKBitmap ReadPixels(int width, int height)
    {
        // The alpha is left out, as blending leaves it meaningless.
        using var bottomUp = new SKBitmap(width, height, SKColorType.Rgb888x, SKAlphaType.Opaque);
        var pixels = (void*)bottomUp.GetPixels();
        _gpu.Gl.ReadPixels(0, 0, (uint)width, (uint)height, GLEnum.Rgba, GLEnum.UnsignedByte, pixels);

        var picture = new SKBitmap(width, height, isOpaque: true);
        using var canvas = new SKCanvas(picture);
        canvas.Scale(1, -1, 0, height / 2f);
        canvas.DrawBitmap(bottomUp, 0, 0, SKSamplingOptions.Default);
        return picture;
    }
}
