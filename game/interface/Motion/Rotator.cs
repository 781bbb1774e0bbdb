namespace Tillhaven.Game;

/// <summary>Turns its node steadily about one of its own axes.</summary>
public sealed class Rotator : Component, IUpdatable
{
    public required Vector3 Axis { get; init; }

    /// <summary>Degrees a second.</summary>
    public float Speed { get; set; } = 5;

    public void Update() =>
        Node.LocalRotation = Quaternion.Normalize(Node.LocalRotation * Rotations.Around(Axis, Speed * Time.Delta));
}
