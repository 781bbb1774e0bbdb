using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Tillhaven.Desktop;

/// <summary>
/// Keeps X's screen saver away while the game shows: a player may watch the farm work for minutes without a touch, as
/// on a phone that the game keeps awake.
/// </summary>
internal sealed partial class ScreenSaverReset
{
    // Far below the shortest wait that a desktop offers before it dims.
    private static readonly TimeSpan Interval = TimeSpan.FromSeconds(10);

    private readonly nint _display;
    private long _lastReset;

    private ScreenSaverReset(nint display) => _display = display;

    /// <summary>Null where the window is not X's.</summary>
    public static ScreenSaverReset? Open(Gpu gpu) => gpu.FindXDisplay() is not 0 and var display
        ? new ScreenSaverReset(display)
        : null;

    /// <summary>Counts the display as in use from now, once an interval has passed since the last time.</summary>
    public void KeepAwake()
    {
        if (_lastReset != 0 && Stopwatch.GetElapsedTime(_lastReset) < Interval)
            return;

        _lastReset = Stopwatch.GetTimestamp();
        XResetScreenSaver(_display);
    }

    [LibraryImport(Gpu.XLibrary)]
    private static partial int XResetScreenSaver(nint display);
}
