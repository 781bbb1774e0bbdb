namespace Tillhaven.Engine;

/// <summary>A point chosen by pressing or dragging over its element.</summary>
public sealed class Pad : Component, IPointerHandler, IDragHandler
{
    /// <summary>Raised when the player moves it, and not when code sets <see cref="Value"/>.</summary>
    public event Action<Vector2>? Changed;

    /// <summary>A child that is anchored at the point.</summary>
    public required Element Knob { get; init; }

    /// <summary>From 0 to 1 along each side, counted from the bottom left.</summary>
    public Vector2 Value
    {
        get => Knob.AnchorMin;
        set => Knob.AnchorMin = Knob.AnchorMax = Vector2.Clamp(value, Vector2.Zero, Vector2.One);
    }

    void IPointerHandler.OnPointerDown() => FollowPointer();

    void IDragHandler.OnDrag() => FollowPointer();

    private void FollowPointer()
    {
        var (area, before) = (Node.Element, Value);
        Value = (area.ScreenToLocal(Input.Pointer) - area.Rect.Min) / area.Rect.Size;
        if (Value != before)
            Guard.Raise(Changed, Value);
    }
}
