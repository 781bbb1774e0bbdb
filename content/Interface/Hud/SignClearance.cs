namespace Tillhaven.Content;

/// <summary>
/// Fades a world sign out while it drifts under the inventory column, the counters, a round button, a barn's stock
/// card or the map's panel, which are drawn over it, so that neither a sign cut off by them nor a count crowded by a
/// sign is seen; the sign comes back as it drifts out.
/// </summary>
internal sealed class SignClearance : Component, ILateUpdatable
{
    private const float FadeSeconds = 0.15f;

    /// <summary>The group of the sign's pin, whose alpha is the sign's own fade times this one.</summary>
    public required ElementGroup Cover { get; init; }

    public required Element Pin { get; init; }

    public void LateUpdate()
    {
        float target = IsUnderHud() ? 0 : 1;
        Cover.Alpha = Scalars.MoveTowards(Cover.Alpha, target, Time.UnscaledDelta / FadeSeconds);
    }

    private bool IsUnderHud()
    {
        var hud = UIController.Instance;
        var pin = Pin.ScreenRect;
        if (Overlaps(hud.InventorySwapButton, pin) || CounterCovers(hud.CoinRoot, pin)
            || CounterCovers(hud.ParcelRoot, pin) || CounterCovers(hud.HCRoot, pin) || Overlaps(hud.HCPlusIcon, pin)
            || Overlaps(hud.Pastille, pin) || AnyOverlaps(hud.InventoryContent.Children, pin)
            || PanelCovers(GameController.Instance.Minimap.HUD, pin) || AnyCardOverlaps(hud.BarnHUDRoot, pin))
            return true;

        // The header holds the counters' row and the settings' corner, and the buttons' root the stacks along the
        // edges: only what is in them covers the farm, not the room that they span.
        return AnyInGroupOverlaps(hud.Header, pin) || AnyInGroupOverlaps(hud.ButtonRoot, pin);
    }

    private static bool AnyInGroupOverlaps(Node root, Rect pin)
    {
        var groups = root.Children;
        for (int i = 0; i < groups.Count; i++)
        {
            if (AnyOverlaps(groups[i].Children, pin))
                return true;
        }

        return false;
    }

    /// <summary>A barn's card is drawn over every sign, as the layer of the cards lies in front of theirs.</summary>
    private static bool AnyCardOverlaps(Node cards, Rect pin)
    {
        var barns = cards.Children;
        for (int i = 0; i < barns.Count; i++)
        {
            if (barns[i].IsActive && barns[i].Get<BarnHUD>() is { BarRoot: var card } && PanelCovers(card, pin))
                return true;
        }

        return false;
    }

    /// <summary>
    /// A panel is also what it holds, which may stand out past its edges: the map's ribbon and close button over its
    /// top, a card's tail below it, and the ribbon's ends past the ribbon's own sides.
    /// </summary>
    private static bool PanelCovers(Node panel, Rect pin) =>
        Overlaps(panel, pin) || AnyPartOverlaps(panel.Children, pin);

    private static bool AnyPartOverlaps(IReadOnlyList<Node> parts, Rect pin)
    {
        for (int i = 0; i < parts.Count; i++)
        {
            if (Overlaps(parts[i], pin) || (parts[i].IsActive && AnyOverlaps(parts[i].Children, pin)))
                return true;
        }

        return false;
    }

    private static bool AnyOverlaps(IReadOnlyList<Node> widgets, Rect pin)
    {
        // Indexed rather than enumerated, which would allocate on every frame.
        for (int i = 0; i < widgets.Count; i++)
        {
            if (Overlaps(widgets[i], pin))
                return true;
        }

        return false;
    }

    /// <summary>
    /// A counter is its pill and the icon that stands on the pill's left end, which reaches past the pill's edges.
    /// </summary>
    private static bool CounterCovers(Node icon, Rect pin) => Overlaps(icon, pin) || Overlaps(icon.Parent, pin);

    private static bool Overlaps(Node? widget, Rect pin) =>
        widget is { IsActive: true } && !widget.Element.ScreenRect.Intersect(pin).IsEmpty;
}
