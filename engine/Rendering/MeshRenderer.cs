namespace Tillhaven.Engine;

/// <summary>
/// Shows a mesh at its node. Renderers that stand still are merged with their neighbours when drawn, and moving
/// ones that share a mesh and a material are drawn together, so scenery needs no marking.
/// </summary>
public sealed class MeshRenderer(Mesh mesh) : Component
{
    private Color _tint = Color.White;
    private TintFade? _fade;

    /// <summary>
    /// Raised when a renderer starts or stops running, when a running one changes its looks (a fade once, as it is
    /// set), and when one that <see cref="RaisesMoves"/> moves. After a move it is not raised for further moves until
    /// the pose has been read.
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

    /// <summary>Multiplies the colours of this renderer alone. Setting it ends a <see cref="FadeTint"/>.</summary>
    public Color Tint
    {
        get => _fade?.At(Time.Elapsed) ?? _tint;
        set
        {
            if (_fade is { } fade)
                (_tint, _fade) = (fade.At(Time.Elapsed), null);
            Change(ref _tint, value);
        }
    }

    /// <summary>Whether a <see cref="FadeTint"/> is still changing the tint, or waiting to.</summary>
    public bool IsFading => _fade is { } fade && !fade.IsOver(Time.Elapsed);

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

    /// <summary>
    /// Takes the tint evenly from what it is to <paramref name="to"/> in the game's time, after a delay, as a linear
    /// tween would, but with nothing to run in the frames between: the tint is worked out when it is read.
    /// </summary>
    public void FadeTint(Color to, float seconds, float delay = 0)
    {
        _fade = new TintFade(Tint, to, Time.Elapsed + Math.Max(0, delay), Math.Max(0, seconds));
        RaiseChangedIfRunning();
    }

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

    private readonly record struct TintFade(Color From, Color To, double Start, float Seconds)
    {
        public bool IsOver(double time) => time - Start + Time.RoundingSlack >= Seconds;

        public Color At(double time) =>
            IsOver(time) ? To : Color.Lerp(From, To, (float)Math.Max(0, (time - Start) / Seconds));
    }

    private sealed class Watchers
    {
        public Action<MeshRenderer>? Changed;
    }
}
