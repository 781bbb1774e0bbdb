namespace Tillhaven.Engine;

/// <summary>Raises the presses on its element as events. While disabled it still stops the pointer, silently.</summary>
public sealed class Button : Component, IPointerHandler
{
    public event Action? Pressed;

    /// <summary>A press that began here ended, even if the pointer has left.</summary>
    public event Action? Released;

    public event Action? Exited;

    public event Action? Clicked;

    /// <summary>Whether it is being held down.</summary>
    public bool IsHeld { get; private set; }

    void IPointerHandler.OnPointerDown() => Announce(Pressed, isHeld: true);

    void IPointerHandler.OnPointerUp() => Announce(Released, isHeld: false);

    void IPointerHandler.OnPointerExit() => Announce(Exited, isHeld: false);

    void IPointerHandler.OnClick() => Announce(Clicked, isHeld: false);

    protected override void OnDisable() => IsHeld = false;

    private void Announce(Action? handlers, bool isHeld)
    {
        IsHeld = isHeld;
        Guard.Raise(handlers);
    }
}
