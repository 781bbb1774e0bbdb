namespace Tillhaven.Engine;

/// <summary>
/// A column from the top down, or a row from left to right. A child that is anchored to stretch across the list
/// keeps to its anchors that way, and one that stretches along it is a backdrop and is left alone. In a row
/// of fixed width, labels that grow with their text share what the other children leave.
/// </summary>
public sealed class ListLayout : Layout
{
    public bool IsRow { get; init; }

    private int Along => IsRow ? 0 : 1;

    private int Across => 1 - Along;

    protected override void Arrange(List<Element> items)
    {
        if (IsRow && !FitsContent)
            ShareWidth(items);

        float length = MeasureLength(items);
        var room = MakeRoom(Along, length);
        float start = room.Min[Along] + (room.Size[Along] - length) * Alignment[Along];
        float used = 0;
        foreach (var item in items)
        {
            if (Stretches(item, Along))
                continue;

            float size = item.Size[Along];
            float along = start + (IsRow ? used : length - used - size);
            PlaceCorner(item, new Vector2(along).WithElement(Across, PlaceAcross(item, room)));
            used += size + Spacing;
        }
    }

    private static bool Stretches(Element item, int axis) => item.AnchorMin[axis] != item.AnchorMax[axis];

    private static Label? GrowingLabel(Element item) =>
        item.Node.Get<Label>() is { Fit: TextFit.GrowWidth } label ? label : null;

    private void ShareWidth(List<Element> items)
    {
        float spare = Padding.Shrink(Node.Element.Rect).Width + Spacing;
        float wanted = 0;
        foreach (var item in items)
        {
            if (GrowingLabel(item) is { } label)
                (wanted, spare) = (wanted + label.NaturalWidth, spare - Spacing);
            else if (!Stretches(item, Along))
                spare -= item.Size.X + Spacing;
        }

        foreach (var item in items)
        {
            if (wanted > 0 && GrowingLabel(item) is { } label)
            {
                label.WidthAllowed = spare * label.NaturalWidth / wanted;
                label.Arrange();
            }
        }
    }

    private float MeasureLength(List<Element> items)
    {
        float length = -Spacing;
        foreach (var item in items)
        {
            if (!Stretches(item, Along))
                length += item.Size[Along] + Spacing;
        }

        return MathF.Max(0, length);
    }

    private float PlaceAcross(Element item, Rect room) => Stretches(item, Across)
        ? item.Node.LocalPosition[Across] + item.Rect.Min[Across]
        : room.Min[Across] + (room.Size[Across] - item.Size[Across]) * Alignment[Across];
}
