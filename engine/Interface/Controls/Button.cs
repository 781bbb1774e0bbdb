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

    /// <summary>
    /// Whether a press that began here is on it now, so that letting go would click it. A press that strays out is
    /// held again when it comes back, as its click would then come.
    /// </summary>
    public bool IsHeld => PerRun<PointerRouter>.Value.IsHeldOn(Node);

    void IPointerHandler.OnPointerDown() => Guard.Raise(Pressed);

    void IPointerHandler.OnPointerUp() => Guard.Raise(Released);

    void IPointerHandler.OnPointerExit() => Guard.Raise(Exited);

    void IPointerHandler.OnPressCalledOff() => Guard.Raise(CalledOff);

    void IPointerHandler.OnClick() => Guard.Raise(Clicked);
}
