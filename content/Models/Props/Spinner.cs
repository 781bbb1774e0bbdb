namespace Tillhaven.Content;

/// <summary>Turns a part of a model steadily about one of its own axes.</summary>
public sealed class Spinner(Vector3 axis, float degreesPerSecond) : Component, IUpdatable
{
    public void Update() => Node.LocalRotation = Rotations.Around(axis, (float)(Time.Elapsed * degreesPerSecond % 360));
}
