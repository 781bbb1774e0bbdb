namespace Tillhaven.Content;

/// <summary>
/// Slides a card that floats over a place of the farm sideways into the display, so that the bars of a barn by the
/// edge are read whole. Its tail stays over the place for as long as the card's corners allow.
/// </summary>
internal sealed class KeepCardInDisplay : Component, ILateUpdatable
{
    /// <summary>Keeps the tail clear of the card's round corners.</summary>
    private const float TailMargin = 60;

    public required Element Tail { get; init; }

    public void LateUpdate()
    {
        // The card hangs from a point on the place, and that point lies on a layer that covers the display.
        if (Node.Parent is not { } spot || spot.Parent?.Get<Element>() is not { } layer)
            return;

        var card = Node.Element;
        var inside = layer.ScreenRect;
        float left = spot.PointToLocal(new Vector3(inside.Min, 0)).X + Space.Small;
        float right = spot.PointToLocal(new Vector3(inside.Max, 0)).X - Space.Small;
        float half = card.Size.X / 2;
        float x = right - left < card.Size.X ? 0 : Math.Clamp(0f, left + half, right - half);
        card.AnchoredPosition = card.AnchoredPosition with { X = x };
        Tail.AnchoredPosition = Tail.AnchoredPosition with
        {
            X = Math.Clamp(-x, TailMargin - half, MathF.Max(half - TailMargin, TailMargin - half)),
        };
    }
}
