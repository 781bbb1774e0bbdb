namespace Tillhaven.Content;

/// <summary>Lets its element be dragged about the screen, with all that hangs from it.</summary>
internal sealed class DragHandle : Component, IDragHandler
{
    public void OnDrag() => Node.Element.AnchoredPosition += Input.PointerDelta / Node.WorldScale.X;
}
