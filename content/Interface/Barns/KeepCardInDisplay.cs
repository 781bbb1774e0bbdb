namespace Tillhaven.Content;

/// <summary>
/// Keeps a card that floats over a place of the farm inside the display, so that the bars of a barn by an edge are
/// read whole. It slides sideways, clear of the round buttons and the inventory along the edges where there is room,
/// and hangs below a place that has no room overhead, where the counters would cover it.
/// </summary>
internal sealed class KeepCardInDisplay : Component, ILateUpdatable
{
    public required Element Tail { get; init; }

    public void LateUpdate()
    {
        // The card hangs from a point on the place, and that point lies on a layer that covers the display. A place
        // that has left the display draws the card out after it.
        if (Node.Parent is not { } spot || spot.Parent?.Get<Element>() is not { } layer)
            return;

        var card = Node.Element;
        var inside = layer.ScreenRect;
        var (min, max) = (spot.PointToLocal(new Vector3(inside.Min, 0)), spot.PointToLocal(new Vector3(inside.Max, 0)));
        var room = (
            MathF.Min(min.X, PointingCard.Reach) + Space.Small, MathF.Max(max.X, -PointingCard.Reach) - Space.Small);
        bool hangs = PointingCard.HangsBelow(card, max.Y);
        float bottom = PointingCard.Bottom(card, Tail, Vector2.Zero, max.Y, hangs);
        room = SideButtons.Beside(
            UIController.Instance.ButtonRoot, spot, room, (bottom, bottom + card.Size.Y), card.Size.X);
        PointingCard.Place(card, Tail, Vector2.Zero, max.Y, room, hangs);
    }
}
