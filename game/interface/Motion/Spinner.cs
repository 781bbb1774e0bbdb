namespace Tillhaven.Game;

/// <summary>Turns a picture clockwise.</summary>
public sealed class Spinner : Component, IUpdatable
{
    /// <summary>Degrees a second.</summary>
    public float RotationSpeed { get; init; } = 45;

    public void Update() => Node.LocalAngles = Node.LocalAngles.WithZ(Node.LocalAngles.Z - RotationSpeed * Time.Delta);
}
