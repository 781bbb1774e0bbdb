namespace Tillhaven.Content;

/// <summary>
/// Slides a card that floats over a place of the farm sideways into the display, so that the bars of a barn by the
/// edge are read whole, and clear of the round buttons along the edges where there is room. Its tail stays over the
/// place for as long as the card's corners allow.
/// </summary>
internal sealed class KeepCardInDisplay : Component, ILateUpdatable
{
    /// <summary>Keeps the tail clear of the card's round corners.</summary>
    private const float TailMargin = 60;

    /// <summary>How far past the edge of the screen the place can be and the card still be partly seen.</summary>
    private const float PlaceReach = 100;

    public required Element Tail { get; init; }

    public void LateUpdate()
    {
        // The card hangs from a point on the place, and that point lies on a layer that covers the display. A place
        // that has left the display draws the card out after it.
        if (Node.Parent is not { } spot || spot.Parent?.Get<Element>() is not { } layer)
            return;

        var card = Node.Element;
        var (inside, shown) = (layer.ScreenRect, card.ScreenRect);
        var room = (MathF.Min(spot.PointToLocal(new Vector3(inside.Min, 0)).X, PlaceReach) + Space.Small,
            MathF.Max(spot.PointToLocal(new Vector3(inside.Max, 0)).X, -PlaceReach) - Space.Small);
        var height = (spot.PointToLocal(new Vector3(shown.Min, 0)).Y, spot.PointToLocal(new Vector3(shown.Max, 0)).Y);
        var (left, right) = SideButtons.Beside(UIController.Instance.ButtonRoot, spot, room, height, card.Size.X);

        float half = card.Size.X / 2;
        float x = right - left < card.Size.X ? 0 : Math.Clamp(0f, left + half, right - half);
        card.AnchoredPosition = card.AnchoredPosition with { X = x };
        Tail.AnchoredPosition = Tail.AnchoredPosition with
        {
            X = Math.Clamp(-x, TailMargin - half, MathF.Max(half - TailMargin, TailMargin - half)),
        };
    }
}
