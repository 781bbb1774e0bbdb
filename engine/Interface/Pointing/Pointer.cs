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

    /// <summary>
    /// Calls off the press under way, as a popup does that opens over it, unless the press began on
    /// <paramref name="cover"/> or on what is drawn in front of it. What was pressed hears the pointer leave, and its
    /// release reaches nothing.
    /// </summary>
    public static void CallOffPressBehind(Node cover) => PerRun<PointerRouter>.Value.CallOffBehind(cover);

    /// <summary>Whether <paramref name="node"/> is drawn after <paramref name="cover"/>, over it or in it.</summary>
    internal static bool IsInFront(Node node, Node cover)
    {
        var shown = PerRun<List<ShownElement>>.Value;
        ShownElement.CollectScreen(shown);
        int coverAt = shown.FindIndex(each => each.Element.Node == cover);
        return coverAt >= 0 && shown.FindIndex(coverAt, each => each.Element.Node == node) >= 0;
    }

    private static bool StopsPointer(Element element) =>
        element.BlocksPointer || element.Node.Get<IPointerHandler>() != null
            || element.Node.Get<IDragHandler>() != null;
}
