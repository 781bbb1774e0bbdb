namespace Tillhaven.Engine;

/// <summary>
/// A piece of behaviour on a <see cref="Node"/>. Override the lifecycle steps that matter, and implement
/// <see cref="IUpdatable"/>, <see cref="ILateUpdatable"/> or <see cref="IFixedUpdatable"/> to be called each frame.
/// </summary>
public abstract class Component : ISceneObject
{
    private Node? _node;
    private bool _isEnabled = true;
    private bool _isCreated;

    public Node Node => _node ?? throw new InvalidOperationException($"This {GetType().Name} is on no node.");

    /// <summary>The component's own switch. It runs only while this is on and its node is active.</summary>
    public bool IsEnabled
    {
        get => _isEnabled;
        set
        {
            _isEnabled = value;
            if (_node != null)
                FollowNode();
        }
    }

    /// <summary>Whether it is between <see cref="OnEnable"/> and <see cref="OnDisable"/>.</summary>
    public bool IsRunning { get; private set; }

    public bool IsDestroyed { get; private set; }

    internal bool HasStarted { get; private set; }

    /// <summary>Whether it is told at once when its node moves, through <see cref="OnMoved"/>.</summary>
    internal bool HearsMoves { get; private set; }

    /// <summary>Takes this component off its node at the end of the frame.</summary>
    public void Remove() => PerRun<Lifecycle>.Value.DestroyLater(this);

    /// <summary>Runs <paramref name="steps"/> up to its first wait now, and the rest as the waits end.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps) => Routines.Start(this, steps);

    public override string ToString() => $"{GetType().Name} on \"{_node?.Name}\"";

    internal void AttachTo(Node node)
    {
        if (_node != null)
            throw new InvalidOperationException($"{this} cannot be added a second time.");

        _node = node;
    }

    internal void Create()
    {
        if (_isCreated || IsDestroyed)
            return;

        _isCreated = true;
        Guard.Run(static component => component.OnCreate(), this);
    }

    internal void Start()
    {
        if (HasStarted || !IsRunning)
            return;

        HasStarted = true;
        Guard.Run(static component => component.OnStart(), this);
    }

    /// <summary>Enables or disables the component if its node or its switch has changed.</summary>
    internal void FollowNode()
    {
        bool shouldRun = _isCreated && _isEnabled && !IsDestroyed && Node.IsActive;
        if (shouldRun == IsRunning)
            return;

        // A handler lets go of the press that it holds while it can still hear that the press is called off.
        if (!shouldRun && this is IPointerHandler or IDragHandler)
            PerRun<PointerRouter>.Value.LetGo(this);

        IsRunning = shouldRun;
        PerRun<Lifecycle>.Value.SetRunning(this, shouldRun);
        if (shouldRun)
            Guard.Run(static component => component.OnEnable(), this);
        else
            Guard.Run(static component => component.OnDisable(), this);
    }

    internal void DestroyNow()
    {
        if (IsDestroyed)
            return;

        IsEnabled = false;
        if (_isCreated)
            Guard.Run(static component => component.OnDestroy(), this);
        IsDestroyed = true;
    }

    internal virtual void OnParentChanged(bool keptWorldPose) { }

    /// <summary>
    /// Starts or stops hearing of the node's moves. Most components need not: a pose is worked out when it is read.
    /// </summary>
    internal void HearMoves(bool hears)
    {
        if (hears == HearsMoves)
            return;

        HearsMoves = hears;
        Node.CountMoveListeners(hears ? 1 : -1);
    }

    /// <summary>The application went to the background (true) or came back (false).</summary>
    protected internal virtual void OnPause(bool isPaused) { }

    protected internal virtual void OnQuit() { }

    /// <summary>
    /// The node's world pose changed, and the component hears of moves. Not called again until that pose has been
    /// read.
    /// </summary>
    protected internal virtual void OnMoved() { }

    protected internal virtual void OnLayerChanged() { }

    /// <summary>Once, when the node first becomes active, before anything activated with it is enabled.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before the first update, when everything activated with it has been created.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnDisable() { }

    /// <summary>Once, and only if <see cref="OnCreate"/> ran.</summary>
    protected virtual void OnDestroy() { }
}
