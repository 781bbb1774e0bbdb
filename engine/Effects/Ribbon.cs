namespace Tillhaven.Engine;

/// <summary>A band through points in the world that always turns its flat side to the camera.</summary>
public abstract class Ribbon : Component
{
    /// <summary>Every ribbon that is running.</summary>
    public static Roster<Ribbon> All => PerRun<Roster<Ribbon>>.Value;

    public float Width { get; set; } = 0.05f;

    public Color Color { get; set; } = Color.White;

    public abstract ReadOnlySpan<Vector3> Points { get; }

    /// <summary>The share of the width and of the alpha that is left at one of the points.</summary>
    public virtual float StrengthAt(int index) => 1;

    protected override void OnEnable() => All.Add(this);

    protected override void OnDisable() => All.Remove(this);
}
