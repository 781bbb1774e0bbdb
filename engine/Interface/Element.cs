namespace Tillhaven.Engine;

/// <summary>
/// The rectangle of an interface node. Its anchors mark a point or an area of the parent's rectangle, and its pivot
/// is the node's own position: moving, scaling or rolling the node does the same to the rectangle. Under a
/// <see cref="Canvas"/>, the node's world position is its place on the screen in pixels.
/// </summary>
public sealed class Element : Component
{
    private Vector2 _anchorMin = Anchor.Center;
    private Vector2 _anchorMax = Anchor.Center;
    private Vector2 _pivot = Anchor.Center;
    private Vector2 _sizeDelta = new(100);
    private Vector2 _anchorPoint;
    private Vector2 _anchorSpan;

    private Element()
    {
    }

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Change(ref _anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Change(ref _anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => _pivot;
        set => Change(ref _pivot, value);
    }

    /// <summary>How much larger it is than the area between its anchors: its size, when they are one point.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => Change(ref _sizeDelta, value);
    }

    /// <summary>Where the pivot is, counted from the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get => Node.LocalPosition.AsVector2() - _anchorPoint;
        set => Node.LocalPosition = new Vector3(_anchorPoint + value, Node.LocalPosition.Z);
    }

    public Vector2 Size
    {
        get => _anchorSpan + _sizeDelta;
        set => SizeDelta = value - _anchorSpan;
    }

    /// <summary>The rectangle in the node's own space, where the pivot is at zero.</summary>
    public Rect Rect { get; private set; }

    public Rect ScreenRect => Rect.Transformed(Node.LocalToWorld);

    /// <summary>Whether the pointer stops here. An element with a pointer or drag handler always stops it.</summary>
    public bool BlocksPointer { get; set; }

    /// <summary>Whether what lies under it is cut off at its edges.</summary>
    public bool ClipsChildren { get; set; }

    /// <summary>Whether a layout on its parent leaves it where it is.</summary>
    public bool IgnoresLayout { get; set; }

    /// <summary>An element on a new node that has no parent yet.</summary>
    public static Element Create(string name) => On(new Node(name));

    /// <summary>The node's element, which is added if it has none.</summary>
    public static Element On(Node node)
    {
        if (node.Get<Element>() is { } existing)
            return existing;

        var element = node.Add(new Element());
        element.Refit();
        return element;
    }

    public Vector2 ScreenToLocal(Vector2 pixel) => Node.PointToLocal(new Vector3(pixel, 0)).AsVector2();

    /// <summary>The anchored position that would put the pivot on this pixel.</summary>
    public Vector2 ScreenToAnchored(Vector2 pixel) =>
        (Node.Parent?.PointToLocal(new Vector3(pixel, 0)).AsVector2() ?? pixel) - _anchorPoint;

    public bool Contains(Vector2 pixel) => ScreenRect.Contains(pixel) && Rect.Contains(ScreenToLocal(pixel));

    internal override void OnParentChanged(bool keptWorldPose)
    {
        var position = Node.LocalPosition;
        Refit();
        if (keptWorldPose)
            Node.LocalPosition = position;
    }

    private void Change(ref Vector2 setting, Vector2 value)
    {
        if (setting == value)
            return;

        setting = value;
        Refit();
    }

    private void Refit()
    {
        var area = Node.Parent?.Get<Element>()?.Rect ?? default;
        var anchored = AnchoredPosition;
        _anchorSpan = area.Size * (_anchorMax - _anchorMin);
        _anchorPoint = area.PointAt(_anchorMin) + _anchorSpan * _pivot;
        AnchoredPosition = anchored;

        var rect = new Rect(-Size * _pivot, Size * (Vector2.One - _pivot));
        if (rect == Rect)
            return;

        Rect = rect;
        for (int i = 0; i < Node.Children.Count; i++)
            Node.Children[i].Get<Element>()?.Refit();
    }
}
