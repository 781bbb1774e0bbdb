namespace Tillhaven.Engine;

/// <summary>
/// An object of a scene: a name, a pose, children and components. A new node belongs to no scene and nothing on
/// it runs, so a whole tree can be put together first; it comes to life when it is given a parent in a scene.
/// </summary>
public sealed partial class Node(string name) : ISceneObject
{
    private readonly List<Node> _children = [];
    private readonly List<Component> _components = [];
    private bool _isActiveSelf = true;
    private bool _isSceneRoot;
    private bool _isBeingDestroyed;

    public string Name { get; set; } = name;

    public string? Tag { get; set; }

    public Layer Layer
    {
        get;
        set
        {
            field = value;
            foreach (var component in _components)
                component.OnLayerChanged();
        }
    }

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => _children;

    public IReadOnlyList<Component> Components => _components;

    /// <summary>The node's own switch, whatever its parents' say.</summary>
    public bool IsActiveSelf
    {
        get => _isActiveSelf;
        init => _isActiveSelf = value;
    }

    /// <summary>Whether it is in a scene, with its own switch and all its parents' on.</summary>
    public bool IsActive { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>The place among its siblings. Setting it moves the node there, or to the nearer end.</summary>
    public int SiblingIndex
    {
        get => Parent?._children.IndexOf(this) ?? 0;
        set
        {
            if (Parent == null)
                return;

            Parent._children.Remove(this);
            Parent._children.Insert(Math.Clamp(value, 0, Parent._children.Count), this);
        }
    }

    /// <summary>How many times it has become active.</summary>
    internal int ActivationCount { get; private set; }

    /// <summary>Adds a component. On an active node it is created and enabled at once.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        component.AttachTo(this);
        _components.Add(component);
        if (IsActive)
        {
            component.Create();
            component.FollowNode();
        }

        return component;
    }

    /// <summary>Adds an empty child on the same layer.</summary>
    public Node AddChild(string name, Vector3 localPosition = default) =>
        AddChild(new Node(name) { LocalPosition = localPosition, Layer = Layer });

    /// <summary>Adopts <paramref name="child"/> with its local pose as it is, and returns it.</summary>
    public Node AddChild(Node child)
    {
        child.SetParent(this, keepWorldPose: false);
        return child;
    }

    /// <summary>Moves the node under another; null is the top level of the open scene.</summary>
    public void SetParent(Node? parent, bool keepWorldPose = true)
    {
        parent ??= Scenes.Root;
        if (parent == Parent || IsDestroyed)
            return;
        if (parent.IsWithin(this))
            throw new InvalidOperationException($"\"{Name}\" cannot go under \"{parent.Name}\", which is within it.");

        var (position, rotation, scale) = (Position, Rotation, WorldScale);
        Parent?.CountMoveListeners(-MoveListeners);
        Parent?._children.Remove(this);
        Parent = parent;
        parent._children.Add(this);
        parent.CountMoveListeners(MoveListeners);
        OnPoseChanged();
        if (keepWorldPose)
            (Position, Rotation, WorldScale) = (position, rotation, scale);
        foreach (var component in _components)
            component.OnParentChanged(keepWorldPose);

        RefreshActivity();
    }

    /// <summary>Shows or hides the node. The components under it are enabled or disabled before this returns.</summary>
    public void SetActive(bool isActive)
    {
        if (_isActiveSelf == isActive)
            return;

        _isActiveSelf = isActive;
        RefreshActivity();
    }

    /// <summary>Puts the node and everything under it on a layer.</summary>
    public void SetLayerOfTree(Layer layer)
    {
        Layer = layer;
        foreach (var child in _children)
            child.SetLayerOfTree(layer);
    }

    /// <summary>Whether this is <paramref name="ancestor"/> or lies somewhere under it.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    /// <summary>Destroys the node and everything under it at the end of the frame.</summary>
    public void Destroy() => PerRun<Lifecycle>.Value.DestroyLater(this);

    public override string ToString() => Parent is { _isSceneRoot: false } ? $"{Parent}/{Name}" : Name;

    internal void BecomeSceneRoot()
    {
        _isSceneRoot = true;
        RefreshActivity();
    }

    internal void RemoveNow(Component component)
    {
        component.DestroyNow();
        _components.Remove(component);
    }

    internal void DestroyNow()
    {
        if (_isBeingDestroyed)
            return;

        _isBeingDestroyed = true;
        RefreshActivity();
        DestroyTree();
        Parent?.CountMoveListeners(-MoveListeners);
        Parent?._children.Remove(this);
    }

    private void DestroyTree()
    {
        _isBeingDestroyed = true;
        for (int i = 0; i < _components.Count; i++)
            _components[i].DestroyNow();
        for (int i = 0; i < _children.Count; i++)
            _children[i].DestroyTree();
        IsDestroyed = true;
    }

    // All the flags change before any component hears of it, so that a callback never sees half a tree.
    private void RefreshActivity()
    {
        bool isActive = _isActiveSelf && !_isBeingDestroyed && (Parent?.IsActive ?? _isSceneRoot);
        if (isActive == IsActive)
            return;

        var changing = PerRun<Lifecycle>.Value.Changing;
        int first = changing.Count;
        MarkTree(isActive, changing);
        int end = changing.Count;

        for (int i = first; isActive && i < end; i++)
            changing[i].Create();
        for (int i = first; i < end; i++)
            changing[i].FollowNode();
        changing.RemoveRange(first, end - first);
    }

    private void MarkTree(bool isActive, List<Component> changing)
    {
        IsActive = isActive;
        if (isActive)
            ActivationCount++;

        changing.AddRange(_components);
        foreach (var child in _children)
        {
            if (child._isActiveSelf)
                child.MarkTree(isActive, changing);
        }
    }
}
