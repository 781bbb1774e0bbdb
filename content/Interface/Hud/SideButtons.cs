namespace Tillhaven.Content;

/// <summary>
/// The room that the stacks of round buttons along the screen's edges, and the inventory down the right one, leave a
/// card over the farm. All of them are drawn over such a card.
/// </summary>
internal static class SideButtons
{
    /// <summary>
    /// Narrows the <paramref name="room"/> between the screen's edges, in the space of <paramref name="space"/>, to
    /// what the stacks of <paramref name="buttons"/> and the inventory's cells level with the <paramref name="card"/>'s
    /// bottom and top leave, if a card of <paramref name="width"/> fits in it.
    /// </summary>
    public static (float Left, float Right) Beside(
        Node buttons, Node space, (float Left, float Right) room, (float Bottom, float Top) card, float width)
    {
        var clear = room;
        float middle = (room.Left + room.Right) / 2;
        var stacks = buttons.Children;
        // Indexed rather than enumerated, which would allocate on every frame that a card is shown.
        for (int s = 0; s < stacks.Count; s++)
        {
            for (int b = 0; b < stacks[s].Children.Count; b++)
                Avoid(stacks[s].Children[b], space, card, middle, ref clear);
        }

        var hud = UIController.Instance;
        var cells = hud.InventoryContent.Children;
        for (int c = 0; c < cells.Count; c++)
            Avoid(cells[c], space, card, middle, ref clear);
        Avoid(hud.InventorySwapButton, space, card, middle, ref clear);

        return clear.Right - clear.Left >= width ? clear : room;
    }

    /// <summary>
    /// Narrows the room to the side of a shown element that is level with the card: the side of
    /// <paramref name="middle"/> that the element's own middle is not on.
    /// </summary>
    public static void Avoid(
        Node element, Node space, (float Bottom, float Top) card, float middle, ref (float Left, float Right) clear)
    {
        if (!element.IsActive)
            return;

        var rect = element.Element.ScreenRect;
        var min = space.PointToLocal(new Vector3(rect.Min, 0));
        var max = space.PointToLocal(new Vector3(rect.Max, 0));
        if (max.Y <= card.Bottom || min.Y >= card.Top)
            return;

        if ((min.X + max.X) / 2 < middle)
            clear.Left = MathF.Max(clear.Left, max.X + Space.Small);
        else
            clear.Right = MathF.Min(clear.Right, min.X - Space.Small);
    }
}
