namespace Tillhaven.Engine;

/// <summary>An element that a player can see now, for scripts and tests that play by reading the screen.</summary>
/// <param name="ScreenRect">The part of it that shows, in pixels.</param>
public sealed record VisibleElement(Element Element, Rect ScreenRect)
{
    private const float FaintestAlpha = 0.01f;

    public string Name => Element.Node.Name;

    /// <summary>Its label, if it has one that shows anything.</summary>
    public Label? Label =>
        Element.Node.Get<Label>() is { IsRunning: true, Alpha: > FaintestAlpha, Text.Length: > 0 } label ? label : null;

    /// <summary>What its label reads, without marks.</summary>
    public string? Text => Label?.PlainText;

    /// <summary>Everything on the screen canvases, from the back to the front.</summary>
    public static List<VisibleElement> All()
    {
        var shown = new List<ShownElement>();
        ShownElement.CollectScreen(shown);
        var screen = new Rect(Vector2.Zero, Screen.Size);
        return
        [
            .. from each in shown
               let rect = each.Element.ScreenRect.Intersect(each.Clip).Intersect(screen)
               where each.Alpha > FaintestAlpha && !rect.IsEmpty
               select new VisibleElement(each.Element, rect),
        ];
    }
}
