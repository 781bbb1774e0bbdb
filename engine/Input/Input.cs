namespace Tillhaven.Engine;

/// <summary>
/// The pointer and the keyboard as this frame sees them. A window or a script posts events at any time between
/// frames. A frame takes at most one press or release, so that even the quickest click is seen as both. Where the
/// display draws less often than the game steps, <see cref="SpreadOver"/> shares a move out among the frames that it
/// stands for, so that the pointer's speed does not depend on how often it is read.
/// </summary>
public static class Input
{
    private enum EventKind
    {
        Move,
        Press,
        Release,
        CallOff,
        Wheel,
        Key,
        Text,
    }

    /// <summary>Where the pointer is, in <see cref="Screen"/> pixels.</summary>
    public static Vector2 Pointer => Current.Pointer;

    /// <summary>How far the pointer moved since the last frame; zero in the frame of a press.</summary>
    public static Vector2 PointerDelta => Current.PointerDelta;

    public static bool IsPointerDown => Current.IsPointerDown;

    public static bool WasPointerPressed => Current.WasPointerPressed;

    public static bool WasPointerReleased => Current.WasPointerReleased;

    /// <summary>Whether this frame's release was no letting go, but <see cref="PostCallOff"/>.</summary>
    public static bool WasPressCalledOff => Current.WasPressCalledOff;

    /// <summary>Notches that the wheel turned in this frame; positive is away from the user.</summary>
    public static float Wheel => Current.Wheel;

    /// <summary>The characters typed in this frame.</summary>
    public static string TypedText => Current.TypedText;

    /// <summary>The key that went down in this frame, if any.</summary>
    public static Key? PressedKey => Current.Key;

    private static State Current => PerRun<State>.Value;

    public static bool WasPressed(Key key) => Current.Key == key;

    /// <summary>Hides this frame's key from whoever asks later.</summary>
    public static void ConsumeKey() => Current.Key = null;

    public static void PostMove(Vector2 point) => Post(new Event(EventKind.Move, point));

    public static void PostPress(Vector2 point) => Post(new Event(EventKind.Press, point));

    public static void PostRelease(Vector2 point) => Post(new Event(EventKind.Release, point));

    /// <summary>
    /// Ends the press as a release does, for all that follows the pointer; but what it was pressed on hears it called
    /// off, with neither a release nor a click, as the player never let go there.
    /// </summary>
    public static void PostCallOff(Vector2 point) => Post(new Event(EventKind.CallOff, point));

    public static void PostWheel(float notches) => Post(new Event(EventKind.Wheel, new Vector2(0, notches)));

    public static void PostKey(Key key) => Post(new Event(EventKind.Key, Key: key));

    public static void PostText(string text) => Post(new Event(EventKind.Text, Text: text));

    /// <summary>
    /// Says that what was posted since the last frame came in over the next <paramref name="frames"/> frames. A move
    /// is then made in equal parts over them, as the pointer went, rather than in a leap in the first; a press or a
    /// release still comes in the first that is free for it, at its own point.
    /// </summary>
    public static void SpreadOver(int frames) => Current.FramesLeft = Math.Max(1, frames);

    internal static void BeginFrame() => Current.BeginFrame();

    private static void Post(Event posted) => Current.Pending.Enqueue(posted);

    private readonly record struct Event(EventKind Kind, Vector2 Point = default, Key Key = default, string Text = "");

    private sealed class State
    {
        public readonly Queue<Event> Pending = new();
        public Vector2 Pointer;
        public Vector2 PointerDelta;
        public int FramesLeft = 1;
        public bool IsPointerDown;
        public bool WasPointerPressed;
        public bool WasPointerReleased;
        public bool WasPressCalledOff;
        public float Wheel;
        public Key? Key;
        public string TypedText = "";

        // Where the posted moves have taken the pointer; it gets there over the frames that they are spread over.
        private Vector2 _aim;

        public void BeginFrame()
        {
            var (before, wasDown) = (Pointer, IsPointerDown);
            (Wheel, Key, TypedText) = (0, null, "");
            while (IsPointerDown == wasDown && Key == null && Pending.TryDequeue(out var next))
                Apply(next);

            WasPointerPressed = IsPointerDown && !wasDown;
            WasPointerReleased = wasDown && !IsPointerDown;
            WasPressCalledOff &= WasPointerReleased;
            if (!WasPointerPressed && !WasPointerReleased)
                Pointer = FramesLeft == 1 ? _aim : before + (_aim - before) / FramesLeft;
            FramesLeft = Math.Max(1, FramesLeft - 1);
            PointerDelta = WasPointerPressed ? Vector2.Zero : Pointer - before;
        }

        private void Apply(Event next)
        {
            switch (next.Kind)
            {
                case EventKind.Move:
                    _aim = next.Point;
                    break;
                case EventKind.Press or EventKind.Release or EventKind.CallOff:
                    Pointer = _aim = next.Point;
                    IsPointerDown = next.Kind == EventKind.Press;
                    WasPressCalledOff = next.Kind == EventKind.CallOff;
                    break;
                case EventKind.Wheel:
                    Wheel += next.Point.Y;
                    break;
                case EventKind.Key:
                    Key = next.Key;
                    break;
                case EventKind.Text:
                    TypedText += next.Text;
                    break;
            }
        }
    }
}
