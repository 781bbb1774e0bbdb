namespace Tillhaven.Content;

/// <summary>
/// Slides a speech card sideways to keep it on the screen, as far as its tail can still reach the speaker.
/// </summary>
internal sealed class BubbleShift : Component, ILateUpdatable
{
    private const float TailMargin = 70;

    public required Element Tail { get; init; }

    public void LateUpdate()
    {
        if (Node.Parent is not { } speaker)
            return;

        var card = Node.Element;
        float half = card.Size.X / 2;
        float left = speaker.PointToLocal(Vector3.Zero).X + Space.Small;
        float right = speaker.PointToLocal(Screen.Size.AsVector3()).X - Space.Small;
        float wanted = MathF.Max(0, left + half) + MathF.Min(0, right - half);
        float shift = Math.Clamp(wanted, TailMargin - half, half - TailMargin);
        card.AnchoredPosition = card.AnchoredPosition with { X = shift };
        Tail.AnchoredPosition = Tail.AnchoredPosition with { X = -shift };
    }
}
