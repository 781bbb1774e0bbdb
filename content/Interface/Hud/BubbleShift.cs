namespace Tillhaven.Content;

/// <summary>
/// Keeps a speech card on the screen for as long as its speaker is. It slides sideways along its tail, clear of the
/// round buttons along the edges, which are drawn over it, and hangs below a speaker who has no room overhead.
/// </summary>
internal sealed class BubbleShift : Component, ILateUpdatable
{
    public required Element Tail { get; init; }

    /// <summary>The layer that holds the stacks of round buttons along the edges of the screen.</summary>
    public required Element Buttons { get; init; }

    public void LateUpdate()
    {
        var bubble = UIController.Instance.Bubble;
        if (bubble.Target.IfAlive() is not { } speaker)
            return;

        var card = Node.Element;
        var camera = GameController.Instance.GameCamera;
        var feet = bubble.Node.PointToLocal(camera.WorldToScreen(speaker.Position).WithZ(0));
        var bottomLeft = bubble.Node.PointToLocal(Vector3.Zero);
        var topRight = bubble.Node.PointToLocal(Screen.Size.AsVector3());

        // A speaker who has left the screen draws the card out after them.
        float left = MathF.Min(bottomLeft.X, feet.X + PointingCard.Reach) + Space.Small;
        float right = MathF.Max(topRight.X, feet.X - PointingCard.Reach) - Space.Small;
        var spot = PointingCard.HangsBelow(card, topRight.Y) ? new Vector2(feet.X, feet.Y) : Vector2.Zero;
        // A card whose speaker has left the screen is not held back by the buttons, as it is already on its way out.
        if (left > bottomLeft.X && right < topRight.X)
        {
            float bottom = PointingCard.Bottom(card, Tail, spot, topRight.Y);
            (left, right) = SideButtons.Beside(
                Buttons.Node, bubble.Node, (left, right), (bottom, bottom + card.Size.Y), card.Size.X);
        }

        PointingCard.Place(card, Tail, spot, topRight.Y, (left, right));
    }
}
