namespace Tillhaven.Engine;

/// <summary>One living particle. It is in world space unless its style follows the emitter.</summary>
public struct Particle
{
    public Vector3 Position { get; set; }

    public Vector3 Velocity { get; set; }

    /// <summary>How far it is through its life, from 0 to 1.</summary>
    public float Progress { get; set; }

    public float Lifetime { get; init; }

    public float Size { get; init; }

    public Color Color { get; init; }

    public Vector3 SpinAxis { get; init; }

    public float StartAngle { get; init; }

    /// <summary>Degrees per second.</summary>
    public float Spin { get; init; }

    public readonly float Angle => StartAngle + Spin * Progress * Lifetime;
}
