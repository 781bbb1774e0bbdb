namespace Tillhaven.Engine;

/// <summary>The keys that mean something other than a character.</summary>
public enum Key
{
    Back,
    Console,
    Enter,
    Tab,
    Backspace,
    Delete,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    Copy,
    Paste,
}
