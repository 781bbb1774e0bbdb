namespace Tillhaven.Framework;

/// <summary>Keeps an icon turning.</summary>
public sealed class LoadingSpinner : Component, IUpdatable
{
    /// <summary>Degrees a second, anticlockwise.</summary>
    public float RotSpeed { get; init; } = 2;

    public void Update() => Node.LocalAngles = new Vector3(0, 0, Node.LocalAngles.Z + RotSpeed * Time.Delta);
}
