namespace Tillhaven.Content;

/// <summary>The room that the stacks of round buttons along the screen's edges leave a card over the farm.</summary>
internal static class SideButtons
{
    /// <summary>
    /// Narrows the room from <paramref name="left"/> to <paramref name="right"/>, the screen's edges in the space of
    /// <paramref name="space"/>, to what the buttons level with a card from <paramref name="bottom"/> to
    /// <paramref name="top"/> leave, if a card of <paramref name="width"/> fits in it.
    /// </summary>
    public static (float Left, float Right) Beside(
        Node buttons, Node space, (float Left, float Right) room, (float Bottom, float Top) card, float width)
    {
        float middle = (room.Left + room.Right) / 2;
        var (clearLeft, clearRight) = room;
        var stacks = buttons.Children;
        // Indexed rather than enumerated, which would allocate on every frame that a card is shown.
        for (int s = 0; s < stacks.Count; s++)
        {
            for (int b = 0; b < stacks[s].Children.Count; b++)
            {
                var button = stacks[s].Children[b];
                if (!button.IsActive)
                    continue;

                var rect = button.Element.ScreenRect;
                var min = space.PointToLocal(new Vector3(rect.Min, 0));
                var max = space.PointToLocal(new Vector3(rect.Max, 0));
                if (max.Y <= card.Bottom || min.Y >= card.Top)
                    continue;

                if ((min.X + max.X) / 2 < middle)
                    clearLeft = MathF.Max(clearLeft, max.X + Space.Small);
                else
                    clearRight = MathF.Min(clearRight, min.X - Space.Small);
            }
        }

        return clearRight - clearLeft >= width ? (clearLeft, clearRight) : room;
    }
}
