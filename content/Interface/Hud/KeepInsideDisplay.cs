namespace Tillhaven.Content;

/// <summary>
/// Slides a text that pops up over the farm sideways into the display, so that one over a field by the edge is read
/// whole. Its rise is its own.
/// </summary>
internal sealed class KeepInsideDisplay : Component, ILateUpdatable
{
    public void LateUpdate()
    {
        if (Node.Parent?.Get<Element>() is not { } layer)
            return;

        var (inside, shown) = (layer.ScreenRect, Node.Element.ScreenRect);
        float shift = MathF.Max(inside.Min.X - shown.Min.X, 0) + MathF.Min(inside.Max.X - shown.Max.X, 0);
        if (shift != 0)
            Node.Position += new Vector3(shift, 0, 0);
    }
}
