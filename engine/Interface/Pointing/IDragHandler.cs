namespace Tillhaven.Engine;

/// <summary>
/// A component that hears of drags and of the wheel over its element and everything under it. When a drag starts,
/// a press on an element further down is called off: it gets an exit and word that it was called off, and neither an
/// up nor a click. A drag ends at the release, when the press is called off, or when this handler stops running.
/// </summary>
public interface IDragHandler
{
    void OnDragStart() { }

    /// <summary>Every frame of the drag, whether the pointer moved or not.</summary>
    void OnDrag() { }

    void OnDragEnd() { }

    void OnWheel(float notches) { }
}
