using System.Runtime.InteropServices;

namespace Tillhaven.Desktop;

/// <summary>
/// Ends the game as closing its window does when the display goes from under it: the window killed from outside, or
/// the X server gone. X then ends the process itself, from inside the call that met the broken connection, so no
/// code after that call would run, and all that was played since the last save would be lost.
/// </summary>
internal static unsafe partial class DisplayLoss
{
    private const string XLibrary = "libX11.so.6";

    private static Action? _onLoss;

    /// <summary>Has <paramref name="onLoss"/> run before the process ends, where the window is X's.</summary>
    public static void Watch(Action onLoss)
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad(XLibrary, out _))
            return;

        _onLoss = onLoss;
        XSetIOErrorHandler(&OnBrokenConnection);
    }

    // Only the connection is broken, which X meets as it takes the window's events between two frames: the game and
    // its files are whole. X ends the process with exit code 1 once this returns.
    [UnmanagedCallersOnly]
    private static int OnBrokenConnection(nint display)
    {
        Console.Error.WriteLine("The display was lost, so the game ends.");
        try
        {
            _onLoss?.Invoke();
        }
        catch (Exception failure)
        {
            Console.Error.WriteLine(failure);
        }

        return 0;
    }

    [LibraryImport(XLibrary)]
    private static partial nint XSetIOErrorHandler(delegate* unmanaged<nint, int> handler);
}
