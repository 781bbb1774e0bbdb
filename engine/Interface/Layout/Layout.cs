namespace Tillhaven.Engine;

/// <summary>Places the active children of its element, in sibling order.</summary>
public abstract class Layout : Component, IArranged
{
    private readonly List<Element> _items = [];

    public float Spacing { get; set; }

    public Insets Padding { get; set; }

    /// <summary>Where the children gather when there is room to spare.</summary>
    public Vector2 Alignment { get; set; } = Anchor.Center;

    /// <summary>
    /// Whether the element grows and shrinks with its children: a row in width, the others in height.
    /// </summary>
    public bool FitsContent { get; set; }

    /// <summary>Does now what would otherwise be done at the end of the frame.</summary>
    public void Arrange()
    {
        _items.Clear();
        for (int i = 0; i < Node.Children.Count; i++)
        {
            var child = Node.Children[i];
            if (!child.IsActiveSelf || child.Get<Element>() is not { IgnoresLayout: false } item)
                continue;

            child.Get<IArranged>()?.Arrange();
            _items.Add(item);
        }

        Arrange(_items);
    }

    protected static void PlaceCorner(Element item, Vector2 bottomLeft) =>
        item.Node.LocalPosition = new Vector3(bottomLeft - item.Rect.Min, 0);

    protected abstract void Arrange(List<Element> items);

    /// <summary>
    /// Fits the element to its content along one axis if it should, and gives the room inside the padding.
    /// </summary>
    protected Rect MakeRoom(int axis, float contentLength)
    {
        var element = Node.Element;
        if (FitsContent)
            element.Size = element.Size.WithElement(axis, contentLength + Padding.Total[axis]);

        return Padding.Shrink(element.Rect);
    }

    protected override void OnEnable() => IArranged.Running.Add(this);

    protected override void OnDisable() => IArranged.Running.Remove(this);
}
