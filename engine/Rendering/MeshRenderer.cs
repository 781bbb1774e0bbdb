namespace Tillhaven.Engine;

/// <summary>
/// Shows a mesh at its node. Renderers that stand still are merged with their neighbours when drawn, and moving
/// ones that share a mesh and a material are drawn together, so scenery needs no marking.
/// </summary>
public sealed class MeshRenderer(Mesh mesh) : Component
{
    /// <summary>
    /// Raised when a renderer starts or stops running, when a running one changes its looks, and when one that
    /// <see cref="RaisesMoves"/> moves. After a move it is not raised for further moves until the pose has been read.
    /// </summary>
    public static event Action<MeshRenderer> Changed
    {
        add => PerRun<Watchers>.Value.Changed += value;
        remove => PerRun<Watchers>.Value.Changed -= value;
    }

    /// <summary>Every renderer that is running.</summary>
    public static Roster<MeshRenderer> All => PerRun<Roster<MeshRenderer>>.Value;

    public Mesh Mesh { get; set => Change(ref field, value); } = mesh;

    public Material Material { get; set => Change(ref field, value); } = Material.Default;

    /// <summary>Multiplies the colours of this renderer alone.</summary>
    public Color Tint { get; set => Change(ref field, value); } = Color.White;

    /// <summary>Light that this renderer alone gives off, added to its shading.</summary>
    public Color Emission { get; set => Change(ref field, value); } = Color.Black;

    /// <summary>Only solid, lit materials cast shadows. Switching it off for level ground saves time.</summary>
    public bool CastsShadows { get; set => Change(ref field, value); } = true;

    /// <summary>
    /// Whether its shadow is cast by the faces turned from the sun, in place of those turned to it. A closed shape then
    /// shades nothing of itself that faces the sun, as one lit more smoothly than it is built must not.
    /// </summary>
    public bool CastsFromBack { get; set => Change(ref field, value); }

    /// <summary>
    /// Whether a move raises <see cref="Changed"/>, as it must for one that is drawn merged with others. A loose one is
    /// read each time it is drawn, and the <see cref="Node.PoseChangedFrame"/> tells when it last moved.
    /// </summary>
    public bool RaisesMoves
    {
        get;
        set
        {
            field = value;
            HearMoves(value && IsRunning);
        }
    }

    public Bounds Bounds => Mesh.Bounds.Transformed(Node.LocalToWorld);

    /// <summary>Whether some camera has it in view. The answer is the same with and without a window.</summary>
    public bool IsVisible => IsRunning && Camera.AnySees(Bounds, Node.Layer);

    internal static void RaiseChangedForUsersOf(Mesh mesh)
    {
        foreach (var renderer in All)
        {
            if (renderer.Mesh == mesh)
                renderer.RaiseChanged();
        }
    }

    protected internal override void OnMoved() => RaiseChangedIfRunning();

    protected internal override void OnLayerChanged() => RaiseChangedIfRunning();

    protected override void OnEnable()
    {
        All.Add(this);
        HearMoves(RaisesMoves);
        RaiseChanged();
    }

    protected override void OnDisable()
    {
        All.Remove(this);
        HearMoves(false);
        RaiseChanged();
    }

    private void Change<T>(ref T property, T value)
    {
        if (EqualityComparer<T>.Default.Equals(property, value))
            return;

        property = value;
        RaiseChangedIfRunning();
    }

    private void RaiseChangedIfRunning()
    {
        if (IsRunning)
            RaiseChanged();
    }

    private void RaiseChanged() => PerRun<Watchers>.Value.Changed?.Invoke(this);

    private sealed class Watchers
    {
        public Action<MeshRenderer>? Changed;
    }
}
