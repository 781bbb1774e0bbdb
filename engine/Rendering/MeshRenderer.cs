namespace Tillhaven.Engine;

/// <summary>Shows a mesh at its node.</summary>
public sealed class MeshRenderer(Mesh mesh) : Component
{
    /// <summary>Every renderer that is running.</summary>
    public static Roster<MeshRenderer> All => PerRun<Roster<MeshRenderer>>.Value;

    public Mesh Mesh { get; set; } = mesh;

    public Material Material { get; set; } = Material.Default;

    /// <summary>Multiplies the colours of this renderer alone.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Light that this renderer alone gives off, added to its shading.</summary>
    public Color Emission { get; set; } = Color.Black;

    public bool CastsShadows { get; set; } = true;

    public Bounds Bounds => Mesh.Bounds.Transformed(Node.LocalToWorld);

    /// <summary>Whether some camera has it in view. The answer is the same with and without a window.</summary>
    public bool IsVisible => IsRunning && Camera.AnySees(Bounds, Node.Layer);

    protected override void OnEnable() => All.Add(this);

    protected override void OnDisable() => All.Remove(this);
}
