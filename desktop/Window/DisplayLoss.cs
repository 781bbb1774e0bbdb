using System.Runtime.InteropServices;

namespace Tillhaven.Desktop;

/// <summary>
/// Ends the game as closing its window does when the display goes from under it: the window destroyed or its
/// connection killed from outside, or the X server gone. X would end the process itself, from inside the call that met
/// the lost window, so no code after that call would run, and all that was played since the last save would be lost.
/// </summary>
internal static unsafe partial class DisplayLoss
{
    private const int ExitCode = 1;

    private static Action? _onLoss;

    /// <summary>Has <paramref name="onLoss"/> run before the process ends, where the window is X's.</summary>
    public static void Watch(Action onLoss)
    {
        if (!OperatingSystem.IsLinux() || !Environment.Is64BitProcess || !NativeLibrary.TryLoad(Gpu.XLibrary, out _))
            return;

        _onLoss = onLoss;
        XSetErrorHandler(&OnRefusedRequest);
        XSetIOErrorHandler(&OnBrokenConnection);
    }

    // X tells of both as it takes the window's events or shows a frame, between two steps of the game, so the game and
    // its files are whole. A request refused is one on a window that is no more: X's own handler ends the process on
    // any, and so does this one.
    [UnmanagedCallersOnly]
    private static int OnRefusedRequest(nint display, ErrorEvent* error) =>
        End($"The display refused a request (X error {error->ErrorCode}, request {error->RequestCode})");

    [UnmanagedCallersOnly]
    private static int OnBrokenConnection(nint display) => End("The connection to the display was lost");

    private static int End(string reason)
    {
        Console.Error.WriteLine($"{reason}, so the game ends.");
        try
        {
            _onLoss?.Invoke();
        }
        catch (Exception failure)
        {
            Console.Error.WriteLine(failure);
        }

        Environment.Exit(ExitCode);
        return 0;
    }

    [LibraryImport(Gpu.XLibrary)]
    private static partial nint XSetErrorHandler(delegate* unmanaged<nint, ErrorEvent*, int> handler);

    [LibraryImport(Gpu.XLibrary)]
    private static partial nint XSetIOErrorHandler(delegate* unmanaged<nint, int> handler);

    [StructLayout(LayoutKind.Explicit)]
    private readonly struct ErrorEvent
    {
        [FieldOffset(32)] public readonly byte ErrorCode;
        [FieldOffset(33)] public readonly byte RequestCode;
    }
}
