using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using SkiaSharp;
using Svg.Skia;
using Tillhaven.Content;

namespace Tillhaven.Desktop;

/// <summary>Opens raylib's one window.</summary>
internal static unsafe class NativeWindow
{
    private const int IconSize = 128;
    private const string NoDisplayWarning = "GLFW: Failed to initialize GLFW";

    // The numbers are the codes for no OpenGL at all and for too old a version.
    private static readonly string[] NoOpenGlWarnings =
        ["GLFW: Error: 65542", "GLFW: Error: 65543", "GLFW: Failed to initialize Window"];

    private static readonly WindowLayout Usual = new(540, 960);
    private static readonly WindowLayout Smallest = new(180, 320);

    // Set while a message opens a window of its own: its text is printed already, so it ends quietly with this code.
    private static int? _quietExitCode;

    /// <summary>Without a size it fits the monitor. If it cannot open, the process ends with a message.</summary>
    public static void Open(string title, WindowLayout? size, bool waitsForDisplay)
    {
        var pacing = waitsForDisplay ? ConfigFlags.VSyncHint : 0;
        var hiding = size == null ? ConfigFlags.HiddenWindow : 0;
        Open(title, size ?? Usual, ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow | pacing | hiding);
        Raylib.SetWindowMinSize(Smallest.Width, Smallest.Height);
        if (size == null)
            ShowFittedToMonitor();
    }

    /// <summary>
    /// Opens a window of this size for a message that is printed already. If it cannot open, the process ends at
    /// once, with the exit code given and nothing more said.
    /// </summary>
    public static void OpenForMessage(string title, WindowLayout size, int exitCode)
    {
        _quietExitCode = exitCode;
        Open(title, size, 0);
    }

    private static void Open(string title, WindowLayout size, ConfigFlags flags)
    {
        // The first drawing is slow, as it starts the vector libraries, and so is opening a window: do both at once.
        var icon = Task.Run(DrawIcon);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnWarning);

        // Elsewhere a window is measured in real pixels already.
        var density = OperatingSystem.IsMacOS() ? ConfigFlags.HighDpiWindow : 0;
        Raylib.SetConfigFlags(flags | density);
        Raylib.InitWindow(size.Width, size.Height, title);
        Raylib.SetExitKey(KeyboardKey.Null);
        SetIcon(icon.Result);
    }

    private static void ShowFittedToMonitor()
    {
        int monitor = Raylib.GetCurrentMonitor();
        var room = new Vector2(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        if (room.Y > 0)
        {
            var (width, height) = WindowLayout.Fitting((int)room.Y);
            var corner = Raylib.GetMonitorPosition(monitor) + (room - new Vector2(width, height)) / 2;
            Raylib.SetWindowSize(width, height);
            Raylib.SetWindowPosition((int)corner.X, (int)corner.Y);
        }

        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
    }

    private static SKBitmap DrawIcon()
    {
        using var svg = new SKSvg();
        var bitmap = new SKBitmap(IconSize, IconSize, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.DrawPicture(svg.FromSvg(EmbeddedFiles.Read("Icon.svg")));
        return bitmap;
    }

    private static void SetIcon(SKBitmap icon)
    {
        using var bitmap = icon;
        Raylib.SetWindowIcon(new Raylib_cs.Image
        {
            Data = (void*)bitmap.GetPixels(),
            Width = IconSize,
            Height = IconSize,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        });
    }

    // Raylib reports a window that failed to open only here, and then crashes, so this is the last chance to explain.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnWarning(int level, sbyte* format, sbyte* arguments)
    {
        string warning = Logging.GetLogMessage((nint)format, (nint)arguments);
        string? problem =
            warning.StartsWith(NoDisplayWarning) ? "There is no display to open a window on."
            : NoOpenGlWarnings.Any(warning.StartsWith) ? "The graphics driver does not offer OpenGL 3.3."
            : null;
        if (problem == null)
            return;

        if (_quietExitCode is { } exitCode)
            Environment.Exit(exitCode);

        Console.Error.WriteLine($"{GameContent.ProductName} cannot start. {problem}");
        Environment.Exit(1);
    }
}
