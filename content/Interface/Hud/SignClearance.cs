namespace Tillhaven.Content;

/// <summary>
/// Fades a world sign out while it drifts under the inventory column or the counters, which are drawn over it, so
/// that neither a sign cut off by them nor a count crowded by a sign is seen; the sign comes back as it drifts out.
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
        // A counter's icon stands on its pill, which is what covers the sign.
        if (Overlaps(hud.InventorySwapButton, pin) || Overlaps(hud.CoinRoot.Parent, pin)
            || Overlaps(hud.ParcelRoot.Parent, pin) || Overlaps(hud.HCRoot.Parent, pin))
            return true;

        var cells = hud.InventoryContent.Children;
        // Indexed rather than enumerated, which would allocate on every frame.
        for (int i = 0; i < cells.Count; i++)
        {
            if (Overlaps(cells[i], pin))
                return true;
        }

        return false;
    }

    private static bool Overlaps(Node? widget, Rect pin) =>
        widget is { IsActive: true } && !widget.Element.ScreenRect.Intersect(pin).IsEmpty;
}
