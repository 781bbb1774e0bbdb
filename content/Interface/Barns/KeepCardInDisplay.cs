namespace Tillhaven.Content;

/// <summary>
/// Keeps a card that floats over a place of the farm inside the display, so that the bars of a barn by an edge are
/// read whole. It slides sideways, clear of the round buttons along the edges where there is room, and hangs below a
/// place that has no room overhead, where the counters would cover it. Its tail stays on the place for as long as
/// the card's corners allow.
/// </summary>
internal sealed class KeepCardInDisplay : Component, ILateUpdatable
{
    /// <summary>Keeps the tail clear of the card's round corners.</summary>
    private const float TailMargin = 60;

    /// <summary>How far past the edge of the screen the place can be and the card still be partly seen.</summary>
    private const float PlaceReach = 100;

    private static readonly Quaternion UpsideDown = Rotations.FromAngles(0, 0, 180);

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
        var room = (MathF.Min(min.X, PlaceReach) + Space.Small, MathF.Max(max.X, -PlaceReach) - Space.Small);
        bool hangsBelow = card.Size.Y > max.Y - HudLayers.HeaderHeight;
        float bottom = hangsBelow ? -Tail.Size.Y - card.Size.Y : 0;
        var (left, right) = SideButtons.Beside(
            UIController.Instance.ButtonRoot, spot, room, (bottom, bottom + card.Size.Y), card.Size.X);

        float half = card.Size.X / 2;
        float x = right - left < card.Size.X ? 0 : Math.Clamp(0f, left + half, right - half);
        card.AnchoredPosition = new Vector2(x, bottom);
        float tailX = Math.Clamp(-x, TailMargin - half, MathF.Max(half - TailMargin, TailMargin - half));
        float tailOut = Tail.Size.Y / 4;
        Tail.AnchoredPosition = new Vector2(tailX, hangsBelow ? card.Size.Y + tailOut : -tailOut);
        Tail.Node.LocalRotation = hangsBelow ? UpsideDown : Quaternion.Identity;
    }
}
