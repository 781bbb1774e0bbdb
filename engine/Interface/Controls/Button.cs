namespace Tillhaven.Engine;

/// <summary>
/// Raises the presses on its element as events. While disabled it still stops the pointer, silently, and it hears
/// nothing of a press that began then.
/// </summary>
public sealed class Button : Component, IPointerHandler
{
    /// <summary>A press began here.</summary>
    public event Action? Pressed;

    /// <summary>A press that began here ended, even if the pointer has left, unless it was called off before.</summary>
    public event Action? Released;

    /// <summary>
    /// A press that began here left the element, or became the drag of a list around it, or was called off; a hover
    /// alone never raises it, and a press raises it once, however often it strays out and comes back.
    /// </summary>
    public event Action? Exited;

    /// <summary>
    /// A press that began here was called off, by the drag of a list around it, by a page that opened over it, or as
    /// the button was hidden or switched off. It follows <see cref="Exited"/>, and stands in for
    /// <see cref="Released"/>, which does not come.
    /// </summary>
    public event Action? CalledOff;

    /// <summary>A press began and ended here, after <see cref="Released"/>.</summary>
    public event Action? Clicked;

    /// <summary>Whether it is being held down.</summary>
    public bool IsHeld { get; private set; }

    void IPointerHandler.OnPointerDown() => Announce(Pressed, isHeld: true);

    void IPointerHandler.OnPointerUp() => Announce(Released, isHeld: false);

    void IPointerHandler.OnPointerExit() => Announce(Exited, isHeld: false);

    void IPointerHandler.OnPressCalledOff() => Announce(CalledOff, isHeld: false);

    void IPointerHandler.OnClick() => Announce(Clicked, isHeld: false);

    protected override void OnDisable() => IsHeld = false;

    private void Announce(Action? handlers, bool isHeld)
    {
        IsHeld = isHeld;
        Guard.Raise(handlers);
    }
}
