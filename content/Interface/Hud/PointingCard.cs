namespace Tillhaven.Content;

/// <summary>
/// Lays out a card whose tail points at a spot of the farm, as speech cards and a barn's bars do: over the spot, or
/// below it where the counters would cover the card or the caller finds it in the way, and slid sideways as far as the
/// room it is given asks. The tail stays on the spot for as long as the card's round corners allow. Places are in the
/// space of the card's parent.
/// </summary>
internal static class PointingCard
{
    /// <summary>How far past the edge of the screen a spot can be and its card still be partly seen.</summary>
    public const float Reach = 100;

    /// <summary>Keeps the tail clear of the card's round corners.</summary>
    private const float TailMargin = 60;

    private static readonly Quaternion UpsideDown = Rotations.FromAngles(0, 0, 180);

    /// <summary>
    /// Whether the card, standing on the origin of its parent's space, would reach the counters below
    /// <paramref name="top"/>, the display's top edge in that space.
    /// </summary>
    public static bool HangsBelow(Element card, float top) => card.Size.Y > top - HudLayers.HeaderDepth;

    /// <summary>
    /// Where the card's lower edge goes: on the spot, or if it <paramref name="hangs"/>, below it and below the
    /// counters.
    /// </summary>
    public static float Bottom(Element card, Element tail, Vector2 spot, float top, bool hangs) => hangs
        ? MathF.Min(spot.Y - tail.Size.Y, top - HudLayers.HeaderDepth) - card.Size.Y
        : spot.Y;

    /// <summary>Whether a card laid within the <paramref name="room"/> can still point its tail at the spot.</summary>
    public static bool Reaches((float Left, float Right) room, float spotX) =>
        spotX >= room.Left + TailMargin && spotX <= room.Right - TailMargin;

    /// <summary>
    /// Puts the card over the spot or, if it <paramref name="hangsBelow"/>, below it, as near as the room allows; one
    /// wider than the room stays on the spot.
    /// </summary>
    public static void Place(
        Element card, Element tail, Vector2 spot, float top, (float Left, float Right) room, bool hangsBelow)
    {
        float half = card.Size.X / 2;
        float x = room.Right - room.Left < card.Size.X
            ? spot.X
            : Math.Clamp(spot.X, room.Left + half, room.Right - half);
        card.AnchoredPosition = new Vector2(x, Bottom(card, tail, spot, top, hangsBelow));

        float tailX = Math.Clamp(spot.X - x, TailMargin - half, MathF.Max(half - TailMargin, TailMargin - half));
        float tailOut = tail.Size.Y / 4;
        tail.AnchoredPosition = new Vector2(tailX, hangsBelow ? card.Size.Y + tailOut : -tailOut);
        tail.Node.LocalRotation = hangsBelow ? UpsideDown : Quaternion.Identity;
    }
}
