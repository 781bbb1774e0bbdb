namespace Tillhaven.Engine;

/// <summary>
/// The pointer and the keyboard as this frame sees them. A window or a script posts events at any time between
/// frames. A frame takes at most one press or release, so that even the quickest click is seen as both.
/// </summary>
public static class Input
{
    private enum EventKind
    {
        Move,
        Press,
        Release,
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

    public static void PostWheel(float notches) => Post(new Event(EventKind.Wheel, new Vector2(0, notches)));

    public static void PostKey(Key key) => Post(new Event(EventKind.Key, Key: key));

    public static void PostText(string text) => Post(new Event(EventKind.Text, Text: text));

    internal static void BeginFrame() => Current.BeginFrame();

    private static void Post(Event posted) => Current.Pending.Enqueue(posted);

    private readonly record struct Event(EventKind Kind, Vector2 Point = default, Key Key = default, string Text = "");

    private sealed class State
    {
        public readonly Queue<Event> Pending = new();
        public Vector2 Pointer;
        public Vector2 PointerDelta;
        public bool IsPointerDown;
        public bool WasPointerPressed;
        public bool WasPointerReleased;
        public float Wheel;
        public Key? Key;
        public string TypedText = "";

        public void BeginFrame()
        {
            var (before, wasDown) = (Pointer, IsPointerDown);
            (Wheel, Key, TypedText) = (0, null, "");
            while (IsPointerDown == wasDown && Key == null && Pending.TryDequeue(out var next))
                Apply(next);

            WasPointerPressed = IsPointerDown && !wasDown;
            WasPointerReleased = wasDown && !IsPointerDown;
            PointerDelta = WasPointerPressed ? Vector2.Zero : Pointer - before;
        }

        private void Apply(Event next)
        {
            switch (next.Kind)
            {
                case EventKind.Move:
                    Pointer = next.Point;
                    break;
                case EventKind.Press or EventKind.Release:
                    Pointer = next.Point;
                    IsPointerDown = next.Kind == EventKind.Press;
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
