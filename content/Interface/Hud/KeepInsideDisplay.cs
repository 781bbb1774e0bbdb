namespace Tillhaven.Content;

/// <summary>
/// Slides a text that pops up over the farm sideways into the display, so that one over a field by the edge is read
/// whole. One that pops up over something beside the display is kept wholly out of it, rather than slid in along the
/// edge with every other, where they would land on each other. Its rise is its own.
/// </summary>
internal sealed class KeepInsideDisplay : Component, ILateUpdatable
{
    public void LateUpdate()
    {
        if (Node.Parent?.Get<Element>() is not { } layer)
            return;

        var (inside, shown) = (layer.ScreenRect, Node.Element.ScreenRect);
        float point = Node.Position.X;
        float shift = point < inside.Min.X ? MathF.Min(inside.Min.X - shown.Max.X, 0)
            : point > inside.Max.X ? MathF.Max(inside.Max.X - shown.Min.X, 0)
            : MathF.Max(inside.Min.X - shown.Min.X, 0) + MathF.Min(inside.Max.X - shown.Max.X, 0);
        if (shift != 0)
            Node.Position += new Vector3(shift, 0, 0);
    }
}
