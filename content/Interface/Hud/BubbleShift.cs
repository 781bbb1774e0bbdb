namespace Tillhaven.Content;

/// <summary>
/// Keeps a speech card on the screen for as long as its speaker is. It slides sideways along its tail, clear of the
/// round buttons and the inventory along the edges, which are drawn over it, and of the stock bars of a barn beside the
/// speaker, as the barn man's would cover them. It hangs below a speaker who has no room overhead, or whose card would
/// still cover a barn's bars, as that of a worker waiting at the door of a full barn would.
/// </summary>
internal sealed class BubbleShift : Component, ILateUpdatable
{
    /// <summary>The lowest that a card hung below its speaker goes: over the tool buttons, which cover it.</summary>
    private const float LowestBottom = ToolButtons.Height + ToolButtons.Size;

    public required Element Tail { get; init; }

    /// <summary>The layer that holds the stacks of round buttons along the edges of the screen.</summary>
    public required Element Buttons { get; init; }

    /// <summary>The layer that holds the stock bars of the barns, which the card keeps clear of where it can.</summary>
    public required Element BarnCards { get; init; }

    public void LateUpdate()
    {
        var bubble = UIController.Instance.Bubble;
        if (bubble.Target.IfAlive() is not { } speaker)
            return;

        var camera = GameController.Instance.GameCamera;
        var feet = bubble.Node.PointToLocal(camera.WorldToScreen(speaker.Position).WithZ(0));
        var bottomLeft = bubble.Node.PointToLocal(Vector3.Zero);
        var topRight = bubble.Node.PointToLocal(Screen.Size.AsVector3());
        var display = (bottomLeft.AsVector2(), topRight.AsVector2());

        bool hangs = PointingCard.HangsBelow(Node.Element, topRight.Y);
        Lay(feet.AsVector2(), display, hangs);
        if (hangs || !CoversBarnCard())
            return;

        Lay(feet.AsVector2(), display, hangsBelow: true);
        if (Node.Element.AnchoredPosition.Y < bottomLeft.Y + LowestBottom || CoversBarnCard())
            Lay(feet.AsVector2(), display, hangsBelow: false);
    }

    private void Lay(Vector2 feet, (Vector2 BottomLeft, Vector2 TopRight) display, bool hangsBelow)
    {
        var card = Node.Element;
        var (bottomLeft, topRight) = display;
        // A speaker who has left the screen draws the card out after them.
        float left = MathF.Min(bottomLeft.X, feet.X + PointingCard.Reach) + Space.Small;
        float right = MathF.Max(topRight.X, feet.X - PointingCard.Reach) - Space.Small;
        var spot = hangsBelow ? feet : Vector2.Zero;
        // A card whose speaker has left the screen is not held back by the buttons, as it is already on its way out.
        if (left > bottomLeft.X && right < topRight.X)
        {
            float bottom = PointingCard.Bottom(card, Tail, spot, topRight.Y, hangsBelow);
            (left, right) = SideButtons.Beside(
                Buttons.Node, UIController.Instance.Bubble.Node, (left, right), (bottom, bottom + card.Size.Y),
                card.Size.X);
            // Measured from the spot that the tail points at: over a speaker, that is the head, which away from the
            // middle of the screen is drawn further out than the feet.
            (left, right) = BesideBarnCards(spot.X, (left, right), (bottom, bottom + card.Size.Y), card.Size.X);
        }

        PointingCard.Place(card, Tail, spot, topRight.Y, (left, right), hangsBelow);
    }

    /// <summary>
    /// Narrows the room to what the bars of the barns level with the card leave on the speaker's side of them, if a
    /// card of <paramref name="width"/> fits there and can still point at the speaker.
    /// </summary>
    private (float Left, float Right) BesideBarnCards(
        float speaker, (float Left, float Right) room, (float Bottom, float Top) card, float width)
    {
        var clear = room;
        var space = UIController.Instance.Bubble.Node;
        var barns = BarnCards.Node.Children;
        // Indexed rather than enumerated, which would allocate on every frame that a card is shown.
        for (int b = 0; b < barns.Count; b++)
        {
            if (barns[b].IsActive && barns[b].Get<BarnHUD>() is { BarRoot: var bars })
                SideButtons.Avoid(bars, space, card, speaker, ref clear);
        }

        return clear.Right - clear.Left >= width && PointingCard.Reaches(clear, speaker) ? clear : room;
    }

    private bool CoversBarnCard()
    {
        // Measured at its full size, which a card that is still popping in has yet to reach.
        var element = Node.Element;
        var min = element.AnchoredPosition - new Vector2(element.Size.X / 2, 0);
        var card = new Rect(min, min + element.Size).Transformed(UIController.Instance.Bubble.Node.LocalToWorld);
        var barns = BarnCards.Node.Children;
        // Indexed rather than enumerated, which would allocate on every frame that a card is shown.
        for (int b = 0; b < barns.Count; b++)
        {
            if (barns[b].IsActive && barns[b].Get<BarnHUD>() is { BarRoot: var bars }
                && !bars.Element.ScreenRect.Intersect(card).IsEmpty)
                return true;
        }

        return false;
    }
}
