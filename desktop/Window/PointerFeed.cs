namespace Tillhaven.Desktop;

/// <summary>Turns the left button and the pointer, as the window sees them, into the engine's pointer events.</summary>
internal sealed class PointerFeed
{
    private WindowLayout _layout;
    private Vector2 _pointer;
    private bool _isDown;
    private bool _isHeldBeside;
    private bool _hadFocus;

    /// <param name="layout">The window now.</param>
    /// <param name="pixel">Counted down from the window's top left; it may lie outside the window.</param>
    /// <param name="isDown">Whether the left button is held.</param>
    /// <param name="hasFocus">
    /// Whether the window has the keyboard: one that loses it hears the button go up. Null where it is not known, as
    /// for a click read ahead of the system's events, which leaves it as the window last told.
    /// </param>
    public void Post(WindowLayout layout, Vector2 pixel, bool isDown, bool? hasFocus = null)
    {
        bool isFocused = hasFocus ?? _hadFocus;
        // As a finger can only touch the display, a press on the surround beside the play area is none of the
        // game's, even when it is then dragged onto it. A press on the play area still follows the pointer out.
        if (isDown && !_isDown && !_isHeldBeside && !layout.Shows(pixel))
            _isHeldBeside = true;

        // A window that changes size moves the picture away under a held press, whose every drag would leap. So the
        // press ends there, and the rest of that hold is none of the game's either. A window that loses the focus, as
        // to another program, hears the button go up while the player still holds it. Either way the press is called
        // off rather than let go, for the player never let go: a button held down must not click.
        bool isTakenAway = _isDown && (layout != _layout || (_hadFocus && !isFocused));
        _isHeldBeside |= isTakenAway;
        _isHeldBeside &= isDown;
        (_layout, _hadFocus) = (layout, isFocused);
        Post(layout.ToScreen(pixel), isDown && !_isHeldBeside, isTakenAway);
    }

    private void Post(Vector2 point, bool isDown, bool callsOff)
    {
        if (isDown && !_isDown)
            Input.PostPress(point);
        else if (!isDown && _isDown && callsOff)
            Input.PostCallOff(point);
        else if (!isDown && _isDown)
            Input.PostRelease(point);
        else if (point != _pointer)
            Input.PostMove(point);

        (_pointer, _isDown) = (point, isDown);
    }
}
