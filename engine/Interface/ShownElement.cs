namespace Tillhaven.Engine;

/// <summary>An active element, with what it inherits from the groups and clipping elements above it.</summary>
/// <param name="Clip">The part of the screen that it is confined to.</param>
public readonly record struct ShownElement(Element Element, float Alpha, Rect Clip, bool IsSolid)
{
    /// <summary>Adds the elements of one canvas to the list, from the back to the front.</summary>
    public static void Collect(Node root, List<ShownElement> shown) =>
        Collect(root, new Inherited(1, Rect.Everywhere, IsSolid: true), shown);

    /// <summary>Fills the list with the elements of every screen canvas, from the back to the front.</summary>
    public static void CollectScreen(List<ShownElement> shown)
    {
        shown.Clear();
        for (int i = 0; i < Canvas.All.Count; i++)
            Collect(Canvas.All[i].Node, shown);
    }

    private static void Collect(Node node, Inherited state, List<ShownElement> shown)
    {
        if (node.Get<ElementGroup>() is { IsRunning: true } group)
            state = state.Under(group);

        if (node.Get<Element>() is { } element)
        {
            shown.Add(new ShownElement(element, state.Alpha, state.Clip, state.IsSolid));
            if (element.ClipsChildren)
                state = state with { Clip = state.Clip.Intersect(element.ScreenRect) };
        }

        for (int i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i] is { IsActive: true } child && !IsCanvas(child))
                Collect(child, state, shown);
        }
    }

    private static bool IsCanvas(Node node) => node.Get<Canvas>() != null || node.Get<WorldCanvas>() != null;

    private readonly record struct Inherited(float Alpha, Rect Clip, bool IsSolid)
    {
        public Inherited Under(ElementGroup group) => new(Alpha * group.Alpha, Clip, IsSolid && group.BlocksPointer);
    }
}
