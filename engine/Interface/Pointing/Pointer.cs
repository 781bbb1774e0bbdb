namespace Tillhaven.Engine;

/// <summary>Finds what lies under the pointer on the screen canvases.</summary>
public static class Pointer
{
    public static bool IsOverInterface => HitAt(Input.Pointer) != null;

    /// <summary>The front-most element that stops the pointer at this pixel, if any.</summary>
    public static Element? HitAt(Vector2 pixel)
    {
        var shown = PerRun<List<ShownElement>>.Value;
        ShownElement.CollectScreen(shown);
        for (int i = shown.Count - 1; i >= 0; i--)
        {
            var each = shown[i];
            if (each.IsSolid && StopsPointer(each.Element) && each.Clip.Contains(pixel) && each.Element.Contains(pixel))
                return each.Element;
        }

        return null;
    }

    private static bool StopsPointer(Element element) =>
        element.BlocksPointer || element.Node.Get<IPointerHandler>() != null
            || element.Node.Get<IDragHandler>() != null;
}
