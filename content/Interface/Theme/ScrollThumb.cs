namespace Tillhaven.Content;

/// <summary>The mark at the side of a list that shows that there is more, and how far down it is.</summary>
internal sealed class ScrollThumb(ScrollView list, Image thumb) : Component, ILateUpdatable
{
    private const float Width = 10;
    private const float LeastLength = 60;

    public static void AddTo(ScrollView list)
    {
        var thumb = list.AddPill("Thumb", Theme.Edge).At(Anchor.TopRight);
        thumb.Node.Add(new ScrollThumb(list, thumb));
    }

    public void LateUpdate()
    {
        thumb.IsEnabled = list.MaxOffset > 0;
        if (!thumb.IsEnabled)
            return;

        float track = list.Element.Size.Y - 2 * Space.Medium;
        float length = MathF.Max(LeastLength, track * list.Element.Size.Y / list.Content.Size.Y);
        float travelled = Scalars.Clamp01(list.Offset / list.MaxOffset) * (track - length);
        thumb.Element.Size = new Vector2(Width, length);
        thumb.Element.AnchoredPosition = new Vector2(-Width / 2, -Space.Medium - travelled);
    }
}
