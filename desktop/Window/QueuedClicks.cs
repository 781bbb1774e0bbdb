using System.Runtime.InteropServices;

namespace Tillhaven.Desktop;

/// <summary>
/// Looks at the left button's events in the X queue before raylib takes them. Raylib keeps only a button's last
/// state, so on its own it loses a click that begins and ends within one frame.
/// </summary>
internal sealed unsafe partial class QueuedClicks
{
    private const int ButtonPress = 4;
    private const int ButtonRelease = 5;
    private const uint LeftButton = 1;

    private readonly List<(Vector2 Pixel, bool IsDown)> _found = [];
    private readonly nint _display;

    private QueuedClicks(nint display) => _display = display;

    /// <summary>Null where the window is not X's.</summary>
    public static QueuedClicks? Open(Gpu gpu) => gpu.FindXDisplay() is not 0 and var display
        ? new QueuedClicks(display)
        : null;

    /// <summary>The presses and releases that are waiting, in order. They stay in the queue.</summary>
    public ReadOnlySpan<(Vector2 Pixel, bool IsDown)> Peek()
    {
        _found.Clear();
        using var self = new GCHandle<QueuedClicks>(this);
        ButtonEvent unused;
        XCheckIfEvent(_display, &unused, &NoteAndLeave, GCHandle<QueuedClicks>.ToIntPtr(self));
        return CollectionsMarshal.AsSpan(_found);
    }

    [UnmanagedCallersOnly]
    private static int NoteAndLeave(nint display, ButtonEvent* queued, nint self)
    {
        if (*queued is { Type: ButtonPress or ButtonRelease, Button: LeftButton } click)
        {
            var found = GCHandle<QueuedClicks>.FromIntPtr(self).Target._found;
            found.Add((new Vector2(click.X, click.Y), click.Type == ButtonPress));
        }

        return 0;
    }

    [LibraryImport(Gpu.XLibrary)]
    private static partial int XCheckIfEvent(
        nint display, ButtonEvent* taken, delegate* unmanaged<nint, ButtonEvent*, nint, int> shouldTake, nint argument);

    [StructLayout(LayoutKind.Explicit, Size = 192)]
    private readonly struct ButtonEvent
    {
        [FieldOffset(0)] public readonly int Type;
        [FieldOffset(64)] public readonly int X;
        [FieldOffset(68)] public readonly int Y;
        [FieldOffset(84)] public readonly uint Button;
    }
}
