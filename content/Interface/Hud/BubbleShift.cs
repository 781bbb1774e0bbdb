namespace Tillhaven.Content;

/// <summary>
/// Keeps a speech card on the screen for as long as its speaker is. It slides sideways along its tail, clear of the
/// round buttons along the edges, which are drawn over it, and hangs below a speaker who has no room overhead.
/// </summary>
internal sealed class BubbleShift : Component, ILateUpdatable
{
    /// <summary>Keeps the tail clear of the card's round corners.</summary>
    private const float TailMargin = 60;

    /// <summary>How far past the edge of the screen a speaker can stand and still be partly seen.</summary>
    private const float SpeakerReach = 100;

    /// <summary>The band at the top of the screen in which the counters would cover the words.</summary>
    private const float CountersHeight = 120;

    private static readonly Quaternion UpsideDown = Rotations.FromAngles(0, 0, 180);

    public required Element Tail { get; init; }

    /// <summary>The layer that holds the stacks of round buttons along the edges of the screen.</summary>
    public required Element Buttons { get; init; }

    public void LateUpdate()
    {
        var bubble = UIController.Instance.Bubble;
        if (bubble.Target.IfAlive() is not { } speaker)
            return;

        var camera = GameController.Instance.GameCamera;
        var feet = bubble.Node.PointToLocal(camera.WorldToScreen(speaker.Position).WithZ(0));
        var bottomLeft = bubble.Node.PointToLocal(Vector3.Zero);
        var topRight = bubble.Node.PointToLocal(Screen.Size.AsVector3());

        // A speaker who has left the screen draws the card out after them.
        float left = MathF.Min(bottomLeft.X, feet.X + SpeakerReach) + Space.Small;
        float right = MathF.Max(topRight.X, feet.X - SpeakerReach) - Space.Small;
        bool hangsBelow = Node.Element.Size.Y > topRight.Y - CountersHeight;
        var aim = hangsBelow ? new Vector2(feet.X, feet.Y) : Vector2.Zero;
        float bottom = hangsBelow ? aim.Y - Tail.Size.Y - Node.Element.Size.Y : aim.Y;
        // A card whose speaker has left the screen is not held back by the buttons, as it is already on its way out.
        if (left > bottomLeft.X && right < topRight.X)
        {
            (left, right) = SideButtons.Beside(
                Buttons.Node, bubble.Node, (left, right), (bottom, bottom + Node.Element.Size.Y), Node.Element.Size.X);
        }

        Place(aim, left, right, hangsBelow);
    }

    private void Place(Vector2 aim, float left, float right, bool hangsBelow)
    {
        var card = Node.Element;
        float half = card.Size.X / 2;
        float x = MathF.Max(left + half, MathF.Min(right - half, aim.X));
        card.AnchoredPosition = new Vector2(x, hangsBelow ? aim.Y - Tail.Size.Y - card.Size.Y : aim.Y);

        float tailX = Math.Clamp(aim.X - x, TailMargin - half, half - TailMargin);
        float tailOut = Tail.Size.Y / 4;
        Tail.AnchoredPosition = new Vector2(tailX, hangsBelow ? card.Size.Y + tailOut : -tailOut);
        Tail.Node.LocalRotation = hangsBelow ? UpsideDown : Quaternion.Identity;
    }
}
