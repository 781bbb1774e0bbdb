namespace Tillhaven.Game;

/// <summary>Turns a node steadily about its own axes, at a speed that may change.</summary>
public sealed class Rotator : Component, IUpdatable
{
    /// <summary>In degrees a second.</summary>
    public float Speed { get; set; } = 5;

    public required Vector3 Axis { get; init; }

    public required Node Base { get; init; }

    public void Update() =>
        Base.LocalRotation = Quaternion.Normalize(Base.LocalRotation * Rotations.Around(Axis, Speed * Time.Delta));
}
