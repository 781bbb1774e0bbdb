using Raylib_cs;

namespace Tillhaven.Desktop;

/// <summary>Posts the window's mouse and keyboard to the engine's <see cref="Input"/>.</summary>
internal sealed class WindowInput(QueuedClicks? clicks)
{
    private const KeyboardKey ConsoleKey = KeyboardKey.Grave;

    private static readonly (KeyboardKey Pressed, Key Meaning, bool Repeats)[] Keys =
    [
        (KeyboardKey.Escape, Key.Back, false),
        (ConsoleKey, Key.Console, false),
        (KeyboardKey.Enter, Key.Enter, false),
        (KeyboardKey.KpEnter, Key.Enter, false),
        (KeyboardKey.Tab, Key.Tab, false),
        (KeyboardKey.Home, Key.Home, false),
        (KeyboardKey.End, Key.End, false),
        (KeyboardKey.Backspace, Key.Backspace, true),
        (KeyboardKey.Delete, Key.Delete, true),
        (KeyboardKey.Left, Key.Left, true),
        (KeyboardKey.Right, Key.Right, true),
        (KeyboardKey.Up, Key.Up, true),
        (KeyboardKey.Down, Key.Down, true),
    ];

    private static readonly KeyboardKey[] CommandKeys =
        [KeyboardKey.LeftControl, KeyboardKey.RightControl, KeyboardKey.LeftSuper, KeyboardKey.RightSuper];

    private readonly PointerFeed _pointer = new();
    private readonly KeyRepeat[] _repeats = Array.ConvertAll(Keys, static _ => new KeyRepeat());
    private readonly List<KeyboardKey> _pressed = [];
    private bool _isCommandDown;

    /// <summary>Takes the system's events, and posts them.</summary>
    /// <param name="measure">The window's layout now, which the events taken may have changed.</param>
    public void Pump(Func<WindowLayout> measure)
    {
        var layout = measure();
        foreach (var (pixel, isDown) in clicks is null ? [] : clicks.Peek())
            _pointer.Post(layout, pixel, isDown);

        // The pointer is read in the window as the events left it, so it is placed on the play area of that size.
        Raylib.PollInputEvents();
        layout = measure();
        float density = (float)layout.Width / Math.Max(1, Raylib.GetScreenWidth());
        var pointer = Raylib.GetMousePosition() * density;
        _pointer.Post(layout, pointer, Raylib.IsMouseButtonDown(MouseButton.Left), Raylib.IsWindowFocused());
        if (Raylib.GetMouseWheelMove() is not 0 and var notches)
            Input.PostWheel(notches);

        _pressed.Clear();
        for (int code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
            _pressed.Add((KeyboardKey)code);

        PostText();
        PostKeys();
    }

    /// <summary>
    /// The console key types a letter of its own, ` on an American keyboard and ² on a French one, which must not
    /// land in the console's line as it closes it. A backtick typed otherwise, as by a dead key, is left out too.
    /// Only the frames in which the key goes down or repeats are its own: a letter typed while it is still held, as a
    /// quick typist does after it opens the console, is the first of the command.
    /// </summary>
    private void PostText()
    {
        bool isConsoleKeyTyping = _pressed.Contains(ConsoleKey) || Raylib.IsKeyPressedRepeat(ConsoleKey);
        for (int letter = Raylib.GetCharPressed(); letter != 0; letter = Raylib.GetCharPressed())
        {
            if (!isConsoleKeyTyping && letter != '`')
                Input.PostText(char.ConvertFromUtf32(letter));
        }
    }

    private void PostKeys()
    {
        foreach (var pressed in _pressed)
            PostPress(pressed);

        double now = Time.RealElapsed;
        for (int i = 0; i < Keys.Length; i++)
        {
            var (key, meaning, repeats) = Keys[i];
            for (int due = repeats ? _repeats[i].Due(Raylib.IsKeyDown(key), now) : 0; due > 0; due--)
                Input.PostKey(meaning);
        }

        _isCommandDown = Array.Exists(CommandKeys, static key => Raylib.IsKeyDown(key));
    }

    private void PostPress(KeyboardKey pressed)
    {
        _isCommandDown |= Array.IndexOf(CommandKeys, pressed) >= 0;
        if (_isCommandDown && pressed is KeyboardKey.C or KeyboardKey.V)
            Input.PostKey(pressed == KeyboardKey.C ? Key.Copy : Key.Paste);

        foreach (var (key, meaning, _) in Keys)
        {
            if (key == pressed)
                Input.PostKey(meaning);
        }
    }
}
