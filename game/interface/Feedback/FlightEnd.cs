namespace Tillhaven.Game;

/// <summary>
/// An end of a <see cref="Flight"/> that can be found again: an element of the display, or a point of the world as a
/// camera sees it, and an offset in anchored units.
/// </summary>
public readonly record struct FlightEnd
{
    private readonly Node? _element;
    private readonly Vector3 _point;
    private readonly Camera? _viewer;
    private readonly Vector2 _offset;

    private FlightEnd(Node? element, Vector3 point, Camera? viewer, Vector2 offset) =>
        (_element, _point, _viewer, _offset) = (element, point, viewer, offset);

    /// <summary>Whether it is a point of the world, which moves on the screen with the camera.</summary>
    public bool IsInWorld => _viewer != null;

    public static FlightEnd On(Node element, Vector2 offset = default) => new(element, default, null, offset);

    public static FlightEnd Over(Vector3 point, Camera viewer) => new(null, point, viewer, default);

    /// <summary>
    /// Where it is now, as an anchored position of <paramref name="flyer"/>; nothing once its element is destroyed, as
    /// the cell of a stack that has been sold out is.
    /// </summary>
    public Vector2? In(Element flyer)
    {
        if (_viewer is { } viewer)
            return flyer.ScreenToAnchored(viewer.WorldToScreen(_point).AsVector2()) + _offset;

        return _element.IsAlive() ? flyer.ScreenToAnchored(_element.Position.AsVector2()) + _offset : null;
    }
}
